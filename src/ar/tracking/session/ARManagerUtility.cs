using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Common.Helpers;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>The session's managers as streams and collections. Within one event, removals come before additions.</summary>
public static class ARManagerUtility
{
    public static IObservable<TrackablesChanged<DetectedPlane>> PlanesChanged(this PlaneManager manager) => Changes(manager);

    public static IObservable<TrackablesChanged<PointCloud>> PointCloudChanged(this PointCloudManager manager) =>
        Changes(manager);

    public static IObservable<TrackablesChanged<SpatialAnchor>> ReferencePointsChanged(this AnchorManager manager) =>
        Changes(manager);

    public static IObservable<TrackablesChanged<TrackedImage>> TrackedImagesChanged(this TrackedImageManager manager) =>
        Changes(manager);

    public static IObservable<CameraFrame> FramesReceived(this CameraManager manager) =>
        LifeStreams.FromEvent<CameraFrame>(
            handler => manager.FrameReceived += handler, handler => manager.FrameReceived -= handler);

    /// <summary>Calls the action with the added, updated and removed trackables of every event.</summary>
    public static IDisposable Subscribe3<T>(
        this ITrackableManager<T> manager, Action<IEnumerable<T>, IEnumerable<T>, IEnumerable<T>> action) =>
        manager is PlaneManager or PointCloudManager or AnchorManager or TrackedImageManager
            ? Changes(manager).Subscribe(changes => action(changes.Added, changes.Updated, changes.Removed))
            : throw new NotImplementedException(manager.GetType().Name);

    public static IEnumerable<T> ToEnumerable<T>(this IReadOnlyCollection<T> trackables) where T : Trackable
    {
        foreach (var trackable in trackables)
            yield return trackable;
    }

    /// <summary>Lists the manager's planes or images, present and to come, until the handle is disposed.</summary>
    public static IDisposable RxCollection<T>(this ITrackableManager<T> manager, IReactiveCollection<ArTrackable> collection)
        where T : Trackable
    {
        collection.AddRange(manager.Trackables.ToEnumerable().Select(ARTrackableUtility.ToTrackable));
        return Follow(manager, collection);
    }

    /// <summary>Lists only the planes that are found from now on.</summary>
    public static IDisposable RxCollection2(this PlaneManager manager, IReactiveCollection<ArTrackable> collection) =>
        Follow(manager, collection);

    /// <summary>Lists only the images that are found from now on.</summary>
    public static IDisposable RxCollection2(this TrackedImageManager manager, IReactiveCollection<ArTrackable> collection) =>
        Follow(manager, collection);

    /// <summary>Lists the planes that are found from now on, and leaves them there at the end.</summary>
    public static IDisposable RxCollection(this PlaneManager manager, IReactiveCollection<DetectedPlane> collection) =>
        Changes(manager).Subscribe(changes => Apply(changes, collection));

    /// <summary>Lists the images that are found from now on, and leaves them there at the end.</summary>
    public static IDisposable RxCollection(this TrackedImageManager manager, IReactiveCollection<TrackedImage> collection) =>
        Changes(manager).Subscribe(changes => Apply(changes, collection));

    /// <summary>Emits one and the same list after every event.</summary>
    public static IObservable<IReadOnlyList<DetectedPlane>> PlanesObservable(this PlaneManager manager)
    {
        List<DetectedPlane> planes = [.. manager.Trackables];
        var view = planes.AsReadOnly();
        return Changes(manager).Do(changes => Apply(changes, planes)).Select(_ => view).Share();
    }

    private static IDisposable Follow<T>(ITrackableManager<T> manager, ICollection<ArTrackable> collection) where T : Trackable
    {
        var subscription = manager.Subscribe3((added, _, removed) =>
        {
            Remove(removed);
            collection.AddRange(added.Select(ARTrackableUtility.ToTrackable));
        });
        return Disposable.Create(() =>
        {
            subscription.Dispose();
            Remove(manager.Trackables);
        });

        void Remove(IEnumerable<T> trackables)
        {
            foreach (var guid in trackables.Select(ARTrackableUtility.GetGuid))
                collection.RemoveWhere(item => item.guid == guid);
        }
    }

    private static void Apply<T>(TrackablesChanged<T> changes, ICollection<T> collection)
    {
        foreach (var removed in changes.Removed)
            collection.Remove(removed);
        collection.AddRange(changes.Added);
    }

    private static IObservable<TrackablesChanged<T>> Changes<T>(ITrackableManager<T> manager) =>
        LifeStreams.FromEvent<TrackablesChanged<T>>(
            handler => manager.Changed += handler, handler => manager.Changed -= handler);
}
