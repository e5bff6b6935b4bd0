namespace Stage.Maps;

/// <summary>Smooths position fixes. It adds nothing for the time between them: its user raises <see cref="Variance"/>.</summary>
public sealed class KalmanLatLon
{
    private const float BestAccuracy = 1;

    public LatLon Position { get; private set; }

    /// <summary>In square metres. While it is negative, the next fix starts the filter afresh.</summary>
    public float Variance { get; set; } = -1;

    /// <param name="accuracy">In metres. One that is better than a metre, or unknown, counts as a metre.</param>
    public LatLon Process(LatLon measured, float accuracy)
    {
        var noise = accuracy > BestAccuracy ? accuracy * accuracy : BestAccuracy * BestAccuracy;
        if (Variance < 0)
        {
            Variance = noise;
            return Position = measured;
        }

        var gain = Variance / (Variance + noise);
        Variance *= 1 - gain;
        return Position = new LatLon(
            Position.Latitude + gain * (measured.Latitude - Position.Latitude),
            Position.Longitude + gain * (measured.Longitude - Position.Longitude));
    }
}
