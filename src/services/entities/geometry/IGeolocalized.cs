using Orvelle.Sensors;

namespace Services.Datas;

public interface IGeolocalized
{
    /// <summary>Longitude, then latitude, in degrees.</summary>
    double[]? Coordinates { get; set; }
}

public interface IGeolocalized3d : IGeolocalized
{
    /// <summary>Metres.</summary>
    float Altitude { get; set; }
}

public static class GeolocalizedExtensions
{
    /// <summary>All zero without coordinates; otherwise the time and the accuracies are unknown.</summary>
    public static Location GetLocation(this IGeolocalized? data) =>
        data?.Coordinates is [var longitude, var latitude, ..]
            ? new Location(latitude, longitude, (data as IGeolocalized3d)?.Altitude ?? 0)
            : default;

    public static void SetLocation(this IGeolocalized data, Location location)
    {
        data.Coordinates = location.ToMongoDb();
        if (data is IGeolocalized3d raised)
            raised.Altitude = location.Altitude;
    }
}
