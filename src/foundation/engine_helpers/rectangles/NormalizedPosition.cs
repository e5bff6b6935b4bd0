namespace Orvelle.Common;

/// <summary>The nine points of a unit square.</summary>
public enum NormalizedPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
