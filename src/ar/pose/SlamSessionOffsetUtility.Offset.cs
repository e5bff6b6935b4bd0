using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality;

/// <summary>Registers the AR session's space, whose origin and heading are arbitrary, in the world.</summary>
public static partial class SlamSessionOffsetUtility
{
    /// <param name="slam">The AR camera's poses in session space.</param>
    /// <param name="trackers">Sources, each merged from the moment it arrives.</param>
    public static SlamSessionOffsetObservable SessionOffset(
        IObservable<Pose> slam, IObservable<IObservable<AccuratePose>> trackers) => new(slam, trackers);

    public static SlamSessionOffsetObservable SessionOffset(
        IObservable<Pose> slam, params IEnumerable<IObservable<AccuratePose>> trackers) =>
        SessionOffset(slam, trackers.ToObservable(ImmediateScheduler.Instance));

    /// <summary>Emits the offset for every record that it takes into account, whether or not the offset has moved.</summary>
    public sealed class SlamSessionOffsetObservable : IObservable<Pose>
    {
        private const int PatienceFrames = 11;
        private const float PatienceSeconds = 5;
        private static readonly Pose Unregistered = new(Vector3.One * float.MaxValue, Quaternion.Identity);

        /// <summary>The source of the latest jump.</summary>
        public string? tracker;

        /// <summary>The camera's world pose is this composed with its session pose. It has no pitch or roll.</summary>
        public Pose Session = Unregistered;
        public bool useImu = true;
        public bool useTrackers = true;
        public bool useGesture = true;

        private readonly IObservable<Pose> observable;
        private float timelastgood;
        private int framecountlastgood;

        public SlamSessionOffsetObservable(IObservable<Pose> rxSlam, IObservable<IObservable<AccuratePose>> rxTrackers) =>
            observable = rxTrackers.Merge().WithLatestFrom(rxSlam, Merge).Where(taken => taken).Select(_ => Session).Share();

        /// <summary>Degrees between the latest IMU record and the prediction.</summary>
        public float imuRotError { get; private set; }

        /// <summary>Horizontal metres between the latest IMU record and the prediction.</summary>
        public float imuPosError { get; private set; }

        public static Vector2 OnGround(Vector3 v) => new(v.x, v.z);

        public IDisposable Subscribe(IObserver<Pose> observer) => observable.Subscribe(observer);

        public void Reset()
        {
            Session = Unregistered;
            MarkGood();
        }

        private bool Merge(AccuratePose record, Pose slam)
        {
            if (record.posAccuracy > 1)
            {
                if (useImu)
                    MergeImu(record, slam);
                return useImu;
            }

            bool isUsed = record.posAccuracy > 0 ? useTrackers : useGesture;
            if (isUsed)
                Jump(record, slam);
            return isUsed;
        }

        private void MergeImu(AccuratePose record, Pose slam)
        {
            var predicted = Session.Append(slam);
            imuRotError = Quaternion.Angle(record.pose.rotation, predicted.rotation);
            imuPosError = Vector2.Distance(OnGround(record.pose.position), OnGround(predicted.position));
            if (imuRotError <= record.rotAccuracy && imuPosError <= record.posAccuracy)
                MarkGood();
            else if (Time.FrameCount - framecountlastgood >= PatienceFrames && Time.Now - timelastgood > PatienceSeconds)
                Jump(record, slam);
        }

        private void Jump(AccuratePose record, Pose slam)
        {
            tracker = record.tracker;
            Session = record.pose.WithUp(Vector3.Up).Append(slam.WithUp(Vector3.Up).Inverse());
            MarkGood();
        }

        private void MarkGood() => (timelastgood, framecountlastgood) = (Time.Now, Time.FrameCount);
    }
}
