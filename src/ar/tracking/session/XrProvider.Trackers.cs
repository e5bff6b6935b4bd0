/*
 * Switches single components of the AR session on and off and exposes what they deliver. A
 * tracker's Init searches below the provider's originGO, so the provider must have built or found
 * its session first. Start and Stop then only set the component's own enabled flag. The shared
 * instances are tied to the shared provider.
 */
using System.Reactive.Linq;
using Orvelle.AugmentedReality.ArSession;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Tracking;

public sealed partial class XrProvider
{
    /// <summary>Enables and disables one component of the session.</summary>
    public abstract class AbstractXrTracker<T>(XrProvider provider) : AbstractTracker where T : Component
    {
        protected readonly XrProvider provider = provider;
        protected T? component;

        /// <summary>
        /// The hierarchy counts as well: after a successful Start this is still false while the
        /// component's object is inactive.
        /// </summary>
        public override bool IsStarted => component.IsAlive() && component.EnabledInHierarchy;

        protected T Driven => component ?? throw new InvalidOperationException($"{GetType().Name} has no {typeof(T).Name}.");

        /// <summary>
        /// Replaces the earlier component even when nothing is found. Run it again after the
        /// provider has adopted another origin, or the tracker keeps driving the old one.
        /// </summary>
        public override bool Init() => (component = provider.originGO.GetComponentInChildren<T>()) is not null;

        public override bool Start() => Switch(true);

        public override bool Stop() => Switch(false);

        /// <summary>
        /// True means that there was a live component to set, even if it was already in the wanted
        /// state.
        /// </summary>
        private bool Switch(bool on)
        {
            if (!component.IsAlive())
                return false;
            component.EnabledSelf = on;
            return true;
        }
    }

    public sealed class XrSlamTracker(XrProvider provider) : AbstractXrTracker<PoseDriver>(provider)
    {
        private static readonly PerProcess<XrSlamTracker> instance = new(() => new XrSlamTracker(XrProvider.Instance));

        public static XrSlamTracker Instance => instance.Value;

        /// <summary>The AR camera's session pose just before each frame is rendered, as long as its object is active.</summary>
        public IObservable<Pose> Stream
        {
            get
            {
                // Fixed when the property is read; a later Init does not redirect a stream that
                // was already handed out.
                var camera = Driven.SceneObject;
                // TakeWhile completes the stream at the first frame with the camera gone or
                // inactive. Reactivating the camera does not resume it; a new subscription is
                // needed.
                return Frames.At(FramePhase.BeforeRender)
                    .TakeWhile(_ => camera.IsAlive() && camera.ActiveInHierarchy)
                    .Select(_ => PoseUtility.From(camera, Space.Self));
            }
        }
    }

    public sealed class XrPlaneTracker(XrProvider provider) : AbstractXrTracker<PlaneManager>(provider)
    {
        private static readonly PerProcess<XrPlaneTracker> instance = new(() => new XrPlaneTracker(XrProvider.Instance));

        public static XrPlaneTracker Instance => instance.Value;

        public IDisposable RxCollection(IReactiveCollection<ArTrackable> collection) => Driven.RxCollection(collection);
    }
}
