using Stage;

namespace Orvelle.Common;

/// <summary>Setters return the rectangle, so that calls chain.</summary>
public static partial class RectTransformExtensions
{
    public static readonly Vector2 zero = new(0, 0);
    public static readonly Vector2 one = new(1, 1);
    public static readonly Vector2 half = new(0.5f, 0.5f);
    public static readonly Vector2 oneZero = new(1, 0);
    public static readonly Vector2 zeroOne = new(0, 1);
    public static readonly Vector2 halfOne = new(0.5f, 1);
    public static readonly Vector2 halfZero = new(0.5f, 0);
    public static readonly Vector2 zeroHalf = new(0, 0.5f);
    public static readonly Vector2 oneHalf = new(1, 0.5f);

    public static Vector2 NormalizedPositionValue(NormalizedPosition position) => position switch
    {
        NormalizedPosition.TopLeft => zeroOne,
        NormalizedPosition.TopCenter => halfOne,
        NormalizedPosition.TopRight => one,
        NormalizedPosition.MiddleLeft => zeroHalf,
        NormalizedPosition.MiddleCenter => half,
        NormalizedPosition.MiddleRight => oneHalf,
        NormalizedPosition.BottomLeft => zero,
        NormalizedPosition.BottomCenter => halfZero,
        NormalizedPosition.BottomRight => oneZero,
        _ => throw new NotImplementedException(),
    };

    /// <summary>Only the anchored position. Typed as a plain transform, the same object gets the full reset instead.</summary>
    public static void Reset(this RectTransform rect) => rect.AnchoredPosition = zero;

    /// <summary>Fills the parent.</summary>
    public static RectTransform Stretch(this RectTransform rect) => rect.StretchBetween(zero, one).SetOffsetMax(zero);

    public static RectTransform BottomStretch(this RectTransform rect) => rect.StretchBetween(zero, oneZero);

    public static RectTransform TopStretch(this RectTransform rect) => rect.StretchBetween(zeroOne, one);

    /// <summary>Without a height the rectangle keeps the one that it has.</summary>
    public static RectTransform MiddleStretch(this RectTransform rect, float height = float.NaN)
    {
        rect.SetAnchors(zeroHalf, oneHalf);
        if (!float.IsNaN(height))
            rect.SetSizeDeltaY(height);
        return rect.SetAnchoredPosition(zero);
    }

    private static RectTransform StretchBetween(this RectTransform rect, Vector2 min, Vector2 max) =>
        rect.SetAnchoredPosition(zero).SetAnchors(min, max).SetOffsetMin(zero);
}
