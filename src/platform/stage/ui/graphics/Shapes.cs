using SkiaSharp;

namespace Stage.UI;

public record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>Makes a circle of a square, and a pill of any other rectangle.</summary>
    public static Corners Round => 10000;

    public static implicit operator Corners(float all) => new(all, all, all, all);

    /// <summary>Sets a shape to a box with these corners, moved inwards.</summary>
    internal readonly SKRoundRect Around(SKRect box, float inset, SKRoundRect shape)
    {
        var largest = Math.Min(box.Width, box.Height) / 2;
        SKPoint Radius(float radius) => Math.Max(0, Math.Min(radius, largest) - inset) is var r ? new SKPoint(r, r) : default;

        box.Inflate(-Math.Min(inset, largest), -Math.Min(inset, largest));
        shape.SetRectRadii(box, [Radius(TopLeft), Radius(TopRight), Radius(BottomRight), Radius(BottomLeft)]);
        return shape;
    }
}

/// <param name="Blur">How far the shadow spreads beyond the shape.</param>
/// <param name="Drop">How far below the shape it lies.</param>
public record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A line along the inside of the edge, in a colour of its own.</summary>
public record struct Border(Color Color, float Width);
