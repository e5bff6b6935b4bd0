/*
 * Represents a viewpoint survey as it comes back, with the id, timestamps and image that the
 * create body lacks. When Json.NET reads one, it creates each object through its marked private
 * constructor and then assigns the properties, nested activities, landmark, answers and vectors
 * included. Code can also build one through the public constructors, which pass the needed
 * arguments through Required. The nested types are distinct from those of the create body, though
 * both sets derive from the same bases, so passing data from one to the other means building new
 * objects.
 */
using Newtonsoft.Json;
using Activity = Agorion.Model.SurveyActivityIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using Landmark = Agorion.Model.SurveyLandmarkIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using Reply = Agorion.Model.AnswerIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using Vec2 = Agorion.Model.Vector2IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using Vec3 = Agorion.Model.Vector3IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using Vec4 = Agorion.Model.Vector4IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;

namespace Agorion.Model;

/// <summary>One user's survey from one viewpoint, as it is read.</summary>
public sealed class ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : SchemaModel<ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>, IModelWithId
{
    /// <summary>
    /// The timestamps are parameters but the id is not, so an instance made here has a null Id.
    /// Named arguments are the practical choice: createdAt and updatedAt, or viewpointIndex and
    /// viewMode, can be swapped by position without a compile error.
    /// </summary>
    public ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(
        IriReference? account = null,
        DateTime createdAt = default,
        DateTime updatedAt = default,
        IriReference? project = null,
        int viewpointIndex = 0,
        IriReference? image = null,
        int viewMode = 0,
        List<Activity>? activities = null,
        Landmark? landmark = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec4? viewRotation = null,
        Vec2? fieldOfView = null,
        decimal elevation = 0,
        string? deviceModel = null,
        Vec2? resolution = null,
        List<double>? coordinates = null,
        string? extension = null,
        List<Reply>? answers = null)
    {
        // Required covers account and project alone; the remaining references, image included, may
        // stay null.
        Account = Required(account);
        // An omitted timestamp is 0001-01-01 00:00, not the current time.
        CreatedAt = createdAt;
        UpdatedAt = updatedAt;
        Project = Required(project);
        ViewpointIndex = viewpointIndex;
        Image = image;
        ViewMode = viewMode;
        // Keeps the caller's list instance, so later changes to that list are visible through the
        // survey.
        Activities = activities;
        Landmark = landmark;
        ViewOrigin = viewOrigin;
        ViewDirection = viewDirection;
        ViewRotation = viewRotation;
        FieldOfView = fieldOfView;
        Elevation = elevation;
        DeviceModel = deviceModel;
        Resolution = resolution;
        Coordinates = coordinates;
        Extension = extension;
        Answers = answers;
    }

    /// <summary>
    /// Skips Required: a survey whose JSON lacks the account is still created, with Account null,
    /// and numbers absent from the JSON read as 0.
    /// </summary>
    [JsonConstructor]
    private ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }

    /// <summary>
    /// The setter is private, so JsonProperty is needed for Json.NET to fill it. It is the one
    /// member here that outside code cannot assign.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public IriReference? Account { get; set; }
    /// <summary>
    /// Publicly settable, in contrast to the timestamps of the project survey's read model, so no
    /// JsonProperty is needed.
    /// </summary>
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }
    public IriReference? Project { get; set; }
    public int ViewpointIndex { get; set; }
    /// <summary>
    /// A reference to the picture and not its data; null when the survey has none.
    /// </summary>
    public IriReference? Image { get; set; }
    public int ViewMode { get; set; }
    public List<Activity>? Activities { get; set; }
    public Landmark? Landmark { get; set; }
    /// <summary>
    /// The camera values of the survey as a whole. Activities and the landmark keep an origin and
    /// direction of their own, and nothing here synchronises them.
    /// </summary>
    public Vec3? ViewOrigin { get; set; }
    public Vec3? ViewDirection { get; set; }
    public Vec4? ViewRotation { get; set; }

    /// <summary>Horizontal (x) and vertical (y), in degrees.</summary>
    public Vec2? FieldOfView { get; set; }

    public decimal Elevation { get; set; }
    public string? DeviceModel { get; set; }
    public Vec2? Resolution { get; set; }
    /// <summary>
    /// A list of doubles and not a Vec2, so the number of elements is not fixed by the type; check
    /// it before indexing.
    /// </summary>
    public List<double>? Coordinates { get; set; }
    public string? Extension { get; set; }
    public List<Reply>? Answers { get; set; }
}

/// <summary>
/// Binds the shared activity base to this payload's Vec3 and Vec2, which is why an activity from
/// the create body does not fit in Activities.
/// </summary>
public sealed class SurveyActivityIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : SurveyActivitySchema<SurveyActivityIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput, Vec3, Vec2>
{
    public SurveyActivityIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(
        IriReference? activityType = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec3? position3d = null,
        Vec2? imageCoordinates = null)
        : base(activityType, viewOrigin, viewDirection, position3d, imageCoordinates) { }

    /// <summary>
    /// Members absent from the JSON stay null here, so readers check vectors such as Position3d
    /// before use, even though the public constructor passes them through Required.
    /// </summary>
    [JsonConstructor]
    private SurveyActivityIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}

public sealed class SurveyLandmarkIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : SurveyLandmarkSchema<SurveyLandmarkIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput, Vec3, Vec2>
{
    /// <summary>
    /// freeText is the one argument that bypasses Required; a landmark placed without a name keeps
    /// null.
    /// </summary>
    public SurveyLandmarkIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(
        string? freeText = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec2? imageCoordinates = null,
        Vec3? position3d = null)
        : base(freeText, viewOrigin, viewDirection, imageCoordinates, position3d) { }

    [JsonConstructor]
    private SurveyLandmarkIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}

/// <summary>
/// Choices are floats and may be null, which differs from an empty list of choices.
/// </summary>
public sealed class AnswerIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : AnswerSchema<AnswerIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>
{
    public AnswerIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}

public sealed class Vector2IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : Vector2Schema<Vector2IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>
{
    /// <summary>
    /// Both components default to 0, which for image coordinates is a corner of the picture and not
    /// its centre.
    /// </summary>
    public Vector2IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(decimal x = 0, decimal y = 0)
        : base(x, y) { }

    [JsonConstructor]
    private Vector2IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}

public sealed class Vector3IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : Vector3Schema<Vector3IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>
{
    public Vector3IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(decimal x = 0, decimal y = 0, decimal z = 0)
        : base(x, y, z) { }

    /// <summary>
    /// A vector present in the JSON but lacking z gets z = 0, while a vector missing altogether
    /// leaves the owning property null.
    /// </summary>
    [JsonConstructor]
    private Vector3IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}

public sealed class Vector4IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput
    : Vector4Schema<Vector4IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>
{
    /// <summary>
    /// Components are taken in the order x, y, z, w; code that keeps w first has to reorder them.
    /// </summary>
    public Vector4IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput(
        decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    /// <summary>
    /// Starts from four zeros, which the setters then overwrite with the components found.
    /// </summary>
    [JsonConstructor]
    private Vector4IdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput() { }
}
