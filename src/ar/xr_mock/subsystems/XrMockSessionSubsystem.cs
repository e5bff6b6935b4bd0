/*
 * Plays the AR session with answers that can be set from outside. The three static fields hold
 * what the provider says about availability, installation and tracking; the first two are given
 * after a second's delay, the last at once.
 */
using System.Reactive.Linq;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockSessionSubsystem() : Subsystem<SessionProvider>(new XrMockProvider())
{
    public static SessionAvailability sessionAvailability;
    public static InstallationStatus sessionInstallationStatus;
    public static TrackingState _trackingState;

    static XrMockSessionSubsystem()
    {
        RestoreAnswers();
        // The fields are static, so answers set in one run would otherwise carry over past a
        // reset.
        ProcessState.OnReset(RestoreAnswers);
    }

    public static void RegisterDescriptor() =>
        XrMockLoader.Register<XrMockSessionSubsystem>(Capabilities.Installation | Capabilities.FrameRateMatching);

    private static void RestoreAnswers()
    {
        sessionAvailability = SessionAvailability.Supported;
        sessionInstallationStatus = InstallationStatus.Success;
        _trackingState = TrackingState.Tracking;
    }

    public sealed class XrMockProvider : SessionProvider
    {
        public override TrackingState trackingState => _trackingState;

        public override bool matchFrameRateRequested { get; set; }

        /// <summary>
        /// The field is read when the second is over, not at the call, so a change made in between
        /// still counts.
        /// </summary>
        public override Promise<SessionAvailability> GetAvailabilityAsync() => AfterASecond(() => sessionAvailability);

        public override Promise<InstallationStatus> InstallAsync() => AfterASecond(() => sessionInstallationStatus);

        /// <summary>
        /// The timer fires once and completes, which gives ToPromise its last value.
        /// </summary>
        private static Promise<T> AfterASecond<T>(Func<T> answer) =>
            Observable.Timer(TimeSpan.FromSeconds(1), MainThread.Scheduler).Select(_ => answer()).ToPromise();
    }
}
