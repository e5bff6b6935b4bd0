/*
 * Gives derived entities a name and a position, which GetLocation and SetLocation turn from and
 * into a Location.
 */
using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A named thing at a place on Earth.</summary>
public abstract class AbstractGeolocalized : IGeolocalized3d
{
    /// <summary>
    /// Json.NET ranks members without an Order at -1, so -2 writes these before them.
    /// </summary>
    [JsonProperty("name", Order = -2)] public string? Name { get; set; }
    [JsonProperty("coordinates", Order = -2)] public double[]? Coordinates { get; set; }
    [JsonProperty("altitude", Order = -2)] public float Altitude { get; set; }

    public override string ToString() => this.GetLocation().ToString();
}
