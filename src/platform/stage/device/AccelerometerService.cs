namespace Stage;

public readonly record struct AccelerationEvent(Vector3 Acceleration, float DeltaTime);

/// <summary>Gravity plus the user's acceleration, in g and in the axes of a phone's sensors. Always on.</summary>
public sealed class AccelerometerService
{
    internal AccelerometerService()
    {
    }

    public Vector3 Acceleration => SimulatedDevice.Current.ToSensorAxes(Vector3.Down + SimulatedDevice.Current.Acceleration);

    /// <summary>The measurements of this frame: one, unless no time has passed.</summary>
    public AccelerationEvent[] Events => Time.DeltaTime > 0 ? [new(Acceleration, Time.DeltaTime)] : [];
}
