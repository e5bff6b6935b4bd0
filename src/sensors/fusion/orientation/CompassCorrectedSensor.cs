using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// Pulls a smooth but drifting gyroscope towards a noisy compass. The pull starts at full strength at each connection and
/// falls towards the correction speed. Speeds are fractions per sample, not per second.
/// </summary>
public abstract class CompassCorrectedSensor(
    object gyro, object compass, float maxAngleCorrection, float correctionSpeed, float initializationSpeed)
    : DerivedSensor<Quaternion>(gyro, compass), IObservableOrientationSensor
{
    /// <summary>Degrees beyond which the correction jumps; zero or less never jumps.</summary>
    public const float MaxAngleCorrection = 0;
    public const float CorrectionSpeed = 0.01f;
    public const float InitializationSpeed = 0.1f;

    protected float currentCorrectionSpeed;

    protected void Restart() => currentCorrectionSpeed = 1;

    protected Quaternion Correct(Quaternion current, Quaternion target)
    {
        var corrected = FusionStreams.Exceeds(current, target, maxAngleCorrection)
            ? target
            : Quaternion.Slerp(current, target, currentCorrectionSpeed);
        currentCorrectionSpeed = Maths.Lerp(currentCorrectionSpeed, correctionSpeed, initializationSpeed);
        return corrected;
    }
}
