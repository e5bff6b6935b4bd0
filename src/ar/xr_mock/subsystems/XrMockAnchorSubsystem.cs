/*
 * Simulates anchors, which live in a collection shared by the whole application. Adding or
 * removing one changes only that collection; the change provider hears of it through the
 * collection's events and reports it at the next GetChanges, provided that Start has been called.
 */
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

public sealed class XrMockAnchorSubsystem() : Subsystem<AnchorProvider>(new XrMockProvider())
{
    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockAnchorSubsystem>(
        Capabilities.AnchorAttachment);

    public sealed class XrMockProvider : AnchorProvider
    {
        private readonly SubsystemChangesProvider<IAnchor, AnchorRecord> provider = new(dictionary);

        public interface IAnchor : IMockTrackable<AnchorRecord>;

        public static ReactiveDictionary<TrackableId, IAnchor> dictionary => MockCollection<IAnchor>.Shared;

        public override void Start() => provider.Start();

        public override void Stop() => provider.Stop();

        public override void Destroy() => provider.Dispose();

        public override RecordChanges<AnchorRecord> GetChanges() => provider.GetChanges();

        /// <summary>
        /// A free anchor is one attached to the invalid id, so both kinds are made in the same
        /// place.
        /// </summary>
        public override bool TryAddAnchor(Pose pose, out AnchorRecord anchor) =>
            TryAttachAnchor(TrackableId.Invalid, pose, out anchor);

        public override bool TryAttachAnchor(TrackableId trackableToAffix, Pose pose, out AnchorRecord anchor)
        {
            var made = new Anchor(pose, trackableToAffix);
            // The anchor is stored under its own random id, which TryRemoveAnchor later needs.
            dictionary.Add(made.Id, made);
            anchor = made.GetHeader();
            return true;
        }

        public override bool TryRemoveAnchor(TrackableId id) => dictionary.Remove(id);

        public sealed class Anchor(Pose pose, TrackableId trackableToAffix) : IAnchor
        {
            /// <summary>
            /// Kept on the anchor only; the record does not carry it.
            /// </summary>
            public readonly TrackableId trackableToAffix = trackableToAffix;

            public TrackableId Id { get; } = TrackableIdUtility.Random();

            /// <summary>
            /// Built from the pose given at construction, so an anchor stays where it was placed
            /// even if the trackable it is attached to moves.
            /// </summary>
            public AnchorRecord GetHeader() => new(Id, pose, TrackingState.Tracking);
        }
    }
}
