/*
 * Both directions come from one table of turns about z and differ only in the sign used for
 * landscape, so each undoes the other. The stream forms look the orientation up for each reading,
 * so a turn of the screen takes effect during a subscription.
 */
using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Utilities;

/// <summary>The turn between the screen's axes and the device's natural axes, read anew at each use.</summary>
public static class Sensor
{
    public const float Cos45 = 0.70710677f;

    public static Quaternion BasisScreen2Device() => Basis(-Cos45);

    public static Quaternion BasisDevice2Screen() => Basis(Cos45);

    public static IObservable<Vector3> BasisScreen2Device(this IObservable<Vector3> readings) =>
        readings.Select(reading => BasisScreen2Device() * reading);

    public static IObservable<Vector3> BasisDevice2Screen(this IObservable<Vector3> readings) =>
        readings.Select(reading => BasisDevice2Screen() * reading);

    /// <summary>
    /// Cos45 at LandscapeLeft gives (0, 0, 0.707, 0.707), +90 degrees about z. The half turn is its
    /// own inverse and needs no sign.
    /// </summary>
    private static Quaternion Basis(float landscapeLeftZ) => Device.Orientation switch
    {
        ScreenOrientation.PortraitUpsideDown => new(0, 0, 1, 0),
        ScreenOrientation.LandscapeLeft => new(0, 0, landscapeLeftZ, Cos45),
        ScreenOrientation.LandscapeRight => new(0, 0, -landscapeLeftZ, Cos45),
        _ => Quaternion.Identity,
    };
}
