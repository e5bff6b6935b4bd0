using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality;

public interface IPoseObservable : IObservable<Pose>;

/// <summary>A transform's pose in every frame: in the world, or relative to a camera, and turned in its own frame by an offset.</summary>
public sealed class PoseObservable(Transform trackable, Transform? camera = null, Quaternion? offset = null) : IPoseObservable
{
    public IDisposable Subscribe(IObserver<Pose> observer) => Frames.EveryUpdate.Select(_ => Sample()).Subscribe(observer);

    internal static Pose WorldPoseOf(Transform transform)
    {
        ObjectDisposedException.ThrowIf(transform.IsDestroyed, transform);
        return new Pose(transform.Position, transform.Rotation);
    }

    private Pose Sample()
    {
        var pose = camera is null ? WorldPoseOf(trackable) : WorldPoseOf(trackable).WorldToLocal(WorldPoseOf(camera));
        return new Pose(pose.position, pose.rotation * (offset ?? Quaternion.Identity));
    }
}

/// <summary>A transform's world pose, in every frame or only when it has moved. It completes when the transform is destroyed.</summary>
public sealed class DebugPoseObservable(Transform transform, bool listenForChanges = true) : IPoseObservable
{
    private readonly IObservable<Pose> observable = Frames.EveryUpdate
        .TakeWhile(_ => transform.IsAlive())
        .Where(_ => !listenForChanges || transform.HasChanged)
        .Do(_ => transform.HasChanged &= !listenForChanges)
        .Select(_ => PoseObservable.WorldPoseOf(transform))
        .Share();

    public IDisposable Subscribe(IObserver<Pose> observer) => observable.Subscribe(observer);
}
