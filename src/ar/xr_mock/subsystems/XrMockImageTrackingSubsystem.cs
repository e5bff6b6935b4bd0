/*
 * Simulates image tracking without looking at any picture: an image counts as tracked when
 * something outside this class puts it into the shared collection. The change provider reports
 * those entries to the framework, while the runtime library only answers questions about the
 * reference images.
 */
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockImageTrackingSubsystem() : Subsystem<ImageTrackingProvider>(new XrMockProvider())
{
    public interface IImageTracking : IMockTrackable<TrackedImageRecord>;

    public static ReactiveDictionary<TrackableId, IImageTracking> dictionary => MockCollection<IImageTracking>.Shared;

    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockImageTrackingSubsystem>(
        Capabilities.MovingImages | Capabilities.MutableLibrary | Capabilities.ImageValidation);

    public sealed class XrMockProvider : ImageTrackingProvider
    {
        private readonly SubsystemChangesProvider<IImageTracking, TrackedImageRecord> provider = new(dictionary);

        /// <summary>
        /// The library is logged and not kept, so assigning one has no effect on which images are
        /// reported.
        /// </summary>
        public override RuntimeImageLibrary? imageLibrary { set => Log.Info($"set imageLibrary = {value}"); }

        /// <summary>
        /// Stored only; the provider enforces no limit.
        /// </summary>
        public override int requestedMaxNumberOfMovingImages { get; set; }

        public override void Start() => provider.Start();

        public override void Stop() => provider.Stop();

        public override void Destroy() => provider.Dispose();

        public override RecordChanges<TrackedImageRecord> GetChanges() => provider.GetChanges();

        public override RuntimeImageLibrary CreateRuntimeLibrary(ReferenceImageLibrary library) =>
            new MyRuntimeReferenceImageLibrary(library);

        /// <summary>
        /// Reads through to the library it was given instead of copying its images, so the count
        /// and the indices are those of that library.
        /// </summary>
        public sealed class MyRuntimeReferenceImageLibrary(ReferenceImageLibrary serializedLibrary) : RuntimeImageLibrary
        {
            public override int count => serializedLibrary.Images.Count;

            /// <summary>
            /// The index runs from 0 to count - 1.
            /// </summary>
            public override ReferenceImage GetReferenceImageAt(int index) => serializedLibrary.Images[index];
        }
    }
}
