/*
 * Holds the name and place of one landmark in a project's list; either may be null.
 */
using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A landmark of the site.</summary>
public class ProjectLandmark : IServiceData
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("coordinates")] public Float2? Coordinates { get; set; }

    public override string ToString() => $"<Landmark name=\"{Name}\" />";
}
