using Newtonsoft.Json;
using Bundle = Agorion.Model.ProjectBundleProjectoutputSurveyoutputIdsOutputProjectprogress;
using Credit = Agorion.Model.ProjectCreditProjectoutputSurveyoutputIdsOutputProjectprogress;
using Landmark = Agorion.Model.ProjectLandmarkProjectoutputSurveyoutputIdsOutputProjectprogress;
using Reply = Agorion.Model.AnswerProjectoutputSurveyoutputIdsOutputProjectprogress;
using Step = Agorion.Model.ProjectStepProjectoutputSurveyoutputIdsOutputProjectprogress;
using Vec2 = Agorion.Model.Vector2ProjectoutputSurveyoutputIdsOutputProjectprogress;
using Vec3 = Agorion.Model.Vector3ProjectoutputSurveyoutputIdsOutputProjectprogress;
using Vec4 = Agorion.Model.Vector4ProjectoutputSurveyoutputIdsOutputProjectprogress;
using Viewpoint = Agorion.Model.ProjectViewpointProjectoutputSurveyoutputIdsOutputProjectprogress;
using Zone = Agorion.Model.ProjectActivityProjectoutputSurveyoutputIdsOutputProjectprogress;

namespace Agorion.Model;

/// <summary>A project as it is read.</summary>
public sealed class ProjectProjectoutputSurveyoutputIdsOutputProjectprogress(
    DateTime createdAt = default,
    DateTime updatedAt = default,
    IriReference? mainProject = null,
    IriReference? ownerAccount = null,
    string? name = null,
    string? description = null,
    int state = 0,
    bool isPublic = false,
    List<double>? coordinates = null,
    decimal altitude = 0,
    decimal direction = 0,
    List<double>? poiCoordinates = null,
    bool deletingRequested = false,
    List<Credit>? credits = null,
    List<Zone>? activities = null,
    List<Landmark>? landmarks = null,
    List<Viewpoint>? viewpoints = null,
    List<IriReference>? medias = null,
    IriReference? image = null,
    IriReference? topViewImage = null,
    IriReference? model3d = null,
    Vec3? modelSize = null,
    Bundle? bundle = null,
    List<Step>? steps = null,
    List<string>? externalVideos = null,
    List<string>? externalRessources = null,
    string? address = null,
    List<IriReference>? questions = null,
    List<string>? viewmodes = null,
    int lastCreationStep = 0,
    int phasing = 0,
    string? extension = null)
    : SchemaModel<ProjectProjectoutputSurveyoutputIdsOutputProjectprogress>, IModelWithId
{
    [JsonProperty] public string? Id { get; private set; }
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public IriReference? MainProject { get; set; } = mainProject;
    public IriReference? OwnerAccount { get; set; } = ownerAccount;
    public string? Name { get; set; } = name;
    public string? Description { get; set; } = description;
    public int State { get; set; } = state;
    public bool IsPublic { get; set; } = isPublic;

    /// <summary>Longitude, then latitude, in degrees.</summary>
    public List<double>? Coordinates { get; set; } = coordinates;

    public decimal Altitude { get; set; } = altitude;

    /// <summary>Heading of the model in degrees about the vertical axis.</summary>
    public decimal Direction { get; set; } = direction;

    public List<double>? PoiCoordinates { get; set; } = poiCoordinates;
    public bool DeletingRequested { get; set; } = deletingRequested;
    public List<Credit>? Credits { get; set; } = credits;
    public List<Zone>? Activities { get; set; } = activities;
    public List<Landmark>? Landmarks { get; set; } = landmarks;
    public List<Viewpoint>? Viewpoints { get; set; } = viewpoints;
    public List<IriReference>? Medias { get; set; } = medias;
    public IriReference? Image { get; set; } = image;
    public IriReference? TopViewImage { get; set; } = topViewImage;
    public IriReference? Model3d { get; set; } = model3d;
    public Vec3? ModelSize { get; set; } = modelSize;
    public Bundle? Bundle { get; set; } = bundle;
    public List<Step>? Steps { get; set; } = steps;
    public List<string>? ExternalVideos { get; set; } = externalVideos;
    public List<string>? ExternalRessources { get; set; } = externalRessources;
    public string? Address { get; set; } = address;
    public List<IriReference>? Questions { get; set; } = questions;
    public List<string>? Viewmodes { get; set; } = viewmodes;
    public int LastCreationStep { get; set; } = lastCreationStep;
    public int Phasing { get; set; } = phasing;
    public string? Extension { get; set; } = extension;
}

/// <summary>The files that the back end makes of an uploaded model, and how far it has got.</summary>
public sealed class ProjectBundleProjectoutputSurveyoutputIdsOutputProjectprogress(
    IriReference? iosBundleFile = null,
    IriReference? androidBundleFile = null,
    IriReference? windowsBundleFile = null,
    IriReference? logProcessFile = null,
    string? version = null,
    int progression = 0,
    string? progressionText = null,
    string? state = null)
    : SchemaModel<ProjectBundleProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public IriReference? IosBundleFile { get; set; } = iosBundleFile;
    public IriReference? AndroidBundleFile { get; set; } = androidBundleFile;
    public IriReference? WindowsBundleFile { get; set; } = windowsBundleFile;
    public IriReference? LogProcessFile { get; set; } = logProcessFile;
    public string? Version { get; set; } = version;
    public int Progression { get; set; } = progression;
    public string? ProgressionText { get; set; } = progressionText;
    public string? State { get; set; } = state;
}

public sealed class ProjectCreditProjectoutputSurveyoutputIdsOutputProjectprogress
    : ProjectCreditSchema<ProjectCreditProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public ProjectCreditProjectoutputSurveyoutputIdsOutputProjectprogress(
        int order = 0, string? name = null, string? url = null, string? role = null, IriReference? image = null)
        : base(order, name, url, role, image) { }

    [JsonConstructor]
    private ProjectCreditProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class ProjectActivityProjectoutputSurveyoutputIdsOutputProjectprogress
    : ProjectActivitySchema<ProjectActivityProjectoutputSurveyoutputIdsOutputProjectprogress, Vec2>
{
    public ProjectActivityProjectoutputSurveyoutputIdsOutputProjectprogress(
        IriReference? activityType = null,
        IriReference? activityDomain = null,
        List<Vec2>? areaPoints = null,
        string? name = null,
        string? label = null,
        List<IriReference>? activityTypes = null)
        : base(activityType, activityDomain, areaPoints, name, label, activityTypes) { }

    [JsonConstructor]
    private ProjectActivityProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class ProjectLandmarkProjectoutputSurveyoutputIdsOutputProjectprogress
    : ProjectLandmarkSchema<ProjectLandmarkProjectoutputSurveyoutputIdsOutputProjectprogress, Vec2>
{
    public ProjectLandmarkProjectoutputSurveyoutputIdsOutputProjectprogress(Vec2? coordinates = null, string? name = null)
        : base(coordinates, name) { }

    [JsonConstructor]
    private ProjectLandmarkProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class ProjectViewpointProjectoutputSurveyoutputIdsOutputProjectprogress(
    Vec2? coordinates = null,
    Vec3? viewOrigin = null,
    Vec3? viewDirection = null,
    Vec4? viewRotation = null,
    Vec2? fieldOfView = null,
    List<Reply>? answers = null)
    : ProjectViewpointSchema<ProjectViewpointProjectoutputSurveyoutputIdsOutputProjectprogress, Vec2, Vec3, Vec4, Reply>(
        coordinates, viewOrigin, viewDirection, viewRotation, fieldOfView, answers);

public sealed class ProjectStepProjectoutputSurveyoutputIdsOutputProjectprogress(
    DateTime startAt = default, DateTime endAt = default, bool isActive = false)
    : ProjectStepSchema<ProjectStepProjectoutputSurveyoutputIdsOutputProjectprogress>(startAt, endAt, isActive);

public sealed class AnswerProjectoutputSurveyoutputIdsOutputProjectprogress
    : AnswerSchema<AnswerProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public AnswerProjectoutputSurveyoutputIdsOutputProjectprogress(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class Vector2ProjectoutputSurveyoutputIdsOutputProjectprogress
    : Vector2Schema<Vector2ProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public Vector2ProjectoutputSurveyoutputIdsOutputProjectprogress(decimal x = 0, decimal y = 0) : base(x, y) { }

    [JsonConstructor]
    private Vector2ProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class Vector3ProjectoutputSurveyoutputIdsOutputProjectprogress
    : Vector3Schema<Vector3ProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public Vector3ProjectoutputSurveyoutputIdsOutputProjectprogress(decimal x = 0, decimal y = 0, decimal z = 0)
        : base(x, y, z) { }

    [JsonConstructor]
    private Vector3ProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}

public sealed class Vector4ProjectoutputSurveyoutputIdsOutputProjectprogress
    : Vector4Schema<Vector4ProjectoutputSurveyoutputIdsOutputProjectprogress>
{
    public Vector4ProjectoutputSurveyoutputIdsOutputProjectprogress(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4ProjectoutputSurveyoutputIdsOutputProjectprogress() { }
}
