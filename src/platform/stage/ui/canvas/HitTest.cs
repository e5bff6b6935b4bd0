/*
 * Looks for the front-most graphic under a point by running the back-to-front canvas walk over a
 * tiny area around it. Topmost keeps the point and the result in one shared instance, and each
 * graphic that passes replaces the one before it. A query started during another's walk would
 * overwrite both.
 */
using SkiaSharp;

namespace Stage.UI;

/// <summary>Finds the last graphic drawn at a point among those that take the pointer.</summary>
internal sealed class HitTest : CanvasWalk
{
    private static HitTest shared = new();

    private Vector2 screenPoint;
    private Graphic? topmost;

    static HitTest() => ProcessState.OnReset(() => shared = new());

    private Vector2 Point => Projection.Flip(screenPoint);

    public static Graphic? Topmost(Vector2 screenPoint)
    {
        (shared.screenPoint, shared.topmost) = (screenPoint, null);
        shared.WalkLayers();
        return shared.topmost;
    }

    /// <summary>
    /// Layers drawn to a texture are left out. The square has a size because the walk drops an
    /// empty area at a mask.
    /// </summary>
    protected override SKRect? AreaOf(Canvas layer) =>
        Projection.Camera?.TargetTexture == null ? SKRect.Create(Point.x - 1, Point.y - 1, 2, 2) : null;

    protected override bool Enters(in Inherited inherited) => inherited.BlocksRaycasts;

    protected override void Visit(Graphic graphic, in Placement placement, in Inherited inherited, SKRect area)
    {
        if (graphic.RaycastTarget && inherited.HasRaycaster && placement.Contains(Point))
            topmost = graphic;
    }

    protected override bool EnterMask(Mask mask, in Placement placement) => placement.Contains(Point);
}
