/*
 * Draws a turning arc by repainting on each update, with angle and sweep computed from the clock
 * alone.
 */
using SkiaSharp;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

public sealed class SpinningArc : Graphic
{
    private const float DegreesPerSecond = 320;

    protected override void OnUpdate() => Repaint();

    protected override void Paint(in PaintContext context)
    {
        var paint = context.Paint;
        (paint.Style, paint.StrokeCap, paint.StrokeWidth) = (SKPaintStyle.Stroke, SKStrokeCap.Round, context.Size.x / 10);
        var circle = SKRect.Inflate(context.Box, -paint.StrokeWidth, -paint.StrokeWidth);
        // The sweep swings between 80 and 260 degrees, so the arc neither vanishes nor closes.
        context.Canvas.DrawArc(circle, Time.Now * DegreesPerSecond % 360, 170 + 90 * MathF.Sin(Time.Now * 3), false, paint);
    }
}
