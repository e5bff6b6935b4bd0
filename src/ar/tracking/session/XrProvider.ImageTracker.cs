/*
 * Runs image tracking on the session's image manager and turns its change events into camera
 * poses. Init must have found the manager before a stream or a collection is asked for, because
 * Driven throws without it, whereas Start and Stop then just return false. Start supplies the
 * reference library and Stop withdraws it. Registered trackables are the keys of one dictionary,
 * which outlasts a stop.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Math.Geometry;
using Reactive;
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking;

public sealed partial class XrProvider
{
    public sealed class XrImageTracker(XrProvider provider) : AbstractXrTracker<TrackedImageManager>(provider)
    {
        private static readonly PerProcess<XrImageTracker> instance = new(() => new XrImageTracker(XrProvider.Instance));

        /// <summary>Assign it before starting.</summary>
        public ReferenceImageLibrary? xrReferenceImageLibrary;

        private readonly Dictionary<IXrTrackableImage, IDisposable?> subscriptions = [];

        public static XrImageTracker Instance => instance.Value;

        public override bool Start()
        {
            // The empty fallback is stored in the field too, so later starts reuse the same
            // library.
            xrReferenceImageLibrary ??= new ReferenceImageLibrary();
            // The library goes in before the base class enables the manager, so that the manager
            // does not come up without one.
            component?.ReferenceLibrary = xrReferenceImageLibrary;
            return base.Start();
        }

        public override bool Stop()
        {
            // The reverse of Start: the manager is disabled first and loses its library
            // afterwards.
            bool hasStopped = base.Stop();
            component?.ReferenceLibrary = null;
            return hasStopped;
        }

        /// <summary>The camera's world poses while the session tracks the image. The SLAM tracker must be initialised.</summary>
        public IObservable<AccuratePose> ToCameraStream(XrTrackableImage trackable)
        {
            // Read once at the call, so the stream keeps to this GUID.
            var guid = trackable.XrImageGuid;
            // Added images are searched before updated ones, and one event yields at most one
            // pose.
            return Driven.TrackedImagesChanged()
                .SelectWhere(changes => changes.Added.Concat(changes.Updated).FirstOrDefault(i => i.ReferenceImage.Guid == guid))
                .Where(image => image.IsTracked())
                .Select(image => PoseUtility.From(image, Space.Self))
                .ToNormalizedCameraTracker(XrSlamTracker.Instance.Stream, trackable.Transform);
        }

        /// <summary>Registering again changes nothing.</summary>
        public bool AddTrackable(IXrTrackableImage trackable)
        {
            // TryAdd is false for a known trackable, which keeps its existing entry from being
            // overwritten.
            if (subscriptions.TryAdd(trackable, null) && IsStarted)
                Start(trackable);
            return true;
        }

        public bool AddTrackable(ITrackable trackable) =>
            AddTrackable(trackable as IXrTrackableImage ?? throw new NotImplementedException(trackable.GetType().Name));

        /// <summary>
        /// The indexer adds or replaces, so this also registers a trackable that was not known yet.
        /// </summary>
        public void Start(IXrTrackableImage trackable) => subscriptions[trackable] = Disposable.Empty;

        /// <summary>A trackable stays registered.</summary>
        public bool RemoveTrackable(IXrTrackableImage trackable) => true;

        /// <inheritdoc cref="RemoveTrackable(IXrTrackableImage)"/>
        public bool RemoveTrackable(ITrackable trackable) => true;

        public IDisposable RxCollection(IReactiveCollection<ArTrackable> collection) => Driven.RxCollection(collection);
    }
}
