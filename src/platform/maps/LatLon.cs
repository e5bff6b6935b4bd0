namespace Stage.Maps;

/// <summary>A position on the Earth, in degrees.</summary>
public readonly record struct LatLon(double Latitude, double Longitude)
{
    public bool IsFinite => double.IsFinite(Latitude) && double.IsFinite(Longitude);
}
