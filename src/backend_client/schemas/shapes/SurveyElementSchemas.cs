namespace Agorion.Model;

/// <summary>An activity that a user placed in the picture of a viewpoint.</summary>
public abstract class SurveyActivitySchema<TSelf, TVector3, TVector2> : SchemaModel<TSelf>
    where TSelf : SurveyActivitySchema<TSelf, TVector3, TVector2>
    where TVector3 : class
    where TVector2 : class
{
    protected SurveyActivitySchema(
        IriReference? activityType,
        TVector3? viewOrigin,
        TVector3? viewDirection,
        TVector3? position3d,
        TVector2? imageCoordinates)
    {
        ActivityType = Required(activityType);
        ViewOrigin = Required(viewOrigin);
        ViewDirection = Required(viewDirection);
        Position3d = Required(position3d);
        ImageCoordinates = Required(imageCoordinates);
    }

    protected SurveyActivitySchema() { }

    public IriReference? ActivityType { get; set; }
    public TVector3? ViewOrigin { get; set; }
    public TVector3? ViewDirection { get; set; }
    public TVector3? Position3d { get; set; }

    /// <summary>From 0 to 1 across the width and the height of the picture.</summary>
    public TVector2? ImageCoordinates { get; set; }
}

/// <summary>The landmark that a user placed and named in the picture of a viewpoint.</summary>
public abstract class SurveyLandmarkSchema<TSelf, TVector3, TVector2> : SchemaModel<TSelf>
    where TSelf : SurveyLandmarkSchema<TSelf, TVector3, TVector2>
    where TVector3 : class
    where TVector2 : class
{
    protected SurveyLandmarkSchema(
        string? freeText, TVector3? viewOrigin, TVector3? viewDirection, TVector2? imageCoordinates, TVector3? position3d)
    {
        FreeText = freeText;
        ViewOrigin = Required(viewOrigin);
        ViewDirection = Required(viewDirection);
        ImageCoordinates = Required(imageCoordinates);
        Position3d = Required(position3d);
    }

    protected SurveyLandmarkSchema() { }

    public string? FreeText { get; set; }
    public TVector3? ViewOrigin { get; set; }
    public TVector3? ViewDirection { get; set; }

    /// <summary>From 0 to 1 across the width and the height of the picture.</summary>
    public TVector2? ImageCoordinates { get; set; }

    public TVector3? Position3d { get; set; }
}
