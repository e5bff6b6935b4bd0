using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orvelle.Sensors.Engine;
using Orvelle.Sensors.Orvelle;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors;

/// <summary>
/// Runs the shape of the map's sensor pipeline (a place from the location service, an orientation fused from the gyroscope,
/// gravity and the compass) once, over readings of its own, so that the code of its streams and filters is compiled before
/// the window thread first switches the sensors on. It reads no device service and subscribes to no frame, so any thread
/// may run it, at any time.
/// </summary>
public static class SensorWarmUp
{
    private static readonly LocationInfo fix = new(48, 2, 100, 0, 3, 5);

    public static void Rehearse()
    {
        var frames = new Subject<Reading>();
        var services = LenientStream.Create<Reading>(observer =>
            new CompositeDisposable(Disposable.Create(frames, _ => { }), frames.Subscribe(observer))).Share();

        var fixes = new Fixes(services.Where(reading => reading.Running).Select(reading => Location.From(reading.Fix)).Share());
        var gravity = new Readings<Vector3>(
            services.Select(reading => reading.Gravity).SkipWhile(gravity => gravity.Equals(Vector3.Zero)).Select(Flip));
        var magnetic = new Readings<Vector3>(services.Select(reading => reading.Field).Select(Flip).Share());
        var attitude = new Readings<Quaternion>(services.Select(reading => reading.Attitude).Share());
        var compass = new GravitoMagneticOrientationSensor(new Chosen<Vector3>(gravity), new Chosen<Vector3>(magnetic));
        var orientation = new Chosen<Quaternion>(
            new ComplementaryFilterOrientationSensor(new Chosen<Quaternion>(attitude), compass));

        using var place = new Optimal.LocationSensor(fixes).ToReadOnlyReactiveProperty();
        using var turn = orientation.ToReadOnlyReactiveProperty();
        using var first = place.Take(1)
            .Timeout(TimeSpan.FromHours(1), Observable.Return(Location.ORVELLE), Scheduler.Default)
            .SelectMany(_ => Observable.Return(System.Reactive.Unit.Default))
            .Subscribe(_ => { });

        frames.OnNext(new Reading(false, fix, Vector3.Zero, Vector3.Zero, Quaternion.Identity));
        frames.OnNext(new Reading(true, fix, new(0, -9.81f, 0), new(0, -33, 33), Quaternion.Euler(10, 20, 0)));
        frames.OnNext(new Reading(true, fix, new(0, -9.8f, 0.1f), new(1, -33, 33), Quaternion.Euler(11, 20, 0)));
        _ = place.Value;
        _ = turn.Value;
    }

    private static Vector3 Flip(Vector3 v) => Readings<Vector3>.Flip(v);

    private sealed record Reading(bool Running, LocationInfo Fix, Vector3 Gravity, Vector3 Field, Quaternion Attitude);

    private class Readings<T>(IObservable<T> readings) : ServiceSensor<T>(readings)
    {
        public override bool IsSupported => true;

        public static Vector3 Flip(Vector3 v) => FlipZ(v);
    }

    private sealed class Fixes(IObservable<Location> readings) : Readings<Location>(readings), IObservableLocationSensor;

    private sealed class Chosen<T>(IObservable<T> sensor) : Optimal.OptimalSensor<T>(sensor);
}
