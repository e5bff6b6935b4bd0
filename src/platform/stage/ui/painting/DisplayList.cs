/*
 * Flattens the visible canvases into a list of paint steps that can be compared by value and
 * painted without walking the tree again. Collect empties the list and starts the inherited walk,
 * whose hooks below choose the area, prune faded branches and append items. UiPainter keeps two
 * such lists and swaps them, repainting when they differ.
 */
using SkiaSharp;

namespace Stage.UI;

internal enum PaintStep
{
    Draw,
    BeginMask,
    EndMask,
}

/// <summary>One step of painting, with all that its result depends on: equal items paint equal pixels.</summary>
internal readonly record struct DisplayItem(PaintStep Step, Camera? Camera, Placement Placement, Graphic? Graphic)
{
    public Color Color { get; init; }

    public float Opacity { get; init; }

    public Material? Material { get; init; }

    /// <summary>
    /// Graphic and Material are references, so a change inside one would leave two items equal;
    /// these counters make it show. A missing texture counts as -1, which keeps it apart from
    /// version 0.
    /// </summary>
    public (int Graphic, int Texture, int Material) Versions { get; init; }
}

/// <summary>Lists what is in view, in the order of painting.</summary>
internal sealed class DisplayList : CanvasWalk
{
    private const float Invisible = 0.002f;

    /// <summary>
    /// Set by AreaOf for the layer being walked and read by Item, so AreaOf must run before that
    /// layer's items are added.
    /// </summary>
    private bool snaps;

    public List<DisplayItem> Items { get; } = [];

    public void Collect()
    {
        Items.Clear();
        WalkLayers();
    }

    protected override SKRect? AreaOf(Canvas layer)
    {
        // What stands in the world must glide with it.
        snaps = layer.RootCanvas.Mode != CanvasMode.World;
        return SKRect.Create(Projection.Size.x, Projection.Size.y);
    }

    protected override bool Enters(in Inherited inherited) => inherited.Alpha > Invisible;

    protected override void Visit(Graphic graphic, in Placement placement, in Inherited inherited, SKRect area)
    {
        // The graphic's own alpha stays out of this, because graphics with own colours are judged
        // without it. With inherited alpha 0.5, tint 0.5 and colour alpha 0.004, opacity is 0.25
        // and the product 0.001, so only a graphic with own colours is kept.
        var opacity = inherited.Alpha * graphic.Tint.a;
        var isClear = opacity * (graphic.HasOwnColors ? 1 : graphic.Color.a) <= Invisible;
        if (isClear || placement.IsBehindCamera || !placement.Map(graphic.InkBounds(placement.Size)).IntersectsWith(area))
            return;
        if (graphic is Image && graphic.Transform.FindEnabled<ImageMask>() is { ShowImage: false })
            return;

        Items.Add(Item(PaintStep.Draw, graphic, placement) with
        {
            Color = (graphic.Color * graphic.Tint).WithAlpha(graphic.Color.a * opacity),
            Opacity = opacity,
            Material = graphic.Material.IsAlive() ? graphic.Material : null,
        });
    }

    protected override bool EnterMask(Mask mask, in Placement placement)
    {
        Items.Add(Item(PaintStep.BeginMask, ShapeOf(mask), placement));
        return true;
    }

    protected override void LeaveMask(Mask mask, in Placement placement) =>
        Items.Add(Item(PaintStep.EndMask, ShapeOf(mask), placement));

    /// <summary>
    /// Null makes the painter clip to the plain box, without rounded corners or a sprite's shape.
    /// </summary>
    private static Image? ShapeOf(Mask mask) => mask is ImageMask ? mask.Transform.FindEnabled<Image>() : null;

    private DisplayItem Item(PaintStep step, Graphic? graphic, in Placement placement) =>
        new(step, Projection.Camera, snaps ? placement.Snapped(Screen.Scale) : placement, graphic)
        {
            Versions = (graphic?.Version ?? 0, graphic?.ShownTexture?.Version ?? -1, graphic?.Material?.Version ?? 0),
        };
}
