/*
 * Limits drawing to the filled share of a box by clipping the canvas, either to a strip from one
 * side or to a wedge around the centre. The clip stays until the caller restores the canvas.
 */
using SkiaSharp;

namespace Stage.UI;

public enum FillMethod
{
    None,
    Linear,
    Radial,
}

public enum FillOrigin
{
    Left,
    Top,
    Right,
    Bottom,
}

internal static class ImageFill
{
    /// <summary>Clips a canvas to the filled part of a box.</summary>
    public static void Clip(SKCanvas canvas, SKRect box, FillMethod method, FillOrigin origin, float amount, bool clockwise)
    {
        if (method == FillMethod.Linear)
        {
            // The edges are computed from the size alone, so the box must start at zero. At a
            // width of 200 and an amount of 0.25, Right moves the left edge to 150.
            canvas.ClipRect(origin switch
            {
                FillOrigin.Left => box with { Right = box.Width * amount },
                FillOrigin.Top => box with { Bottom = box.Height * amount },
                FillOrigin.Right => box with { Left = box.Width * (1 - amount) },
                _ => box with { Top = box.Height * (1 - amount) },
            });
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // Angles run clockwise from the right, so Left starts at 180 and Top at 270. The oval is
        // enlarged to reach beyond the box's corners.
        builder.ArcTo(
            SKRect.Inflate(box, box.Width, box.Height), 180 + 90 * (int)origin, amount * (clockwise ? 360 : -360), false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
