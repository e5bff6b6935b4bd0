/*
 * Offers simulated faces to the framework. The provider reports changes of the shared collection,
 * which is filled from outside this class, and passes each request for a mesh on to the face with
 * that id.
 */
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockFaceSubsystem() : Subsystem<FaceProvider>(new XrMockProvider())
{
    public interface IFace : IMockTrackable<FaceRecord>
    {
        /// <summary>
        /// The mesh is passed by reference, so a face can fill the caller's mesh or put another in
        /// its place.
        /// </summary>
        void GetData(ref FaceMesh mesh);
    }

    public static ReactiveDictionary<TrackableId, IFace> dictionary => MockCollection<IFace>.Shared;

    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockFaceSubsystem>(
        Capabilities.FacePose | Capabilities.FaceMesh | Capabilities.FaceUv
        | Capabilities.FaceNormals | Capabilities.EyeTracking);

    public sealed class XrMockProvider : FaceProvider
    {
        private readonly SubsystemChangesProvider<IFace, FaceRecord> mock = new(dictionary);

        public override void Start() => mock.Start();

        public override void Stop() => mock.Stop();

        public override void Destroy() => mock.Dispose();

        public override RecordChanges<FaceRecord> GetChanges() => mock.GetChanges();

        /// <summary>
        /// Needs an id that is in the collection.
        /// </summary>
        public override void GetFaceMesh(TrackableId id, ref FaceMesh mesh) => dictionary[id].GetData(ref mesh);
    }
}
