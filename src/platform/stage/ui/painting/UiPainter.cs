using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.UI;

/// <summary>
/// Paints the canvases. After layout, call <see cref="Update"/>, and paint when it or anything else has changed.
/// The canvas given must be scaled to logical pixels, with its origin at the top left. It is not cleared.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly SKRoundRect maskShape = new();
    private DisplayList current = new();
    private DisplayList previous = new();

    /// <summary>The graphics that are in view, from back to front.</summary>
    public IEnumerable<Graphic> VisibleGraphics =>
        current.Items.Where(item => item.Step == PaintStep.Draw).Select(item => item.Graphic!);

    /// <summary>Takes stock of what is in view.</summary>
    /// <returns>Whether it would paint differently from the last time.</returns>
    public bool Update()
    {
        (current, previous) = (previous, current);
        current.Collect();
        return !CollectionsMarshal.AsSpan(current.Items).SequenceEqual(CollectionsMarshal.AsSpan(previous.Items));
    }

    /// <summary>Paints every canvas of the window: those of its cameras, then the overlays.</summary>
    public void Paint(SKCanvas canvas) => Paint(canvas, camera => camera?.TargetTexture == null);

    /// <summary>Paints the canvases that are seen through one camera, or for null the overlays.</summary>
    public void Paint(SKCanvas canvas, Camera? camera) => Paint(canvas, other => other == camera);

    /// <summary>A hash of what is seen through one camera, or null when that is nothing.</summary>
    public int? ContentOf(Camera camera)
    {
        int? hash = null;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(current.Items))
        {
            if (item.Camera == camera)
                hash = HashCode.Combine(hash, item);
        }

        return hash;
    }

    public void Dispose()
    {
        paint.Dispose();
        maskShape.Dispose();
    }

    private void Paint(SKCanvas canvas, Func<Camera?, bool> includes)
    {
        var surface = canvas.TotalMatrix;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(current.Items))
        {
            if (!includes(item.Camera))
                continue;

            if (item.Step == PaintStep.Draw)
                Draw(canvas, item);
            else if (item.Step == PaintStep.BeginMask)
                BeginMask(canvas, item, surface);
            else
                EndMask(canvas, item);
        }
    }

    private void Draw(SKCanvas canvas, in DisplayItem item)
    {
        if (!item.Graphic.IsAlive())
            return;

        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = item.Color.ToSkia();
        using var gradient = item.Material == null
            ? null
            : MaterialPainting.Apply(item.Material, item.Color, item.Placement.Size, paint);
        var depth = canvas.Save();
        canvas.Concat(item.Placement.Matrix);
        var context = new PaintContext(canvas, paint, item.Placement.Size, item.Opacity);
        Guard.Run((item.Graphic, context), static call => call.Graphic.Paint(call.context), item.Graphic);
        canvas.RestoreToCount(depth);
    }

    private void BeginMask(SKCanvas canvas, in DisplayItem item, in SKMatrix surface)
    {
        canvas.Save();
        canvas.Concat(item.Placement.Matrix);
        if (item.Graphic is Image image && image.CornerRadius != default)
            canvas.ClipRoundRect(image.CornerRadius.Around(item.Placement.Box, 0, maskShape), antialias: true);
        else
            canvas.ClipRect(item.Placement.Box);

        canvas.SetMatrix(in surface);
        if (item.Graphic is Image { Sprite: not null })
            canvas.SaveLayer();
    }

    private void EndMask(SKCanvas canvas, in DisplayItem item)
    {
        if (item.Graphic is Image { Sprite: not null })
        {
            using var keepInside = new SKPaint { BlendMode = SKBlendMode.DstIn };
            canvas.SaveLayer(keepInside);
            Draw(canvas, item with { Color = Color.White, Opacity = 1 });
            canvas.Restore();
            canvas.Restore();
        }

        canvas.Restore();
    }
}
