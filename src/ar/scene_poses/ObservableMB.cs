using Stage;

namespace Orvelle.AugmentedReality;

public abstract class ObservableMB : Component;

/// <summary>A stream that a scene can refer to. It is built on first use, and its subscriptions end with the object.</summary>
public abstract class ObservableMB<T> : ObservableMB, IObservable<T>
{
    private IObservable<T>? _observable;

    public IObservable<T> observable => _observable ??= NewObservable();

    public virtual IDisposable Subscribe(IObserver<T> observer) => observable.Subscribe(observer).AddTo(SceneObject);

    protected abstract IObservable<T> NewObservable();
}

public class PoseObservableMB : ObservableMB<Pose>
{
    public Transform trackable = null!;
    public Transform? cam;
    public Quaternion? offset;

    protected override IObservable<Pose> NewObservable() => new PoseObservable(trackable, cam, offset);
}

public class DebugPoseObservableMB : ObservableMB<Pose>
{
    protected override IObservable<Pose> NewObservable() => new DebugPoseObservable(Transform);
}
