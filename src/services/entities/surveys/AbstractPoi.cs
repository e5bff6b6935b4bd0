using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A point that the user placed in the model, with the ray that found it.</summary>
public abstract class AbstractPoi : IServiceData
{
    [JsonProperty("viewOrigin")] public Float3? ViewOrigin { get; set; }
    [JsonProperty("viewDirection")] public Float3? ViewDirection { get; set; }
    [JsonProperty("position3d")] public Float3? Position3D { get; set; }

    /// <summary>From 0 to 1 across the width and the height of the screenshot.</summary>
    [JsonProperty("imageCoordinates")] public Float2? ImageCoordinates { get; set; }

    public override string ToString() => $"<Poi origin=\"{ViewOrigin}\" direction=\"{ViewDirection}\" />";
}

public class SurveyActivity : AbstractPoi
{
    [JsonProperty("activityType")] public ActivityTypeId? ActivityType { get; set; }

    public override string ToString() => $"<Activity type={ActivityType} origin=\"{ViewOrigin}\">{base.ToString()}</Activity>";
}

public class SurveyLandmark : AbstractPoi
{
    [JsonProperty("freeText")] public string? FreeText { get; set; }

    public override string ToString() => $"<Landmark text=\"{FreeText}\">{base.ToString()}</Landmark>";
}
