using SkiaSharp;

namespace Stage.UI;

/// <summary>Visits what the canvases show within an area of the surface, from back to front.</summary>
internal abstract class CanvasWalk
{
    // What a layout group places is taken to stay this close to its rectangle, so rows out of view are skipped whole.
    private const float Overhang = 64;

    private Projection projection;

    protected ref readonly Projection Projection => ref projection;

    protected void WalkLayers()
    {
        foreach (var layer in Canvas.Layers())
        {
            if (layer.TryGetProjection(out projection) && AreaOf(layer) is { } area)
                Walk(layer.Transform, Inherited.Of(layer.Transform), area);
        }
    }

    /// <summary>The part of the surface that matters, or null to leave the layer out.</summary>
    protected abstract SKRect? AreaOf(Canvas layer);

    /// <summary>Whether anything on or under an object can matter.</summary>
    protected abstract bool Enters(in Inherited inherited);

    protected abstract void Visit(Graphic graphic, in Placement placement, in Inherited inherited, SKRect area);

    /// <returns>False to skip the mask's children.</returns>
    protected abstract bool EnterMask(Mask mask, in Placement placement);

    protected virtual void LeaveMask(Mask mask, in Placement placement)
    {
    }

    private void Walk(Transform node, in Inherited inherited, SKRect area)
    {
        if (!inherited.IsShown || !Enters(inherited))
            return;

        Mask? mask = null;
        var placesChildren = false;
        foreach (var component in node.SceneObject.ComponentArray)
        {
            if (component is not UiComponent { EnabledSelf: true })
                continue;

            if (component is Graphic graphic)
                Visit(graphic, projection.Place((RectTransform)node), inherited, area);
            else if (component is Mask found)
                mask = found;
            else
                placesChildren |= component is LayoutGroup;
        }

        if (mask == null)
        {
            WalkChildren(node, inherited, area, placesChildren);
            return;
        }

        var placement = projection.Place((RectTransform)node);
        area = SKRect.Intersect(area, placement.Map(placement.Box));
        if (area is { Width: > 0, Height: > 0 } && EnterMask(mask, placement))
        {
            WalkChildren(node, inherited, area, placesChildren);
            LeaveMask(mask, placement);
        }
    }

    private void WalkChildren(Transform node, in Inherited inherited, SKRect area, bool placesChildren)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.SceneObject.ActiveSelf || (placesChildren && IsFarFrom(area, child)))
                continue;

            if (child.FindEnabled<Canvas>() is not { OverrideSorting: true })
                Walk(child, inherited.Through(child), area);
        }
    }

    private bool IsFarFrom(SKRect area, Transform child)
    {
        if (child is not RectTransform rectangle)
            return false;

        var placement = projection.Place(rectangle);
        var reach = SKRect.Inflate(placement.Map(placement.Box), Overhang, Overhang);
        return !reach.IntersectsWith(area) && !rectangle.IgnoresLayout();
    }
}
