using Newtonsoft.Json;
using Credit = Agorion.Model.ProjectCreditProjectpostSurveypostInputSurveyput;
using Landmark = Agorion.Model.ProjectLandmarkProjectpostSurveypostInputSurveyput;
using Reply = Agorion.Model.AnswerProjectpostSurveypostInputSurveyput;
using Step = Agorion.Model.ProjectStepProjectpostSurveypostInputSurveyput;
using Vec2 = Agorion.Model.Vector2ProjectpostSurveypostInputSurveyput;
using Vec3 = Agorion.Model.Vector3ProjectpostSurveypostInputSurveyput;
using Vec4 = Agorion.Model.Vector4ProjectpostSurveypostInputSurveyput;
using Viewpoint = Agorion.Model.ProjectViewpointProjectpostSurveypostInputSurveyput;
using Zone = Agorion.Model.ProjectActivityProjectpostSurveypostInputSurveyput;

namespace Agorion.Model;

/// <summary>The body that creates a project.</summary>
public sealed class ProjectProjectpostSurveypostInputSurveyput(
    IriReference? ownerAccount = null,
    string? name = null,
    string? description = null,
    bool? isPublic = null,
    List<double>? coordinates = null,
    decimal? altitude = null,
    decimal? direction = null,
    List<double>? poiCoordinates = null,
    List<Credit>? credits = null,
    List<Zone>? activities = null,
    List<Landmark>? landmarks = null,
    List<Viewpoint>? viewpoints = null,
    List<IriReference>? medias = null,
    Vec3? modelSize = null,
    List<Step>? steps = null,
    List<string>? externalVideos = null,
    List<string>? externalRessources = null,
    string? address = null,
    List<IriReference>? questions = null,
    List<string>? viewmodes = null,
    int? lastCreationStep = null,
    int? phasing = null,
    string? extension = null)
    : SchemaModel<ProjectProjectpostSurveypostInputSurveyput>
{
    public IriReference? OwnerAccount { get; set; } = ownerAccount;
    public string? Name { get; set; } = name;
    public string? Description { get; set; } = description;
    public bool? IsPublic { get; set; } = isPublic;

    /// <summary>Longitude, then latitude, in degrees.</summary>
    public List<double>? Coordinates { get; set; } = coordinates;

    public decimal? Altitude { get; set; } = altitude;

    /// <summary>Heading of the model in degrees about the vertical axis.</summary>
    public decimal? Direction { get; set; } = direction;

    public List<double>? PoiCoordinates { get; set; } = poiCoordinates;
    public List<Credit>? Credits { get; set; } = credits;
    public List<Zone>? Activities { get; set; } = activities;
    public List<Landmark>? Landmarks { get; set; } = landmarks;
    public List<Viewpoint>? Viewpoints { get; set; } = viewpoints;
    public List<IriReference>? Medias { get; set; } = medias;
    public Vec3? ModelSize { get; set; } = modelSize;
    public List<Step>? Steps { get; set; } = steps;
    public List<string>? ExternalVideos { get; set; } = externalVideos;
    public List<string>? ExternalRessources { get; set; } = externalRessources;
    public string? Address { get; set; } = address;
    public List<IriReference>? Questions { get; set; } = questions;
    public List<string>? Viewmodes { get; set; } = viewmodes;
    public int? LastCreationStep { get; set; } = lastCreationStep;
    public int? Phasing { get; set; } = phasing;
    public string? Extension { get; set; } = extension;
}

public sealed class ProjectCreditProjectpostSurveypostInputSurveyput
    : ProjectCreditInputSchema<ProjectCreditProjectpostSurveypostInputSurveyput>
{
    public ProjectCreditProjectpostSurveypostInputSurveyput(
        int order = 0, string? name = null, string? url = null, string? role = null)
        : base(order, name, url, role) { }

    [JsonConstructor]
    private ProjectCreditProjectpostSurveypostInputSurveyput() { }
}

public sealed class ProjectActivityProjectpostSurveypostInputSurveyput
    : ProjectActivitySchema<ProjectActivityProjectpostSurveypostInputSurveyput, Vec2>
{
    public ProjectActivityProjectpostSurveypostInputSurveyput(
        IriReference? activityType = null,
        IriReference? activityDomain = null,
        List<Vec2>? areaPoints = null,
        string? name = null,
        string? label = null,
        List<IriReference>? activityTypes = null)
        : base(activityType, activityDomain, areaPoints, name, label, activityTypes) { }

    [JsonConstructor]
    private ProjectActivityProjectpostSurveypostInputSurveyput() { }
}

public sealed class ProjectLandmarkProjectpostSurveypostInputSurveyput
    : ProjectLandmarkSchema<ProjectLandmarkProjectpostSurveypostInputSurveyput, Vec2>
{
    public ProjectLandmarkProjectpostSurveypostInputSurveyput(Vec2? coordinates = null, string? name = null)
        : base(coordinates, name) { }

    [JsonConstructor]
    private ProjectLandmarkProjectpostSurveypostInputSurveyput() { }
}

public sealed class ProjectViewpointProjectpostSurveypostInputSurveyput(
    Vec2? coordinates = null,
    Vec3? viewOrigin = null,
    Vec3? viewDirection = null,
    Vec4? viewRotation = null,
    Vec2? fieldOfView = null,
    List<Reply>? answers = null)
    : ProjectViewpointSchema<ProjectViewpointProjectpostSurveypostInputSurveyput, Vec2, Vec3, Vec4, Reply>(
        coordinates, viewOrigin, viewDirection, viewRotation, fieldOfView, answers);

public sealed class ProjectStepProjectpostSurveypostInputSurveyput(
    DateTime startAt = default, DateTime endAt = default, bool isActive = false)
    : ProjectStepSchema<ProjectStepProjectpostSurveypostInputSurveyput>(startAt, endAt, isActive);

public sealed class AnswerProjectpostSurveypostInputSurveyput : AnswerSchema<AnswerProjectpostSurveypostInputSurveyput>
{
    public AnswerProjectpostSurveypostInputSurveyput(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerProjectpostSurveypostInputSurveyput() { }
}

public sealed class Vector2ProjectpostSurveypostInputSurveyput : Vector2Schema<Vector2ProjectpostSurveypostInputSurveyput>
{
    public Vector2ProjectpostSurveypostInputSurveyput(decimal x = 0, decimal y = 0) : base(x, y) { }

    [JsonConstructor]
    private Vector2ProjectpostSurveypostInputSurveyput() { }
}

public sealed class Vector3ProjectpostSurveypostInputSurveyput : Vector3Schema<Vector3ProjectpostSurveypostInputSurveyput>
{
    public Vector3ProjectpostSurveypostInputSurveyput(decimal x = 0, decimal y = 0, decimal z = 0) : base(x, y, z) { }

    [JsonConstructor]
    private Vector3ProjectpostSurveypostInputSurveyput() { }
}

public sealed class Vector4ProjectpostSurveypostInputSurveyput : Vector4Schema<Vector4ProjectpostSurveypostInputSurveyput>
{
    public Vector4ProjectpostSurveypostInputSurveyput(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4ProjectpostSurveypostInputSurveyput() { }
}
