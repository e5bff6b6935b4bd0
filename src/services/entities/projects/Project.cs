using EditProject;
using Newtonsoft.Json;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Stage;
using CreateBody = Agorion.Model.ProjectProjectpostSurveypostInputSurveyput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress;
using UpdateBody = Agorion.Model.ProjectProjectputSurveypostInputSurveyput;

namespace Services.Datas;

/// <summary>An urban project: its place, its presentation, its model and its survey.</summary>
public class Project
    : AbstractGeolocalized, IEquatable<Project>, IModelWithId, IServiceData<Project, ReadModel, CreateBody, UpdateBody>
{
    private ExtensionClass extensionClass = new();
    private string? extensionRead;

    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }
    [JsonProperty("mainProject")] public MainProjectId? MainProject { get; set; }
    [JsonProperty("ownerAccount")] public AccountId? OwnerAccount { get; set; }
    [JsonProperty("description")] public string? Description { get; set; }
    [JsonProperty("state")] public ProjectStatus State { get; set; }
    [JsonProperty("isPublic")] public bool IsPublic { get; set; }
    [JsonProperty("address")] public string? Address { get; set; }

    /// <summary>Heading of the model in degrees about the vertical axis.</summary>
    [JsonProperty("direction")] public float Direction { get; set; }

    /// <summary>Longitude, then latitude, of the point of interest.</summary>
    [JsonProperty("poiCoordinates")] public double[]? PoiCoordinates { get; set; }

    [JsonProperty("deletingRequested")] public bool DeletingRequested { get; set; }
    [JsonProperty("credits")] public List<ProjectCredit> Credits { get; set; } = [];
    [JsonProperty("activities")] public List<ProjectActivity> Activities { get; set; } = [];
    [JsonProperty("landmarks")] public List<ProjectLandmark> Landmarks { get; set; } = [];
    [JsonProperty("viewpoints")] public List<ProjectViewpoint> Viewpoints { get; set; } = [];
    [JsonProperty("medias")] public List<MediaObjectId> Medias { get; set; } = [];
    [JsonProperty("questions")] public List<QuestionId> Questions { get; set; } = [];
    [JsonProperty("image")] public MediaObjectId? ImageId { get; set; }
    [JsonProperty("topViewImage")] public MediaObjectId? TopViewImageId { get; set; }

    /// <summary>The uploaded source model. What the application shows is the bundle.</summary>
    [JsonProperty("model3d")] public MediaObjectId? Model3D { get; set; }

    [JsonProperty("modelSize")] public Float3? ModelSize { get; set; }
    [JsonProperty("bundle")] public ProjectBundle? Bundle3d { get; set; }

    /// <summary>The schedule of the survey.</summary>
    [JsonProperty("steps")] public List<ProjectStep> Steps { get; set; } = [];

    [JsonProperty("externalVideos")] public List<string> ExternalVideos { get; set; } = [];
    [JsonProperty("externalRessources")] public List<string> ExternalRessources { get; set; } = [];

    [Obsolete("Use ViewmodesFlags")]
    [JsonProperty("viewmodes")] public List<string> Viewmodes { get; set; } = [];

    [JsonProperty("lastCreationStep")] public EditStep LastCreationStep { get; set; }
    [JsonProperty("phasing")] public PhasingFlags Phasing { get; set; }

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

    [JsonProperty]
    public QuestionnaryPreset QuestionnaryPreset
    {
        get => extensionClass.QuestionnaryPreset;
        set => extensionClass.QuestionnaryPreset = value;
    }

    /// <summary>When it holds any, only these addresses see the project.</summary>
    /// <remarks>This list and the next are written inside the extension too, so a reader must replace them, not add.</remarks>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<string>? SharedEmails
    {
        get => extensionClass.SharedEmails;
        set => extensionClass.SharedEmails = value;
    }

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<Question>? Questions2
    {
        get => extensionClass.Questions2;
        set => extensionClass.Questions2 = value;
    }

#pragma warning disable CS0618 // This is what replaces the list of names.
    [JsonIgnore]
    public ViewModesFlags ViewmodesFlags
    {
        get => FlagNames.Read<ViewModesFlags>(Viewmodes);
        set => FlagNames.Write(Viewmodes, value);
    }
#pragma warning restore CS0618

    /// <summary>Where on Earth a point of the model lies.</summary>
    public static Location PositionToLocation(Vector3 position, Location modelLocation, Pose modelPose) =>
        LocationUtility.Translate(modelLocation, modelPose.TransformPoint(position));

    /// <summary>Where in the model a place on Earth lies.</summary>
    public static Vector3 LocationToPosition(Location location, Location modelLocation, Pose modelPose) =>
        modelPose.InverseTransformPoint(LocationUtility.ToPosition(location, modelLocation));

    /// <summary>The bundle that the application loads. The back end serves it in the Android slot, on every platform.</summary>
    public MediaObjectId? GetBundleId() => Bundle3d?.AndroidBundleFile;

    public bool Has3dBundleAvailable() => GetBundleId() != null;

    /// <summary>Never <see cref="ProjectDisplayStatus.MyProject"/>: only the screens know who is logged in.</summary>
    public ProjectDisplayStatus GetDisplayStatus()
    {
        if (State != ProjectStatus.Published)
            return ProjectDisplayStatus.Draft;
        if (Steps is null || Questions is not { Count: > 0 })
            return ProjectDisplayStatus.AvailableWithoutSurvey;

        var now = DateTime.UtcNow;
        var periods = Steps
            .Where(step => step.IsActive)
            .Select(step => (Start: step.StartAt.ToUniversalTime(), End: step.EndAt.ToUniversalTime()))
            .ToList();
        if (periods.Any(period => period.Start < now && now < period.End))
            return ProjectDisplayStatus.SurveyOpen;

        return periods.Any(period => period.Start > now)
            ? ProjectDisplayStatus.SurveyCommingSoon
            : ProjectDisplayStatus.SurveyClosed;
    }

    /// <summary>A survey that has closed, or has not yet opened, takes no answers.</summary>
    public bool IsSurveyShut() =>
        GetDisplayStatus() is ProjectDisplayStatus.SurveyClosed or ProjectDisplayStatus.SurveyCommingSoon;

    /// <summary>The pose of the model in the local frame: x east, y up, z north.</summary>
    public Pose GetPose() => new(Vector3.Zero, Quaternion.AngleAxis(Direction, Vector3.Up));

    public bool Equals(Project? other) => other is not null && Id == other.Id;

    public override bool Equals(object? obj) => Equals(obj as Project);

    public override int GetHashCode() => Id?.GetHashCode() ?? 0;

    public override string ToString() => $"<Project id=\"{Id}\" name=\"{Name}\" />";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsDefault;

        public QuestionnaryPreset QuestionnaryPreset { get; set; }
        public List<string>? SharedEmails { get; set; } = [];
        public List<Question>? Questions2 { get; set; }
    }
}
