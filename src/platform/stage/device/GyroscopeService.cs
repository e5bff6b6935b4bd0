namespace Stage;

/// <summary>
/// The fused motion readings, in the right-handed axes of a phone's sensors. At rest values while switched off.
/// </summary>
public sealed class GyroscopeService
{
    private const float Cos45 = 0.70710677f;

    // The attitude is right-handed, with the identity for a phone lying flat; these take Stage's axes there.
    private static readonly Quaternion fromWorld = new(0, Cos45, -Cos45, 0);
    private static readonly Quaternion fromDevice = new(0, 0, 1, 0);

    private Quaternion? lastRotation;

    internal GyroscopeService()
    {
    }

    public bool Enabled { get; set; }

    /// <summary>Seconds between readings: there is one a frame.</summary>
    public float UpdateInterval => Time.DeltaTime;

    public Quaternion Attitude => IsRunning ? fromWorld * Phone.Rotation * fromDevice : Quaternion.Identity;

    /// <summary>In g.</summary>
    public Vector3 Gravity => IsRunning ? Phone.ToSensorAxes(Vector3.Down) : Vector3.Zero;

    /// <summary>In g, without gravity.</summary>
    public Vector3 UserAcceleration => IsRunning ? Phone.ToSensorAxes(Phone.Acceleration) : Vector3.Zero;

    /// <summary>Radians a second about each axis, over the last frame.</summary>
    public Vector3 RotationRateUnbiased { get; private set; }

    /// <summary>The simulated gyroscope has no bias.</summary>
    public Vector3 RotationRate => RotationRateUnbiased;

    private static SimulatedDevice Phone => SimulatedDevice.Current;

    private bool IsRunning => Enabled && Phone.HasGyroscope;

    internal void Sample()
    {
        RotationRateUnbiased = Vector3.Zero;
        if (IsRunning && lastRotation is { } last && Time.DeltaTime > 0)
        {
            (Quaternion.Inverse(last) * Phone.Rotation).ToAngleAxis(out float degrees, out var axis);

            // Mirroring z reverses the turns about the other two axes.
            RotationRateUnbiased = new Vector3(-axis.x, -axis.y, axis.z) *
                (Maths.DeltaAngle(0, degrees) * Maths.Deg2Rad / Time.DeltaTime);
        }

        lastRotation = IsRunning ? Phone.Rotation : null;
    }
}
