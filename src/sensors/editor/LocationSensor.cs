using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.EditorDebug;

/// <summary>
/// A fix a second from a marker object, whose local position reads in degrees and whose scale is both the announced accuracy
/// and the noise. Single precision makes it move in steps of about half a metre.
/// </summary>
public class LocationSensor : IObservableLocationSensor
{
    private const double ProbeDegrees = 0.001;

    private readonly IObservable<Location> observable;
    private readonly Location origin;
    private Transform dummy = null!;

    // Degrees of longitude a metre, 1, degrees of latitude a metre.
    private Vector3 world2wgs;

    public LocationSensor() : this(Location.ORVELLE)
    {
    }

    public LocationSensor(Location origin)
    {
        this.origin = origin;
        observable = Observable.Using(
            () => DummyDebugSensor.KeepWhileSubscribed(BuildMarker()),
            _ => Observable.Interval(TimeSpan.FromSeconds(1), MainThread.Scheduler).Select(_ => ReadFix())).Share();
    }

    public bool IsSupported => Application.IsEditor;

    public IDisposable Subscribe(IObserver<Location> observer) => observable.Subscribe(observer).AddTo(dummy.SceneObject);

    private SceneObject BuildMarker()
    {
        var probe = new Location(origin.Latitude + ProbeDegrees, origin.Longitude + ProbeDegrees).ToPosition(origin);
        var metresPerDegree = new Vector3((float)(probe.x / ProbeDegrees), 1, (float)(probe.z / ProbeDegrees));
        var place = new Vector3((float)origin.Longitude, origin.Altitude, (float)origin.Latitude);
        world2wgs = new(1 / metresPerDegree.x, 1, 1 / metresPerDegree.z);

        var root = new SceneObject("DummyDebug_LocationRoot");
        root.Transform.LocalScale = metresPerDegree;
        root.Transform.Position = -Vector3.Scale(metresPerDegree, place);
        dummy = root.AddChild("DummyDebug_LocationSensor").Transform;
        dummy.LocalPosition = place;
        dummy.LocalScale = new(5, 10, 5);
        return root;
    }

    private Location ReadFix()
    {
        var accuracy = dummy.LocalScale;
        var place = dummy.LocalPosition + Vector3.Scale(Vector3.Scale(accuracy, Rng.InsideUnitSphere), world2wgs);
        return new(place.z, place.x, place.y, Time.RealTime, accuracy.x, accuracy.y);
    }
}
