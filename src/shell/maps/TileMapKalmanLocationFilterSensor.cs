using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Runtime.CompilerServices;
using Orvelle.Sensors;
using Stage.Maps;
using Stage.Streams;

namespace General.Maps;

/// <summary>Smooths latitude and longitude. From the first fix on, it filters the latest one in every frame.</summary>
public class TileMapKalmanLocationFilterSensor : IObservableLocationSensor
{
    /// <summary>The process noise of a pedestrian, in metres a second.</summary>
    public const float Q = 3;

    private readonly float _qMetresPerSecond;
    private readonly KalmanLatLon filter = new();
    private readonly IObservable<Location> observable;
    private long? _timeStampMilliseconds;

    public TileMapKalmanLocationFilterSensor(IObservable<Location> source, float q)
    {
        _qMetresPerSecond = q;
        observable = LatestOfEachFrame(source).Select(Filter).Share();
    }

    public bool IsSupported => true;

    /// <summary>Milliseconds; those of the wall clock for a fix without a time.</summary>
    public static long LongTimestamp(Location location) =>
        double.IsNaN(location.Timestamp) ? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() : (long)(location.Timestamp * 1000);

    public IDisposable Subscribe(IObserver<Location> observer) => observable.Subscribe(observer);

    /// <summary>The next fix is taken as it is.</summary>
    public void Reset() => filter.Variance = -1;

    public Location Filter(Location location)
    {
        var now = LongTimestamp(location);
        var last = _timeStampMilliseconds ??= now;
        if (now > last)
        {
            // A negative variance is the mark of a reset, which time must not wear off.
            if (filter.Variance >= 0)
                filter.Variance += _qMetresPerSecond * (_qMetresPerSecond * (now - last)) / 1000;
            _timeStampMilliseconds = now;
        }

        var smoothed = filter.Process(location.ToTileMap(), location.HorizontalAccuracy);
        return location with { Latitude = smoothed.Latitude, Longitude = smoothed.Longitude };
    }

    private static IObservable<Location> LatestOfEachFrame(
        IObservable<Location> source) => Observable.Create<Location>(observer =>
    {
        // Boxed, so that a fix from a receiver's thread is never read half written.
        StrongBox<Location>? latest = null;
        return new CompositeDisposable(
            source.Subscribe(fix => latest = new StrongBox<Location>(fix), observer.OnError, observer.OnCompleted),
            Frames.EveryUpdate.Where(_ => latest is not null).Subscribe(_ => observer.OnNext(latest!.Value)));
    });
}
