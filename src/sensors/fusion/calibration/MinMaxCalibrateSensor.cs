using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Passes samples on until it has seen one in every octant; from then on it maps their box onto -1 to 1.</summary>
public class MinMaxCalibrateSensor(IObservable<Vector3> sensor) : AbstractCalibrateSensor(sensor)
{
    private readonly int[] counts = new int[8];
    private Matrix4x4 M = Matrix4x4.Identity;
    private Bounds bounds;

    public Vector3 scale { get; private set; } = Vector3.One;
    public Vector3 bias { get; private set; }
    public int count => counts.Sum();
    public bool isCalibrated { get; private set; }

    /// <summary>Calibrates from all samples so far.</summary>
    public void Calib()
    {
        (scale, bias) = (bounds.Extents, bounds.Center);
        M = Matrix4x4.TRS(bias, Quaternion.Identity, scale).Inverse;
        Log.Warning($"Calibration scale: {scale.ToString("G")}");
        Log.Warning($"Calibration bias: {bias.ToString("G")}");
        isCalibrated = true;
    }

    protected override Vector3 Select(Vector3 input)
    {
        bounds.Encapsulate(input);
        counts[(input.y > 0 ? 4 : 0) + (input.x > 0 ? 2 : 0) + (input.z > 0 ? 1 : 0)]++;
        if (!isCalibrated && counts.Min() > 0)
            Calib();
        return M.MultiplyPoint3x4(input);
    }
}
