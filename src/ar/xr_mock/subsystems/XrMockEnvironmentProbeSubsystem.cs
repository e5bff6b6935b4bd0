/*
 * Simulates environment probes. A probe added here goes into the shared collection, whose events
 * lead the change provider to report it at the next GetChanges after Start; removal takes the same
 * way.
 */
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockEnvironmentProbeSubsystem() : Subsystem<EnvironmentProbeProvider>(new XrMockProvider())
{
    public interface IEnvironmentProbe : IMockTrackable<ProbeRecord>;

    public static ReactiveDictionary<TrackableId, IEnvironmentProbe> dictionary => MockCollection<IEnvironmentProbe>.Shared;

    /// <summary>
    /// Asks for a report, so a refused registration is logged as an error.
    /// </summary>
    public static void Register() => XrMockLoader.Register<XrMockEnvironmentProbeSubsystem>(
        Capabilities.ManualProbes | Capabilities.AutomaticProbes | Capabilities.ProbeRemoval
        | Capabilities.EnvironmentTexture | Capabilities.HdrEnvironmentTexture,
        reportRefusal: true);

    public sealed class XrMockProvider : EnvironmentProbeProvider
    {
        private readonly SubsystemChangesProvider<IEnvironmentProbe, ProbeRecord> mock = new(dictionary);

        /// <summary>
        /// This request and the HDR one are only stored: nothing in this provider acts on them, so
        /// probes are not placed automatically here.
        /// </summary>
        public override bool automaticPlacementRequested { get; set; }

        public override bool environmentTextureHDRRequested { get; set; }

        public override void Start() => mock.Start();

        public override void Stop() => mock.Stop();

        public override void Destroy() => mock.Dispose();

        public override RecordChanges<ProbeRecord> GetChanges() => mock.GetChanges();

        public override bool TryAddEnvironmentProbe(Pose pose, Vector3 scale, Vector3 size, out ProbeRecord probe)
        {
            probe = new ProbeRecord(TrackableIdUtility.Random(), scale, pose, size, default, TrackingState.Tracking);
            // The key comes from the record, so the collection, the probe and the caller all use
            // the same id.
            dictionary.Add(probe.Id, new EnvironmentProbe(probe));
            return true;
        }

        public override bool RemoveEnvironmentProbe(TrackableId id) => dictionary.Remove(id);

        /// <summary>
        /// Holds the record it was made with and never changes it, so each report of the probe
        /// shows the same pose and size.
        /// </summary>
        private sealed class EnvironmentProbe(ProbeRecord header) : IEnvironmentProbe
        {
            public TrackableId Id => header.Id;

            public ProbeRecord GetHeader() => header;
        }
    }
}
