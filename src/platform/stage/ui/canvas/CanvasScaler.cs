namespace Stage.UI;

/// <summary>Scales a root canvas: by a constant, or so that the screen measures what a reference screen does.</summary>
public sealed class CanvasScaler : UiComponent
{
    public float ScaleFactor = 1;

    /// <summary>When set, it takes the place of <see cref="ScaleFactor"/>.</summary>
    public Vector2? ReferenceResolution;

    /// <summary>0 matches the reference's width, 1 its height.</summary>
    public float MatchWidthOrHeight;

    internal float FactorFor(Vector2 pixels) => ReferenceResolution is { } reference
        ? MathF.Pow(pixels.x / reference.x, 1 - MatchWidthOrHeight) * MathF.Pow(pixels.y / reference.y, MatchWidthOrHeight)
        : ScaleFactor;
}
