/*
 * Builds the payload for a new viewpoint survey: who answered, for which project and viewpoint,
 * how the camera stood, and what was placed or answered. The survey class owns its properties
 * directly, while activities, landmark, answers and vectors inherit theirs from the shared schema
 * bases. Values flow from the public constructors, through Required where a member calls for it,
 * into the properties; the private constructors are there for Json.NET. The aliases bind the short
 * names to this payload's own types.
 */
using Newtonsoft.Json;
using Activity = Agorion.Model.SurveyActivityInputSurveypostActivityinputLandmarkinputCoordinatesinput;
using Landmark = Agorion.Model.SurveyLandmarkInputSurveypostActivityinputLandmarkinputCoordinatesinput;
using Reply = Agorion.Model.AnswerInputSurveypostActivityinputLandmarkinputCoordinatesinput;
using Vec2 = Agorion.Model.Vector2InputSurveypostActivityinputLandmarkinputCoordinatesinput;
using Vec3 = Agorion.Model.Vector3InputSurveypostActivityinputLandmarkinputCoordinatesinput;
using Vec4 = Agorion.Model.Vector4InputSurveypostActivityinputLandmarkinputCoordinatesinput;

namespace Agorion.Model;

/// <summary>The body that creates a viewpoint survey.</summary>
public sealed class ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput
    : SchemaModel<ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// Has no id, timestamp or image parameter, unlike the read model. viewOrigin and viewDirection
    /// have the same type, so swapping them by position still compiles; named arguments avoid that.
    /// </summary>
    public ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput(
        IriReference? account = null,
        IriReference? project = null,
        int viewpointIndex = 0,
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
        // Account and project are the two arguments of the survey itself that go through Required;
        // nested activities and landmarks have run their own by the time they arrive here.
        Account = Required(account);
        Project = Required(project);
        ViewpointIndex = viewpointIndex;
        ViewMode = viewMode;
        Activities = activities;
        // One landmark at most, and null when the user placed none, whereas activities come as a
        // list.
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
    /// Marked so that Json.NET picks it over the public constructor, which would otherwise be
    /// chosen under default settings and send absent members to Required as null.
    /// </summary>
    [JsonConstructor]
    private ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput() { }

    public IriReference? Account { get; set; }
    public IriReference? Project { get; set; }
    /// <summary>
    /// Not nullable, so an omitted index is 0 and cannot be told from an explicit 0; ViewMode and
    /// Elevation behave alike.
    /// </summary>
    public int ViewpointIndex { get; set; }
    public int ViewMode { get; set; }
    public List<Activity>? Activities { get; set; }
    public Landmark? Landmark { get; set; }
    /// <summary>
    /// May be null here, although the ViewOrigin inside an activity or the landmark goes through
    /// Required.
    /// </summary>
    public Vec3? ViewOrigin { get; set; }
    public Vec3? ViewDirection { get; set; }
    public Vec4? ViewRotation { get; set; }

    /// <summary>Horizontal (x) and vertical (y), in degrees.</summary>
    public Vec2? FieldOfView { get; set; }

    public decimal Elevation { get; set; }
    public string? DeviceModel { get; set; }
    /// <summary>
    /// A Vec2 like FieldOfView, but not in degrees; the type carries no unit, so the member decides
    /// how x and y are read.
    /// </summary>
    public Vec2? Resolution { get; set; }
    public List<double>? Coordinates { get; set; }
    public string? Extension { get; set; }
    public List<Reply>? Answers { get; set; }
}

public sealed class SurveyActivityInputSurveypostActivityinputLandmarkinputCoordinatesinput
    : SurveyActivitySchema<SurveyActivityInputSurveypostActivityinputLandmarkinputCoordinatesinput, Vec3, Vec2>
{
    /// <summary>
    /// Every argument goes through Required in the base despite its null default, so a caller gives
    /// all five. For imageCoordinates, 0.5, 0.5 is the middle of the picture.
    /// </summary>
    public SurveyActivityInputSurveypostActivityinputLandmarkinputCoordinatesinput(
        IriReference? activityType = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec3? position3d = null,
        Vec2? imageCoordinates = null)
        : base(activityType, viewOrigin, viewDirection, position3d, imageCoordinates) { }

    [JsonConstructor]
    private SurveyActivityInputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}

/// <summary>
/// Differs from an activity in having free text in place of an activity type; the text may stay
/// null.
/// </summary>
public sealed class SurveyLandmarkInputSurveypostActivityinputLandmarkinputCoordinatesinput
    : SurveyLandmarkSchema<SurveyLandmarkInputSurveypostActivityinputLandmarkinputCoordinatesinput, Vec3, Vec2>
{
    /// <summary>
    /// imageCoordinates precedes position3d here, the reverse of the activity constructor. As one
    /// is a Vec2 and the other a Vec3, copying the positional order across does not compile.
    /// </summary>
    public SurveyLandmarkInputSurveypostActivityinputLandmarkinputCoordinatesinput(
        string? freeText = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec2? imageCoordinates = null,
        Vec3? position3d = null)
        : base(freeText, viewOrigin, viewDirection, imageCoordinates, position3d) { }

    [JsonConstructor]
    private SurveyLandmarkInputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class AnswerInputSurveypostActivityinputLandmarkinputCoordinatesinput
    : AnswerSchema<AnswerInputSurveypostActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// Only question goes through Required, so an answer can hold choices, free text, both or
    /// neither.
    /// </summary>
    public AnswerInputSurveypostActivityinputLandmarkinputCoordinatesinput(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerInputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}

/// <summary>
/// Serves field of view, resolution and image coordinates, so no single range applies to x and y.
/// </summary>
public sealed class Vector2InputSurveypostActivityinputLandmarkinputCoordinatesinput
    : Vector2Schema<Vector2InputSurveypostActivityinputLandmarkinputCoordinatesinput>
{
    public Vector2InputSurveypostActivityinputLandmarkinputCoordinatesinput(decimal x = 0, decimal y = 0) : base(x, y) { }

    [JsonConstructor]
    private Vector2InputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}

/// <summary>
/// Serves origins, directions and 3D positions alike; a direction is kept at the length it is
/// given.
/// </summary>
public sealed class Vector3InputSurveypostActivityinputLandmarkinputCoordinatesinput
    : Vector3Schema<Vector3InputSurveypostActivityinputLandmarkinputCoordinatesinput>
{
    public Vector3InputSurveypostActivityinputLandmarkinputCoordinatesinput(decimal x = 0, decimal y = 0, decimal z = 0)
        : base(x, y, z) { }

    [JsonConstructor]
    private Vector3InputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class Vector4InputSurveypostActivityinputLandmarkinputCoordinatesinput
    : Vector4Schema<Vector4InputSurveypostActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// Omitted components are 0, so ViewRotation should be left null when no rotation is known: a
    /// rotation of four zeros is a set value.
    /// </summary>
    public Vector4InputSurveypostActivityinputLandmarkinputCoordinatesinput(
        decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4InputSurveypostActivityinputLandmarkinputCoordinatesinput() { }
}
