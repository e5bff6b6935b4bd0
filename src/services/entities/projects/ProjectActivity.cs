using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A zone of the site and the activities planned in it.</summary>
public class ProjectActivity : IServiceData
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("label")] public string? Label { get; set; }
    [JsonProperty("activityDomain")] public ActivityDomainId? ActivityDomain { get; set; }

    /// <summary>The outline, in model coordinates.</summary>
    [JsonProperty("areaPoints")] public List<Float2> AreaPoints { get; set; } = [];

    /// <summary>Deprecated: the first of <see cref="ActivityTypes"/>. Setting it adds to them.</summary>
    [JsonProperty("activityType", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public ActivityTypeId? ActivityType
    {
        get => ActivityTypes.FirstOrDefault();
        set
        {
            if (value is not null && !ActivityTypes.Contains(value))
                ActivityTypes.Add(value);
        }
    }

    /// <summary>An empty list replaces nothing, so that an older record keeps its single type.</summary>
    [AllowNull]
    [JsonProperty("activityTypes", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<ActivityTypeId> ActivityTypes
    {
        get;
        set => field = value is { Count: > 0 } ? value : field;
    } = [];

    public override string ToString() => $"<Activity name=\"{Name}\" />";
}
