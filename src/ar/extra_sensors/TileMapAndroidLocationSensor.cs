/*
 * Wraps a DeviceLocationProvider as one shared stream of Location values: the provider gets a
 * scene object of its own on subscription, and both go on disposal.
 */
using System.Reactive.Linq;
using Stage;
using Stage.Maps;
using Stage.Streams;

namespace Orvelle.Sensors.Android;

/// <summary>The fixes of the map's own location provider, which lives on an object of its own while anybody listens.</summary>
public class TileMapAndroidLocationSensor : IObservableLocationSensor
{
    /// <summary>
    /// The cast to float limits coordinates to steps of about 0.000015 degrees beyond 128 degrees,
    /// under two metres on the ground.
    /// </summary>
    private readonly IObservable<Location> observable = Observable.Create<LocationInfo>(observer =>
        {
            var provider = new SceneObject(nameof(TileMapAndroidLocationSensor)).AddComponent<DeviceLocationProvider>();
            provider.LocationUpdated += observer.OnNext;
            return () =>
            {
                // Unhooked before the destruction, so a dying provider reaches no observer.
                provider.LocationUpdated -= observer.OnNext;
                provider.SceneObject.Destroy();
            };
        })
        .Select(fix => new Location((float)fix.Latitude, (float)fix.Longitude, float.NaN, fix.Timestamp, fix.HorizontalAccuracy, float.NaN))
        .Share();

    public bool IsSupported => !Application.IsEditor;

    public IDisposable Subscribe(IObserver<Location> observer) => observable.Subscribe(observer);
}
