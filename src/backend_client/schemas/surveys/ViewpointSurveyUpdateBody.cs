/*
 * Carries the changes to one viewpoint survey as JSON, from the survey's own values down to its
 * activities, landmark and answers. A caller builds the nested objects first and hands them to the
 * outer constructor, naming just the arguments it wants to change. The nested classes add
 * constructors to generic schema bases, passing themselves as the first type argument and, where
 * the base needs them, this body's vector types after it. Those vectors are types of their own, so
 * a vector made for another body doesn't compile here.
 */
using Newtonsoft.Json;
using Activity = Agorion.Model.SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using Landmark = Agorion.Model.SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using Reply = Agorion.Model.AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using Vec2 = Agorion.Model.Vector2InputSurveyputActivityinputLandmarkinputCoordinatesinput;
using Vec3 = Agorion.Model.Vector3InputSurveyputActivityinputLandmarkinputCoordinatesinput;
using Vec4 = Agorion.Model.Vector4InputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Agorion.Model;

/// <summary>The body that updates a viewpoint survey; the back end keeps whatever it leaves out.</summary>
public sealed class ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput(
    int? viewpointIndex = null,
    IriReference? image = null,
    int? viewMode = null,
    List<Activity>? activities = null,
    Landmark? landmark = null,
    Vec3? viewOrigin = null,
    Vec3? viewDirection = null,
    Vec4? viewRotation = null,
    Vec2? fieldOfView = null,
    decimal? elevation = null,
    string? deviceModel = null,
    Vec2? resolution = null,
    List<double>? coordinates = null,
    string? extension = null,
    List<Reply>? answers = null)
    : SchemaModel<ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// Nullable so that null can mean not given while 0 stays a usable index: passing
    /// viewpointIndex: 0 stores 0, whereas omitting the argument leaves null. ViewMode and
    /// Elevation work the same way.
    /// </summary>
    public int? ViewpointIndex { get; set; } = viewpointIndex;
    public IriReference? Image { get; set; } = image;
    public int? ViewMode { get; set; } = viewMode;
    /// <summary>
    /// The list is stored as passed, not copied, so a later change to it by the caller shows in
    /// this body too. An empty list stays distinct from null.
    /// </summary>
    public List<Activity>? Activities { get; set; } = activities;
    public Landmark? Landmark { get; set; } = landmark;
    public Vec3? ViewOrigin { get; set; } = viewOrigin;
    public Vec3? ViewDirection { get; set; } = viewDirection;
    public Vec4? ViewRotation { get; set; } = viewRotation;

    /// <summary>Horizontal (x) and vertical (y), in degrees.</summary>
    public Vec2? FieldOfView { get; set; } = fieldOfView;

    public decimal? Elevation { get; set; } = elevation;
    public string? DeviceModel { get; set; } = deviceModel;
    public Vec2? Resolution { get; set; } = resolution;
    public List<double>? Coordinates { get; set; } = coordinates;
    public string? Extension { get; set; } = extension;
    public List<Reply>? Answers { get; set; } = answers;
}

public sealed class SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput
    : SurveyActivitySchema<SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput, Vec3, Vec2>
{
    /// <summary>
    /// viewOrigin and viewDirection share a type, so swapping them still compiles; naming the
    /// arguments guards against that.
    /// </summary>
    public SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput(
        IriReference? activityType = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec3? position3d = null,
        Vec2? imageCoordinates = null)
        : base(activityType, viewOrigin, viewDirection, position3d, imageCoordinates) { }

    /// <summary>
    /// Json.NET creates the object here and then fills its properties. Without this marked
    /// constructor it would pick the public one and match the JSON names to its parameters.
    /// </summary>
    [JsonConstructor]
    private SurveyActivityInputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput
    : SurveyLandmarkSchema<SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput, Vec3, Vec2>
{
    /// <summary>
    /// imageCoordinates comes before position3d here, the reverse of the activity's constructor, so
    /// positional arguments can't be carried over from one to the other.
    /// </summary>
    public SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput(
        string? freeText = null,
        Vec3? viewOrigin = null,
        Vec3? viewDirection = null,
        Vec2? imageCoordinates = null,
        Vec3? position3d = null)
        : base(freeText, viewOrigin, viewDirection, imageCoordinates, position3d) { }

    [JsonConstructor]
    private SurveyLandmarkInputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput
    : AnswerSchema<AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput>
{
    public AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput(
        IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class Vector2InputSurveyputActivityinputLandmarkinputCoordinatesinput
    : Vector2Schema<Vector2InputSurveyputActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// Callers can't reach the private constructor, so new() resolves to this one and passes 0 for
    /// both; new(1.5m) passes 1.5 and 0.
    /// </summary>
    public Vector2InputSurveyputActivityinputLandmarkinputCoordinatesinput(decimal x = 0, decimal y = 0) : base(x, y) { }

    [JsonConstructor]
    private Vector2InputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class Vector3InputSurveyputActivityinputLandmarkinputCoordinatesinput
    : Vector3Schema<Vector3InputSurveyputActivityinputLandmarkinputCoordinatesinput>
{
    public Vector3InputSurveyputActivityinputLandmarkinputCoordinatesinput(decimal x = 0, decimal y = 0, decimal z = 0)
        : base(x, y, z) { }

    [JsonConstructor]
    private Vector3InputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}

public sealed class Vector4InputSurveyputActivityinputLandmarkinputCoordinatesinput
    : Vector4Schema<Vector4InputSurveyputActivityinputLandmarkinputCoordinatesinput>
{
    /// <summary>
    /// w comes last and defaults to 0 like the rest, so new() passes 0, 0, 0, 0 and not the
    /// identity quaternion 0, 0, 0, 1.
    /// </summary>
    public Vector4InputSurveyputActivityinputLandmarkinputCoordinatesinput(
        decimal x = 0, decimal y = 0, decimal z = 0, decimal w = 0)
        : base(x, y, z, w) { }

    [JsonConstructor]
    private Vector4InputSurveyputActivityinputLandmarkinputCoordinatesinput() { }
}
