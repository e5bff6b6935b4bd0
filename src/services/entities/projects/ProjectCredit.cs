using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>One party that is credited for a project.</summary>
public class ProjectCredit : IServiceData
{
    [JsonProperty("name")] public string? Name { get; set; }

    /// <summary>Deprecated: credits are shown in the order of their list.</summary>
    [JsonProperty("order")] public int Order { get; set; }

    [JsonProperty("url")] public string? Url { get; set; }
    [JsonProperty("role")] public string? Role { get; set; }
    [JsonProperty("image")] public MediaObjectId? Image { get; set; }

    public override string ToString() => $"<Credit name=\"{Name}\" url=\"{Url}\" />";
}
