/*
 * Combines each gravity sample with the newest attitude, so the output keeps the gravity stream's
 * pace and nothing comes before the first attitude.
 */
using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>The gravity reading minus the attitude's down direction.</summary>
public class GravitoAccelerationSensor : DerivedSensor<Vector3>, IObservableAccelerationSensor
{
    public GravitoAccelerationSensor() : this(new Optimal.GravitySensor())
    {
    }

    public GravitoAccelerationSensor(IObservableGravitySensor gravito) : this(gravito, new Optimal.RotationSensor())
    {
    }

    /// <summary>
    /// With the identity attitude, a gravity reading of (0, -1, 0) gives zero.
    /// </summary>
    public GravitoAccelerationSensor(IObservableGravitySensor gravito, IObservableRotationSensor gyro) : base(gravito, gyro) =>
        observable = gravito.WithLatestFrom(gyro, (gravity, attitude) => gravity - attitude * Vector3.Down);
}
