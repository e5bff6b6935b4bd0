/*
 * Stores one camera position of a project, with its direction, rotation and field of view, and a
 * list of answers. The camera members are nullable, so a reader must allow for a partly filled
 * record.
 */
using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A viewpoint that the project's author has chosen for the survey.</summary>
public class ProjectViewpoint : IServiceData
{
    /// <summary>
    /// Still mapped to JSON although obsolete, so removing it would drop the key from what is read
    /// and written.
    /// </summary>
    [Obsolete("Use ViewOrigin.XZ")]
    [JsonProperty("coordinates")] public Float2? Coordinates { get; set; }

    [JsonProperty("viewOrigin")] public Float3? ViewOrigin { get; set; }
    [JsonProperty("viewDirection")] public Float3? ViewDirection { get; set; }
    [JsonProperty("viewRotation")] public Float4? ViewRotation { get; set; }
    [JsonProperty("fieldOfView")] public Float2? FieldOfView { get; set; }
    [JsonProperty("answers")] public List<Answer> Answers { get; set; } = [];

    public override string ToString() => $"<Viewpoint ViewOrigin=\"{ViewOrigin}\" ViewDirection=\"{ViewDirection}\" />";
}
