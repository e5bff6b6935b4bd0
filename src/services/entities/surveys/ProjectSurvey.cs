using Newtonsoft.Json;
using Body = Agorion.Model.ProjectSurveySurveypostSurveyput;
using ReadModel = Agorion.Model.ProjectSurveyIdsSurveyoutput;

namespace Services.Datas;

/// <summary>A user's survey of a whole project.</summary>
public class ProjectSurvey : AbstractSurvey, IServiceData<ProjectSurvey, ReadModel, Body>
{
    private ExtensionClass extensionClass = new();
    private string? extensionRead;

    [JsonProperty("account")] public AccountId? Account { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }
    [JsonProperty("project")] public ProjectId? Project { get; set; }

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

    public override string ToString() => $"ProjectSurvey {Id}";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsDefault;
    }
}
