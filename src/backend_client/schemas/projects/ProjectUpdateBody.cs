/*
 * Shapes the payload of a project update together with the nested elements it can hold. The body
 * takes its members through a primary constructor whose parameters default to null, and property
 * initialisers store them as given. Credits, zones, landmarks, viewpoints, steps and answers close
 * generic schema bases: the bases own the properties and pass certain arguments through Required,
 * while the classes here contribute constructors and pick the vector and answer types. The aliases
 * at the top keep those long type names readable and hold for this file alone.
 */
using Newtonsoft.Json;
using Credit = Agorion.Model.ProjectCreditProjectputSurveypostInputSurveyput;
using Landmark = Agorion.Model.ProjectLandmarkProjectputSurveypostInputSurveyput;
using Reply = Agorion.Model.AnswerProjectputSurveypostInputSurveyput;
using Step = Agorion.Model.ProjectStepProjectputSurveypostInputSurveyput;
using Vec2 = Agorion.Model.Vector2ProjectputSurveypostInputSurveyput;
using Vec3 = Agorion.Model.Vector3ProjectputSurveypostInputSurveyput;
using Vec4 = Agorion.Model.Vector4ProjectputSurveypostInputSurveyput;
using Viewpoint = Agorion.Model.ProjectViewpointProjectputSurveypostInputSurveyput;
using Zone = Agorion.Model.ProjectActivityProjectputSurveypostInputSurveyput;

namespace Agorion.Model;

/// <summary>The body that updates a project; it carries only what is set.</summary>
public sealed class ProjectProjectputSurveypostInputSurveyput(
    IriReference? ownerAccount = null,
    string? name = null,
    string? description = null,
    bool? isPublic = null,
    List<double>? coordinates = null,
    decimal? altitude = null,
    decimal? direction = null,
    List<double>? poiCoordinates = null,
    bool? deletingRequested = null,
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
    : SchemaModel<ProjectProjectputSurveypostInputSurveyput>
{
    /// <summary>
    /// Null stands for a member that was not set, so the members here are nullable and none goes
    /// through Required. The lists are stored by reference: adding to a list after construction
    /// changes the body too.
    /// </summary>
    public IriReference? OwnerAccount { get; set; } = ownerAccount;
    public string? Name { get; set; } = name;
    public string? Description { get; set; } = description;
    /// <summary>
    /// Nullable so that false differs from unset: passing isPublic: false leaves a value here,
    /// while omitting it leaves null.
    /// </summary>
    public bool? IsPublic { get; set; } = isPublic;

    /// <summary>Longitude, then latitude, in degrees.</summary>
    public List<double>? Coordinates { get; set; } = coordinates;

    public decimal? Altitude { get; set; } = altitude;

    /// <summary>Heading of the model in degrees about the vertical axis.</summary>
    public decimal? Direction { get; set; } = direction;

    /// <summary>
    /// A list of doubles like Coordinates, whereas landmarks and viewpoints hold their position in
    /// a Vec2.
    /// </summary>
    public List<double>? PoiCoordinates { get; set; } = poiCoordinates;
    public bool? DeletingRequested { get; set; } = deletingRequested;
    /// <summary>
    /// Null and an empty list are two states: null means the credits are unset, an empty list is a
    /// value without elements. The same goes for the other lists.
    /// </summary>
    public List<Credit>? Credits { get; set; } = credits;
    public List<Zone>? Activities { get; set; } = activities;
    public List<Landmark>? Landmarks { get; set; } = landmarks;
    public List<Viewpoint>? Viewpoints { get; set; } = viewpoints;
    public List<IriReference>? Medias { get; set; } = medias;
    /// <summary>
    /// Leave this null for an unset size; a Vec3 built without arguments is the size 0, 0, 0, which
    /// counts as set.
    /// </summary>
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

/// <summary>
/// Derives from the input base and not from ProjectCreditSchema, so there is no Image member to
/// fill.
/// </summary>
public sealed class ProjectCreditProjectputSurveypostInputSurveyput
    : ProjectCreditInputSchema<ProjectCreditProjectputSurveypostInputSurveyput>
{
    /// <summary>
    /// The defaults allow named arguments in any order, but name goes through Required in the base,
    /// so a caller supplies it. An omitted order is 0.
    /// </summary>
    public ProjectCreditProjectputSurveypostInputSurveyput(
        int order = 0, string? name = null, string? url = null, string? role = null)
        : base(order, name, url, role) { }

    /// <summary>
    /// Json.NET uses the marked constructor although it is private, then fills the properties
    /// through their setters. Outside the class, new without arguments still binds to the public
    /// constructor, because this one is not accessible there.
    /// </summary>
    [JsonConstructor]
    private ProjectCreditProjectputSurveypostInputSurveyput() { }
}

public sealed class ProjectActivityProjectputSurveypostInputSurveyput
    : ProjectActivitySchema<ProjectActivityProjectputSurveypostInputSurveyput, Vec2>
{
    /// <summary>
    /// The base does not derive activityType from activityTypes, so the caller keeps them in
    /// agreement: for types A and B, pass A as activityType and both in the list.
    /// </summary>
    public ProjectActivityProjectputSurveypostInputSurveyput(
        IriReference? activityType = null,
        IriReference? activityDomain = null,
        List<Vec2>? areaPoints = null,
        string? name = null,
        string? label = null,
        List<IriReference>? activityTypes = null)
        : base(activityType, activityDomain, areaPoints, name, label, activityTypes) { }

    [JsonConstructor]
    private ProjectActivityProjectputSurveypostInputSurveyput() { }
}

public sealed class ProjectLandmarkProjectputSurveypostInputSurveyput
    : ProjectLandmarkSchema<ProjectLandmarkProjectputSurveypostInputSurveyput, Vec2>
{
    /// <summary>
    /// Only name goes through Required; without coordinates the landmark keeps a null position.
    /// </summary>
    public ProjectLandmarkProjectputSurveypostInputSurveyput(Vec2? coordinates = null, string? name = null)
        : base(coordinates, name) { }

    [JsonConstructor]
    private ProjectLandmarkProjectputSurveypostInputSurveyput() { }
}

/// <summary>
/// Nothing here goes through Required, so one constructor serves both callers and Json.NET, which
/// passes null for a member absent from the JSON.
/// </summary>
public sealed class ProjectViewpointProjectputSurveypostInputSurveyput(
    Vec2? coordinates = null,
    Vec3? viewOrigin = null,
    Vec3? viewDirection = null,
    Vec4? viewRotation = null,
    Vec2? fieldOfView = null,
    List<Reply>? answers = null)
    : ProjectViewpointSchema<ProjectViewpointProjectputSurveypostInputSurveyput, Vec2, Vec3, Vec4, Reply>(
        coordinates, viewOrigin, viewDirection, viewRotation, fieldOfView, answers);

/// <summary>
/// The dates are not nullable: one left out becomes 0001-01-01 00:00, so callers set both ends of
/// the period.
/// </summary>
public sealed class ProjectStepProjectputSurveypostInputSurveyput(
    DateTime startAt = default, DateTime endAt = default, bool isActive = false)
    : ProjectStepSchema<ProjectStepProjectputSurveypostInputSurveyput>(startAt, endAt, isActive);

public sealed class AnswerProjectputSurveypostInputSurveyput : AnswerSchema<AnswerProjectputSurveypostInputSurveyput>
{
    public AnswerProjectputSurveypostInputSurveyput(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerProjectputSurveypostInputSurveyput() { }
}

public sealed class Vector2ProjectputSurveypostInputSurveyput : Vector2Schema<Vector2ProjectputSurveypostInputSurveyput>
{
    /// <summary>
    /// A component left out is 0, so x: 3 alone gives 3, 0.
    /// </summary>
    public Vector2ProjectputSurveypostInputSurveyput(decimal x = 0, decimal y = 0) : base(x, y) { }

    [JsonConstructor]
    private Vector2ProjectputSurveypostInputSurveyput() { }
}

public sealed class Vector3ProjectputSurveypostInputSurveyput : Vector3Schema<Vector3ProjectputSurveypostInputSurveyput>
{
    public Vector3ProjectputSurveypostInputSurveyput(decimal x = 0, decimal y = 0, decimal z = 0) : base(x, y, z) { }

    [JsonConstructor]
    private Vector3ProjectputSurveypostInputSurveyput() { }
}

public sealed class Vector4ProjectputSurveypostInputSurveyput : Vector4Schema<Vector4ProjectputSurveypostInputSurveyput>
{
    /// <summary>
    /// An omitted w is 0 like the rest, so the identity rotation needs w: 1 spelled out.
    /// </summary>
    public Vector4ProjectputSurveypostInputSurveyput(decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4ProjectputSurveypostInputSurveyput() { }
}
