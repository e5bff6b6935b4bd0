using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A project with its relations nested in full.</summary>
public sealed class Project(
    decimal altitude = 0,
    decimal direction = 0,
    DateTime createdAt = default,
    DateTime updatedAt = default,
    MainProject? mainProject = null,
    Account? ownerAccount = null,
    string? name = null,
    string? description = null,
    int state = 0,
    bool isPublic = false,
    bool deletingRequested = false,
    List<double>? coordinates = null,
    List<double>? poiCoordinates = null,
    List<ProjectCredit>? credits = null,
    List<ProjectActivity>? activities = null,
    List<ProjectLandmark>? landmarks = null,
    List<ProjectViewpoint>? viewpoints = null,
    List<MediaObject>? medias = null,
    MediaObject? image = null,
    MediaObject? topViewImage = null,
    ProjectBundle? bundle = null,
    MediaObject? model3d = null,
    List<ProjectStep>? steps = null,
    List<string>? externalVideos = null,
    List<string>? externalRessources = null,
    string? address = null,
    List<Question>? questions = null,
    List<string>? viewModes = null,
    Vector3? modelSize = null,
    int lastCreationStep = 0,
    int phasing = 0,
    string? extension = null)
    : SchemaModel<Project>
{
    public decimal Altitude { get; set; } = altitude;

    /// <summary>Heading of the model in degrees about the vertical axis.</summary>
    public decimal Direction { get; set; } = direction;

    [JsonProperty] public string? Id { get; private set; }
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public MainProject? MainProject { get; set; } = mainProject;
    public Account? OwnerAccount { get; set; } = ownerAccount;
    public string? Name { get; set; } = name;
    public string? Description { get; set; } = description;
    public int State { get; set; } = state;
    public bool IsPublic { get; set; } = isPublic;
    public bool DeletingRequested { get; set; } = deletingRequested;

    /// <summary>Longitude, then latitude, in degrees.</summary>
    public List<double>? Coordinates { get; set; } = coordinates;

    public List<double>? PoiCoordinates { get; set; } = poiCoordinates;
    public List<ProjectCredit>? Credits { get; set; } = credits;
    public List<ProjectActivity>? Activities { get; set; } = activities;
    public List<ProjectLandmark>? Landmarks { get; set; } = landmarks;
    public List<ProjectViewpoint>? Viewpoints { get; set; } = viewpoints;
    public List<MediaObject>? Medias { get; set; } = medias;
    public MediaObject? Image { get; set; } = image;
    public MediaObject? TopViewImage { get; set; } = topViewImage;
    public ProjectBundle? Bundle { get; set; } = bundle;
    public MediaObject? Model3d { get; set; } = model3d;
    public List<ProjectStep>? Steps { get; set; } = steps;
    public List<string>? ExternalVideos { get; set; } = externalVideos;
    public List<string>? ExternalRessources { get; set; } = externalRessources;
    public string? Address { get; set; } = address;
    public List<Question>? Questions { get; set; } = questions;
    public List<string>? ViewModes { get; set; } = viewModes;
    public Vector3? ModelSize { get; set; } = modelSize;
    public int LastCreationStep { get; set; } = lastCreationStep;
    public int Phasing { get; set; } = phasing;
    public string? Extension { get; set; } = extension;
}

public sealed class ProjectCredit : ProjectCreditSchema<ProjectCredit>
{
    public ProjectCredit(int order = 0, string? name = null, string? url = null, string? role = null, IriReference? image = null)
        : base(order, name, url, role, image) { }

    [JsonConstructor]
    private ProjectCredit() { }
}

public sealed class ProjectActivity : ProjectActivitySchema<ProjectActivity, Vector2>
{
    public ProjectActivity(
        IriReference? activityType = null,
        IriReference? activityDomain = null,
        List<Vector2>? areaPoints = null,
        string? name = null,
        string? label = null,
        List<IriReference>? activityTypes = null)
        : base(activityType, activityDomain, areaPoints, name, label, activityTypes) { }

    [JsonConstructor]
    private ProjectActivity() { }
}

public sealed class ProjectLandmark : ProjectLandmarkSchema<ProjectLandmark, Vector2>
{
    public ProjectLandmark(Vector2? coordinates = null, string? name = null) : base(coordinates, name) { }

    [JsonConstructor]
    private ProjectLandmark() { }
}

public sealed class ProjectViewpoint(
    Vector2? coordinates = null,
    Vector3? viewOrigin = null,
    Vector3? viewDirection = null,
    Vector4? viewRotation = null,
    Vector2? fieldOfView = null,
    List<Answer>? answers = null)
    : ProjectViewpointSchema<ProjectViewpoint, Vector2, Vector3, Vector4, Answer>(
        coordinates, viewOrigin, viewDirection, viewRotation, fieldOfView, answers);

public sealed class ProjectStep(DateTime startAt = default, DateTime endAt = default, bool isActive = false)
    : SchemaModel<ProjectStep>
{
    public DateTime StartAt { get; set; } = startAt;
    public DateTime EndAt { get; set; } = endAt;
    [JsonProperty] public bool StartAtEndAtValid { get; private set; }
    [JsonProperty] public bool DatesValids { get; private set; }
    public bool IsActive { get; set; } = isActive;
}

public sealed class ProjectBundle(
    IriReference? iosBundleFile = null,
    IriReference? androidBundleFile = null,
    IriReference? windowsBundleFile = null,
    string? version = null,
    string? processingId = null,
    string? dispatcherKey = null,
    int progression = 0,
    string? progressionText = null,
    string? state = null,
    IriReference? logProcessFile = null)
    : SchemaModel<ProjectBundle>
{
    public IriReference? IosBundleFile { get; set; } = iosBundleFile;
    public IriReference? AndroidBundleFile { get; set; } = androidBundleFile;
    public IriReference? WindowsBundleFile { get; set; } = windowsBundleFile;
    public string? Version { get; set; } = version;
    public string? ProcessingId { get; set; } = processingId;
    public string? DispatcherKey { get; set; } = dispatcherKey;
    public int Progression { get; set; } = progression;
    public string? ProgressionText { get; set; } = progressionText;
    public string? State { get; set; } = state;
    public IriReference? LogProcessFile { get; set; } = logProcessFile;
}
