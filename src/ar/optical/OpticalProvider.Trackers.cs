/*
 * Connects registered trackables with the marker kit's target trackers. AbstractOpticalTracker
 * holds the registry: Start and Stop switch all registered trackables, and Add and Remove also act
 * on the kit at once while the tracker is started. A started trackable has its target with the kit
 * and, unless it is static, follows that target's pose each frame. The generic subclass supplies
 * the kit's tracker and one shared Instance for each class, and the sealed classes choose the
 * pairs.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Optical;
using Stage.Streams;

namespace Orvelle.AugmentedReality.Tracking;

public sealed partial class OpticalProvider
{
    /// <summary>While started, keeps the targets of its registered trackables with the kit.</summary>
    public abstract class AbstractOpticalTracker(TargetTracker tracker) : AbstractTracker
    {
        public readonly TargetTracker tracker = tracker;

        /// <summary>
        /// The keys are the registered trackables, also while stopped. A value is either the
        /// running copy of the pose or Disposable.Empty.
        /// </summary>
        private readonly DisposableDictionary<IOpticalTrackable> subscriptions = new();
        private bool isStarted;

        public override bool IsStarted => isStarted;

        public override bool Init() => true;

        /// <summary>
        /// The argument is the private overload that takes a trackable, chosen by the delegate's
        /// type, so this is no recursion.
        /// </summary>
        public override bool Start() => Switch(true, Start);

        public override bool Stop() => Switch(false, Stop);

        public void Add(IOpticalTrackable trackable)
        {
            // A second entry would overwrite the pose subscription of the first, so a duplicate is
            // refused before anything changes.
            if (subscriptions.ContainsKey(trackable))
                throw new ArgumentException($"{trackable} has already been added.", nameof(trackable));
            // Start writes no entry for a static trackable, so without this one a later Start or
            // Stop of the tracker would pass it over.
            subscriptions[trackable] = Disposable.Empty;
            if (isStarted)
                Start(trackable);
        }

        public void Remove(IOpticalTrackable trackable)
        {
            // Stop writes an entry for the trackable, so it has to run before the removal; the
            // other way round the key would come back.
            if (isStarted)
                Stop(trackable);
            subscriptions.Remove(trackable);
        }

        /// <summary>
        /// The target's session pose on each frame in which it is seen. Until the kit has hidden it once, its pose is not one
        /// that the kit wrote, so the stream is silent.
        /// </summary>
        public IObservable<Pose> TEST(IOpticalTrackable trackable)
        {
            var target = trackable.GetTarget().SceneObject;
            // For a target that is visible, visible, hidden, visible on four frames, only the last
            // gives a pose. SkipWhile stops checking after the first hidden frame, and Where drops
            // later hidden ones.
            return Frames.EveryUpdate
                .TakeUntilDestroy(target)
                .SkipWhile(_ => target.ActiveInHierarchy)
                .Where(_ => target.ActiveInHierarchy)
                .Select(_ => PoseUtility.From(target, Space.Self));
        }

        /// <summary>
        /// From here to Track the calls go straight to the kit's tracker and leave the registry
        /// alone, so Start and Stop do not know a target that was added this way.
        /// </summary>
        public void AddTarget(OpticalTarget target) => tracker.AddTarget(target);

        public void RemoveTarget(OpticalTarget target) => tracker.RemoveTarget(target);

        public OpticalTarget? RemoveTarget(string name) => tracker.RemoveTarget(name);

        public void TargetAllOff() => tracker.TargetAllOff();

        public void TargetAllOn() => tracker.TargetAllOn();

        public void TargetActiveMode(OpticalTarget target, bool status) => tracker.TargetActiveMode(target, status);

        public void TargetActiveMode(string name, bool status) => tracker.TargetActiveMode(name, status);

        public void AddOfflineTargetToActive(OpticalTarget target) => tracker.AddOfflineTargetToActive(target);

        public void AddOfflineTargetToActive(string name) => tracker.AddOfflineTargetToActive(name);

        public void AddTargetsToOptical() => tracker.AddTargetsToKit();

        public void RemoveTargetsFromOptical() => tracker.RemoveTargetsFromKit();

        public void Track(Matrix4x4 cameraTransform) => tracker.Track(cameraTransform);

        private bool Switch(bool on, Action<IOpticalTrackable> each)
        {
            // A repeated Start or Stop does nothing and still reports true.
            if (isStarted != on)
            {
                isStarted = on;
                // Works on a copy of the keys, because Start and Stop write to the dictionary
                // during the loop.
                Array.ForEach([.. subscriptions.Keys], each);
            }

            return true;
        }

        private void Start(IOpticalTrackable trackable)
        {
            var target = trackable.GetTarget();
            target.EnabledSelf = true;
            AddTarget(target);
            // The target of a static trackable is with the kit too, but does not move the
            // trackable's transform.
            if (trackable.IsStatic)
                return;
            // Disabling the target's component halts the copying without ending the subscription.
            subscriptions[trackable] = Frames.EveryUpdate
                .Where(_ => target.EnabledSelf)
                .Subscribe(_ => PoseUtility.From(target, Space.Self).ApplyTo(trackable.GetTransform()));
        }

        private void Stop(IOpticalTrackable trackable)
        {
            // The key stays, so the next Start finds the trackable again.
            subscriptions[trackable] = Disposable.Empty;
            // A target may be destroyed before its trackable is stopped; then there is nothing to
            // take from the kit.
            if (trackable.GetTarget().IsAlive())
                RemoveTarget(trackable.GetTarget());
        }
    }

    /// <summary>The one tracker of class <typeparamref name="TSelf"/>, over the kit's tracker of its kind.</summary>
    public abstract class AbstractOpticalTracker<TSelf, TTracker>() : AbstractOpticalTracker(OpticalKit.Tracker<TTracker>())
        where TSelf : AbstractOpticalTracker, new()
        where TTracker : TargetTracker, new()
    {
        /// <summary>
        /// A static field of a generic class exists once for each set of type arguments, so each
        /// tracker class has its own instance.
        /// </summary>
        private static readonly PerProcess<TSelf> instance = new(() => new TSelf());

        public static TSelf Instance => instance.Value;
    }

    public sealed class OpticalMarkerTracker : AbstractOpticalTracker<OpticalMarkerTracker, MarkerTracker>;

    public sealed class OpticalMultimarkerTracker : AbstractOpticalTracker<OpticalMultimarkerTracker, MultiMarkerTracker>;

    public sealed class OpticalPlanarTracker : AbstractOpticalTracker<OpticalPlanarTracker, PointCloudAndPlanarTracker>;

    /// <summary>
    /// Uses the same kit tracker class as OpticalPlanarTracker, but has a registry and a started
    /// state of its own.
    /// </summary>
    public sealed class OpticalPointcloudTracker : AbstractOpticalTracker<OpticalPointcloudTracker, PointCloudAndPlanarTracker>;

    public sealed class OpticalOrientationTracker : AbstractOpticalTracker<OpticalOrientationTracker, OrientationTracker>;

    public sealed class OpticalOrientationLiteTracker
        : AbstractOpticalTracker<OpticalOrientationLiteTracker, OrientationLiteTracker>;

    public sealed class OpticalEdgeTracker : AbstractOpticalTracker<OpticalEdgeTracker, EdgeTracker>;
}
