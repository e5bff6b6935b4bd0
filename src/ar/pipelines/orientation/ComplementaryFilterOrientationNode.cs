using System.Reactive;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.Sensors.Orvelle;
using Stage;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.AugmentedReality.ArPipelines;

public class ComplementaryFilterOrientationNodeMB : APipelineMB
{
    public ComplementaryFilterOrientationNode.Settings settings = new();
}

/// <summary>The gyroscope, pulled toward the compass; the compass alone where there is no gyroscope.</summary>
public class ComplementaryFilterOrientationNode(
    ComplementaryFilterOrientationNode.Settings settings, string? name = null, RxNode.MODE mode = default, bool isPersistent = false)
    : APipeline(name, mode, isPersistent)
{
    public IRxSlotIn<Unit> Reset => Slot<Unit>();

    public IRxSlotIn<Quaternion> Compass => Slot<Quaternion>();

    public IRxSlotOut<Quaternion> Gyro => Slot<Quaternion>();

    public IRxSlotOut<Quaternion> Orientation => Slot<Quaternion>();

    public override void Init()
    {
        var gyro = new Optimal.RotationSensor();
        Gyro.Stream = gyro;
        if (!gyro.IsSupported)
        {
            Orientation.ConnectFrom(Compass);
            return;
        }

        var filter = new ComplementaryFilterOrientationSensor(
            gyro, Compass.Stream, settings.ImuMaxAngleCorrection, settings.ImuCorrectionSpeed, settings.ImuInitializationSpeed);
        Disposables.Add(Reset.Stream.Subscribe(_ => filter.Reset()));
        Orientation.Stream = filter;
    }

    [Serializable]
    public class Settings
    {
        /// <summary>The steady share of the gap to the compass that each sample closes.</summary>
        public float ImuCorrectionSpeed { get; set; } = 0.01f;

        /// <summary>How fast that share falls from 1 to its steady value.</summary>
        public float ImuInitializationSpeed { get; set; } = 0.1f;

        /// <summary>Degrees beyond which the filter jumps to the compass; 0 never jumps.</summary>
        public float ImuMaxAngleCorrection { get; set; }
    }
}
