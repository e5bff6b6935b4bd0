/*
 * Offers simulated planes to the framework. The planes come from outside this class through the
 * shared collection; the change provider reports them as records, and the outline of a plane is
 * fetched separately by id.
 */
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockPlaneSubsystem() : Subsystem<PlaneProvider>(new XrMockProvider())
{
    public interface IPlane : IMockTrackable<PlaneRecord>
    {
        IEnumerable<Vector2> GetBoundary();
    }

    public static ReactiveDictionary<TrackableId, IPlane> dictionary => MockCollection<IPlane>.Shared;

    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockPlaneSubsystem>(
        Capabilities.HorizontalPlanes | Capabilities.VerticalPlanes | Capabilities.ArbitraryPlanes
        | Capabilities.BoundaryVertices | Capabilities.Classification);

    public sealed class XrMockProvider : PlaneProvider
    {
        private readonly SubsystemChangesProvider<IPlane, PlaneRecord> provider = new(dictionary);

        /// <summary>
        /// Stored only: planes are reported whatever mode is requested.
        /// </summary>
        public override PlaneDetectionMode requestedPlaneDetectionMode { get; set; }

        public override void Start() => provider.Start();

        public override void Stop() => provider.Stop();

        public override void Destroy() => provider.Dispose();

        public override RecordChanges<PlaneRecord> GetChanges() => provider.GetChanges();

        /// <summary>
        /// An id that is not in the collection gives an empty outline instead of an error.
        /// Otherwise the plane's points are copied into a new array at each call.
        /// </summary>
        public override Vector2[] GetBoundary(TrackableId id) =>
            dictionary.TryGetValue(id, out var plane) ? [.. plane.GetBoundary()] : [];
    }
}
