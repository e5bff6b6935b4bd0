namespace Stage.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

public enum Alignment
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

public static class AlignmentExtensions
{
    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    public static float Along(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) / 2f;

    /// <summary>The alignment as an anchor or pivot.</summary>
    public static Vector2 ToPoint(this Alignment alignment) =>
        new(alignment.Along(Axis.Horizontal), 1 - alignment.Along(Axis.Vertical));
}

public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    public readonly float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public readonly float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>What a rectangle asks for along one axis. <paramref name="Flexible"/> is its share of any room left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    /// <summary>Leaves a value to the object's other components.</summary>
    public const float Unset = -1;

    public static LayoutSize None => new(Unset, Unset, Unset);
}

/// <summary>A component that tells the layout how large its rectangle wants to be.</summary>
public interface ILayoutSource
{
    /// <summary>Heights are asked for after the width has been set.</summary>
    LayoutSize Measure(Axis axis);
}

/// <summary>A component that sizes its own rectangle.</summary>
public interface ILayoutFitter
{
    void Fit(Axis axis);
}
