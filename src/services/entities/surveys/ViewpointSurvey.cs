using Newtonsoft.Json;
using CreateBody = Agorion.Model.ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput;
using ReadModel = Agorion.Model.ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using UpdateBody = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Services.Datas;

/// <summary>A user's survey from one viewpoint of the model.</summary>
public class ViewpointSurvey : AbstractSurvey, IServiceData<ViewpointSurvey, ReadModel, CreateBody, UpdateBody>
{
    private ExtensionClass extensionClass = new();
    private string? extensionRead;

    [JsonProperty("account")] public AccountId? Account { get; set; }
    [JsonProperty("project")] public ProjectId? Project { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }

    /// <summary>Deprecated.</summary>
    [JsonProperty("viewpointIndex")] public int ViewpointIndex { get; set; }

    [JsonProperty("image")] public MediaObjectId? ScreenShot { get; set; }
    [JsonProperty("viewMode")] public ViewModes ViewMode { get; set; }
    [JsonProperty("activities")] public List<SurveyActivity> Activities { get; set; } = [];
    [JsonProperty("landmark")] public SurveyLandmark? Landmark { get; set; }

    /// <summary>Longitude, then latitude.</summary>
    [JsonProperty("coordinates")] public double[]? Coordinates { get; set; }

    [JsonProperty("viewOrigin")] public Float3? ViewOrigin { get; set; }

    /// <summary>Deprecated: it follows from <see cref="ViewRotation"/>.</summary>
    [JsonProperty("viewDirection")] public Float3? ViewDirection { get; set; }

    [JsonProperty("viewRotation")] public Float4? ViewRotation { get; set; }

    /// <summary>Horizontal (x) and vertical (y), in degrees.</summary>
    [JsonProperty("fieldOfView")] public Float2? FieldOfView { get; set; }

    [JsonProperty("elevation")] public float Elevation { get; set; }
    [JsonProperty("deviceModel")] public string? DeviceModel { get; set; }

    /// <summary>Width and height of the screen in pixels.</summary>
    [JsonProperty("resolution")] public Float2? Resolution { get; set; }

    /// <summary>
    /// The extension record as the JSON text that the back end keeps for it. Members that this record does not know are sent
    /// back as they were read.
    /// </summary>
    [JsonProperty("extension")]
    public string? Extension
    {
        get => ExtensionText.Write(extensionClass, ExtensionClass.JsonSettings, extensionRead);
        set
        {
            extensionClass = ExtensionText.Read<ExtensionClass>(value, ExtensionClass.JsonSettings);
            extensionRead = value;
        }
    }

    /// <summary>The time of the last update until it is set.</summary>
    public DateTime CompleatedAt
    {
        get => extensionClass.CompleatedAt ?? UpdatedAt;
        set => extensionClass.CompleatedAt = value;
    }

    public override string ToString() => $"ViewpointSurvey {Id}";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsDefault;

        public DateTime? CompleatedAt { get; set; }
    }
}
