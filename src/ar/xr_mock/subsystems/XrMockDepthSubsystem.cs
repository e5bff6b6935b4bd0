/*
 * Offers simulated point clouds to the framework. The clouds are put into the shared collection
 * from outside this class; the provider reports their comings and goings through its change
 * provider, and fetches the points from the cloud itself when asked.
 */
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockDepthSubsystem() : Subsystem<PointCloudProvider>(new XrMockProvider())
{
    public interface IPointCloud : IMockTrackable<PointCloudRecord>
    {
        /// <summary>
        /// Separate from the record, which goes out with each change set.
        /// </summary>
        PointCloudData GetData();
    }

    public static ReactiveDictionary<TrackableId, IPointCloud> dictionary => MockCollection<IPointCloud>.Shared;

    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockDepthSubsystem>(
        Capabilities.FeaturePoints | Capabilities.Confidence | Capabilities.UniqueIds);

    public sealed class XrMockProvider : PointCloudProvider
    {
        private readonly SubsystemChangesProvider<IPointCloud, PointCloudRecord> provider = new(dictionary);

        public override void Start() => provider.Start();

        public override void Stop() => provider.Stop();

        public override void Destroy() => provider.Dispose();

        public override RecordChanges<PointCloudRecord> GetChanges() => provider.GetChanges();

        /// <summary>
        /// The id must be in the collection; there is no fallback for an unknown one.
        /// </summary>
        public override PointCloudData GetPointCloudData(TrackableId id) => dictionary[id].GetData();
    }
}
