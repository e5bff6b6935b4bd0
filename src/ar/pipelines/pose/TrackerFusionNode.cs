/*
 * Chooses at Init between two ways to fill Pose. With settings.Slam off the IMU pose goes straight
 * through. With it on, a SlamImuFusionPoseSensor carries the Slam pose into the world and pulls it
 * toward Imu, and Reset makes it snap again.
 */
using System.Reactive;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors;
using Stage;

namespace Orvelle.AugmentedReality.ArPipelines;

/// <summary>Blends the IMU pose with the AR session's, or passes it on unchanged.</summary>
public class TrackerFusionNode(TrackerFusionNode.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public IRxSlotIn<Unit> Reset => Slot<Unit>();

    public IRxSlotIn<Pose> Slam => Slot<Pose>();

    public IRxSlotIn<Pose> Imu => Slot<Pose>();

    /// <summary>Fixes whose horizontal accuracy scales the position error.</summary>
    public IRxSlotIn<Location> Accuracy => Slot<Location>();

    public IRxSlotOut<Pose> Pose => Slot<Pose>();

    public override void Init()
    {
        if (!settings.Slam)
        {
            Pose.ConnectFrom(Imu);
            // Slam, Accuracy and Reset stay unused on this path.
            return;
        }

        var fusion = new SlamImuFusionPoseSensor(
            Slam.Stream, Imu.Stream, Accuracy.Stream, settings.MaxAngleCorrection, settings.CorrectionSpeed, settings.InitializationSpeed);
        Disposables.Add(Reset.Stream.Subscribe(_ => fusion.Reset()));
        Pose.Stream = fusion;
    }

    [Serializable]
    public class Settings
    {
        public bool Slam { get; set; }

        public float CorrectionSpeed { get; set; } = 0.003f;

        /// <summary>
        /// Share of the way that the correction speed falls toward CorrectionSpeed at each step:
        /// from 1 after a reset, the next is 1 - 0.997 * 0.05 = 0.95015, unless a large error
        /// raises it.
        /// </summary>
        public float InitializationSpeed { get; set; } = 0.05f;

        /// <summary>Degrees; 0 switches the angle rule off.</summary>
        public float MaxAngleCorrection { get; set; }
    }
}
