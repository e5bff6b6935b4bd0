using Stage.UI;

namespace Stage;

/// <summary>
/// A transform with a rectangle, placed by anchors in its parent's rectangle; y is up. Every value is right at once on read,
/// and writing a value that it already has changes nothing.
/// </summary>
public sealed class RectTransform : Transform
{
    internal LayoutState Layout;

    private Vector2 announcedSize;

    [field: Authored] public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    [field: Authored] public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    [field: Authored] public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>From the pivot's place between the anchors to the pivot.</summary>
    [field: Authored] public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond the distance between the anchors.</summary>
    [field: Authored] public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100, 100);

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition.x, AnchoredPosition.y, base.LocalPosition.z);
        set => (AnchoredPosition, base.LocalPosition) = (value, new Vector3(0, 0, value.z));
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => AnchoredPosition3D + (Vector3)AnchorPoint;
        set => AnchoredPosition3D = value - (Vector3)AnchorPoint;
    }

    /// <summary>In local coordinates, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = SizeDelta + AnchorSpan;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The parent's rectangle, or an empty one when it has none.</summary>
    public Rect ParentRect => Parent is RectTransform parent ? parent.Rect : Rect.Zero;

    /// <summary>The screen pixels that enclose the rectangle, seen through the camera of its canvas.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var camera = GetComponentInParent<Canvas>()?.Camera;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            Span<Vector2> points = stackalloc Vector2[4];
            for (var i = 0; i < 4; i++)
                points[i] = Canvas.WorldToScreen(camera, corners[i]);
            return Enclose(points);
        }
    }

    private Vector2 AnchorSpan => AnchorMin.Equals(AnchorMax) ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>A rectangle that fills its parent, less a margin.</summary>
    public static RectTransform Filling(Insets margin = default) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        OffsetMin = new Vector2(margin.Left, margin.Bottom),
        OffsetMax = new Vector2(-margin.Right, -margin.Top),
    };

    /// <summary>Gives the rectangle a width or a height, whatever its anchors.</summary>
    public void SetSize(Axis axis, float size)
    {
        var delta = SizeDelta;
        delta[(int)axis] = size - AnchorSpan[(int)axis];
        SizeDelta = delta;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(rect.Min);
        corners[1] = TransformPoint(new Vector2(rect.XMin, rect.YMax));
        corners[2] = TransformPoint(rect.Max);
        corners[3] = TransformPoint(new Vector2(rect.XMax, rect.YMin));
    }

    /// <summary>What encloses this rectangle in the local coordinates of another transform.</summary>
    public Rect RectIn(Transform space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        Span<Vector2> points = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
            points[i] = space.InverseTransformPoint(corners[i]);
        return Enclose(points);
    }

    /// <summary>The same for this rectangle together with all the active ones below it.</summary>
    public Bounds BoundsIn(Transform space)
    {
        var own = RectIn(space);
        var bounds = new Bounds(own.Center, own.Size);
        foreach (var rect in GetComponentsInChildren<RectTransform>().Select(below => below.RectIn(space)))
            bounds.Encapsulate(new Bounds(rect.Center, rect.Size));
        return bounds;
    }

    /// <summary>Where a screen point meets the rectangle's plane. False when the plane is seen edge on or has no scale.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var projection = new Projection(GetComponentInParent<Canvas>()?.Camera);
        var found = projection.Place(this).TryUnmap(projection.Flip(screenPoint), out var inBox);
        localPoint = found ? new Vector2(Rect.XMin + inBox.x, Rect.YMax - inBox.y) : Vector2.Zero;
        return found;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var point) && Rect.Contains(point);

    protected override void OnEnabled()
    {
        announcedSize = Rect.Size;
        UiLayout.Invalidate(this);
    }

    protected override void OnDisabled() => UiLayout.Invalidate(this);

    protected override void OnChildrenChanged() => UiLayout.Invalidate(this);

    protected override void OnReparented()
    {
        UiLayout.Invalidate(this);
        AnnounceSize();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        // The offsets are derived, so they come back with rounding errors that must not count as a change.
        if (min == OffsetMin && max == OffsetMax)
            return;

        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }

    private void Change(ref Vector2 target, Vector2 value)
    {
        if (target.Equals(value))
            return;

        target = value;
        if (!IsAttached)
            return;

        Invalidate();
        AnnounceSize();
    }

    private void AnnounceSize()
    {
        var size = Rect.Size;
        if (size.Equals(announcedSize))
            return;

        announcedSize = size;
        UiLayout.Invalidate(this);
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child)
                continue;

            // A child's fitter may depend on this size even when its anchors do not.
            child.Layout.WidthsArranged = child.Layout.HeightsArranged = false;
            child.AnnounceSize();
        }

        SceneObject.Notify(Notification.RectChanged);
    }

    // Read in every frame, by scroll views among others, so it allocates nothing.
    private static Rect Enclose(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points[1..])
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));

        return new Rect(min, max - min);
    }
}
