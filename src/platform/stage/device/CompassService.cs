namespace Stage;

/// <summary>Headings are degrees clockwise from north. Everything reads zero while it is switched off.</summary>
public sealed class CompassService
{
    private const float Microteslas = 47;

    // The field dips 45 degrees.
    private static readonly Vector3 magneticField = new Vector3(0, -1, 1).Normalized * Microteslas;

    internal CompassService()
    {
    }

    public bool Enabled { get; set; }

    public float TrueHeading => Enabled ? Phone.Rotation.EulerAngles.y : 0;

    public float MagneticHeading => Enabled ? Maths.Repeat(TrueHeading - Phone.Declination, 360) : 0;

    public float HeadingAccuracy => Enabled ? 5 : 0;

    /// <summary>Microteslas, in the axes of a phone's sensors.</summary>
    public Vector3 RawVector =>
        Enabled ? Phone.ToSensorAxes(Quaternion.AngleAxis(Phone.Declination, Vector3.Up) * magneticField) : Vector3.Zero;

    private static SimulatedDevice Phone => SimulatedDevice.Current;
}
