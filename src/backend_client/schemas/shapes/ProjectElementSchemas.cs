/*
 * Defines the generic bases for the parts of a project: credits, activity zones, landmarks,
 * viewpoints and schedule steps. Each concrete type passes itself as TSelf, and where vectors or
 * answers occur it also names the types to use, so one base can serve several payloads. Bases that
 * call Required have two constructors, one for values given in code and a parameterless one for
 * deserialising; viewpoints and steps have no such argument and manage with a primary constructor.
 */
namespace Agorion.Model;

/// <summary>A credit line as it is read.</summary>
public abstract class ProjectCreditSchema<TSelf> : SchemaModel<TSelf>
    where TSelf : ProjectCreditSchema<TSelf>
{
    protected ProjectCreditSchema(int order, string? name, string? url, string? role, IriReference? image)
    {
        Order = order;
        // Name alone goes through Required; a missing url, role or image stays null.
        Name = Required(name);
        Url = url;
        Role = role;
        Image = image;
    }

    /// <summary>
    /// Derived parameterless constructors chain to this one, so Required does not run and the
    /// setters supply the values afterwards.
    /// </summary>
    protected ProjectCreditSchema() { }

    public int Order { get; set; }
    public string? Name { get; set; }
    public string? Url { get; set; }
    public string? Role { get; set; }
    public IriReference? Image { get; set; }
}

/// <summary>A credit line as it is written: its image is set by an upload.</summary>
public abstract class ProjectCreditInputSchema<TSelf> : SchemaModel<TSelf>
    where TSelf : ProjectCreditInputSchema<TSelf>
{
    /// <summary>
    /// Mirrors the read shape without image. Neither base derives from the other, so a member
    /// common to both has to be changed in both.
    /// </summary>
    protected ProjectCreditInputSchema(int order, string? name, string? url, string? role)
    {
        Order = order;
        Name = Required(name);
        Url = url;
        Role = role;
    }

    protected ProjectCreditInputSchema() { }

    public int Order { get; set; }
    public string? Name { get; set; }
    public string? Url { get; set; }
    public string? Role { get; set; }
}

/// <summary>An activity zone.</summary>
public abstract class ProjectActivitySchema<TSelf, TVector2> : SchemaModel<TSelf>
    where TSelf : ProjectActivitySchema<TSelf, TVector2>
    where TVector2 : class
{
    /// <summary>
    /// TVector2 is constrained to a class, which makes the question mark in TVector2? a nullable
    /// reference: a vector can be absent as null instead of turning into 0, 0.
    /// </summary>
    protected ProjectActivitySchema(
        IriReference? activityType,
        IriReference? activityDomain,
        List<TVector2>? areaPoints,
        string? name,
        string? label,
        List<IriReference>? activityTypes)
    {
        // Still goes through Required next to ActivityTypes, so a caller that fills only the list
        // hands Required a null.
        ActivityType = Required(activityType);
        ActivityDomain = Required(activityDomain);
        // The points, names and type list are stored unchecked, and the list is the caller's own
        // instance.
        AreaPoints = areaPoints;
        Name = name;
        Label = label;
        ActivityTypes = activityTypes;
    }

    protected ProjectActivitySchema() { }

    /// <summary>Superseded by <see cref="ActivityTypes"/>, whose first element it repeats.</summary>
    public IriReference? ActivityType { get; set; }

    public IriReference? ActivityDomain { get; set; }
    public List<TVector2>? AreaPoints { get; set; }
    public string? Name { get; set; }
    public string? Label { get; set; }
    public List<IriReference>? ActivityTypes { get; set; }
}

/// <summary>A landmark of the site.</summary>
public abstract class ProjectLandmarkSchema<TSelf, TVector2> : SchemaModel<TSelf>
    where TSelf : ProjectLandmarkSchema<TSelf, TVector2>
    where TVector2 : class
{
    protected ProjectLandmarkSchema(TVector2? coordinates, string? name)
    {
        // Coordinates may be null, unlike the name on the next line.
        Coordinates = coordinates;
        Name = Required(name);
    }

    protected ProjectLandmarkSchema() { }

    public TVector2? Coordinates { get; set; }
    public string? Name { get; set; }
}

/// <summary>A predefined viewpoint.</summary>
public abstract class ProjectViewpointSchema<TSelf, TVector2, TVector3, TVector4, TAnswer>(
    TVector2? coordinates,
    TVector3? viewOrigin,
    TVector3? viewDirection,
    TVector4? viewRotation,
    TVector2? fieldOfView,
    List<TAnswer>? answers)
    : SchemaModel<TSelf>
    where TSelf : ProjectViewpointSchema<TSelf, TVector2, TVector3, TVector4, TAnswer>
    where TVector2 : class
    where TVector3 : class
    where TVector4 : class
    where TAnswer : class
{
    /// <summary>
    /// Each part of the view is independent and may be null; a missing rotation, for instance, does
    /// not clear ViewDirection.
    /// </summary>
    public TVector2? Coordinates { get; set; } = coordinates;
    public TVector3? ViewOrigin { get; set; } = viewOrigin;
    public TVector3? ViewDirection { get; set; } = viewDirection;
    public TVector4? ViewRotation { get; set; } = viewRotation;
    public TVector2? FieldOfView { get; set; } = fieldOfView;
    public List<TAnswer>? Answers { get; set; } = answers;
}

/// <summary>One period of the schedule.</summary>
public abstract class ProjectStepSchema<TSelf>(DateTime startAt, DateTime endAt, bool isActive) : SchemaModel<TSelf>
    where TSelf : ProjectStepSchema<TSelf>
{
    /// <summary>
    /// Plain values without a null state, so an unset step reads as 0001-01-01 for both dates and
    /// false for IsActive.
    /// </summary>
    public DateTime StartAt { get; set; } = startAt;
    public DateTime EndAt { get; set; } = endAt;
    public bool IsActive { get; set; } = isActive;
}
