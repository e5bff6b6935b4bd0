namespace Stage.UI;

/// <summary>
/// Moves <see cref="Content"/> within its viewport by drag, wheel and page keys. Code may write the content's position too.
/// In a layout it prefers the size of its content, and can shrink to nothing.
/// </summary>
public class ScrollView : UiComponent, IPointerDownHandler, IDragHandler, IScrollHandler, IKeyHandler, ILayoutSource
{
    private const float PixelsPerNotch = 64;
    private const float SpeedKeptAfterOneSecond = 0.05f;
    private const float RestingSpeed = 10;
    private const float RevealMargin = 16;

    private static readonly List<ScrollView> enabledViews = [];

    /// <summary>
    /// Raised after layout with the normalised position, when the content has moved or either size has changed.
    /// </summary>
    public StageEvent<Vector2> ValueChanged = new();

    public RectTransform Content = null!;

    /// <summary>The view's own rectangle when not set. It needs a mask to hide what lies outside.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>When off, the content may be moved past its ends.</summary>
    public bool Clamped = true;

    private (Vector2 Pointer, Vector2 Content) dragStart;
    private Vector2 lastPosition;
    private (Rect View, Rect Content)? reported;

    static ScrollView() => ProcessState.OnReset(enabledViews.Clear);

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>
    /// (0, 0) shows the bottom left of the content and (1, 1) its top right. Content that fits reads as (0, 1).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.x, value.y);
    }

    public float HorizontalPosition { get => PositionAlong(0); set => MoveAlong(0, value); }

    public float VerticalPosition { get => PositionAlong(1); set => MoveAlong(1, value); }

    /// <summary>By how much the content is larger than the viewport.</summary>
    public Vector2 Overflow => Vector2.Max(Vector2.Zero, ContentBounds.Size - View.Rect.Size);

    public RectTransform View => Viewport ?? RectTransform;

    private Rect ContentBounds => Content.RectIn(View);

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls as little as is needed to show a rectangle of the content.</summary>
    public void Reveal(RectTransform target)
    {
        if (!Content.IsAlive() || !target.IsChildOf(Content))
            return;

        var (view, wanted) = (View.Rect, target.RectIn(View));
        var margin = Vector2.One * RevealMargin;
        var shift =
            Vector2.Max(Vector2.Zero, view.Min - wanted.Min + margin) + Vector2.Min(Vector2.Zero, view.Max - wanted.Max - margin);
        MoveBy(shift);
    }

    public LayoutSize Measure(Axis axis)
    {
        if (!Content.IsAlive())
            return LayoutSize.None;

        var preferred = UiLayout.Measure(Content, axis).Preferred;
        return new LayoutSize(axis == Axis.Vertical && !Vertical ? preferred : 0, preferred, 0);
    }

    public void OnPointerDown(PointerEvent eventData) => StopMovement();

    bool IDragHandler.WantsDrag(PointerEvent eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        return Math.Abs(moved.x) > Math.Abs(moved.y) ? Horizontal && Overflow.x > 0 : Vertical && Overflow.y > 0;
    }

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        IsDragging = View.TryScreenToLocal(eventData.PressPosition, out var point);
        dragStart = (point, Content.AnchoredPosition);
        lastPosition = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        if (IsDragging && View.TryScreenToLocal(eventData.Position, out var point))
            MoveBy(dragStart.Content + point - dragStart.Pointer - Content.AnchoredPosition);
    }

    public virtual void OnEndDrag(PointerEvent eventData) => IsDragging = false;

    public virtual bool OnScroll(PointerEvent eventData)
    {
        // A strip that only runs sideways takes the ordinary wheel too, unless a page around it wants that.
        var turnsWheel = !Vertical && !GetComponentsInParent<ScrollView>().Any(outer => outer.Vertical && outer.Overflow.y > 0);
        var notches = turnsWheel ? new Vector2(eventData.Scroll.y - eventData.Scroll.x, 0) : -eventData.Scroll;
        StopMovement();
        return MoveBy(notches * PixelsPerNotch);
    }

    public bool OnKey(KeyEvent key) =>
        key.Key is Key.PageDown or Key.PageUp && MoveBy(Vector2.Up * View.Rect.height * (key.Key == Key.PageDown ? 0.9f : -0.9f));

    internal static void SettleAll()
    {
        for (var i = 0; i < enabledViews.Count; i++)
            enabledViews[i].Settle();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        enabledViews.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        enabledViews.Remove(this);
        (IsDragging, Velocity, reported) = (false, Vector2.Zero, null);
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive() || Time.DeltaTime <= 0)
            return;

        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition - lastPosition) / Time.DeltaTime;
            Velocity = Inertia ? Vector2.Lerp(Velocity, speed, Time.DeltaTime * 20) : Vector2.Zero;
            lastPosition = Content.AnchoredPosition;
        }
        else if (Velocity != Vector2.Zero)
        {
            Velocity *= MathF.Pow(SpeedKeptAfterOneSecond, Time.DeltaTime);
            if (Velocity.Magnitude < RestingSpeed || !MoveBy(Velocity * Time.DeltaTime))
                StopMovement();
        }
    }

    private void Settle()
    {
        if (!Content.IsAlive())
            return;

        MoveBy(Vector2.Zero);
        var now = (View.Rect, ContentBounds);
        if (reported == now)
            return;

        reported = now;
        ValueChanged.Invoke(NormalizedPosition);
    }

    /// <returns>Whether the content moved.</returns>
    private bool MoveBy(Vector2 shift)
    {
        const float negligible = 0.01f;
        if (Clamped)
        {
            var (view, content) = (View.Rect, ContentBounds);
            for (var axis = 0; axis < 2; axis++)
            {
                // Content smaller than the view rests where its pivot says.
                var spare = view.Size[axis] - content.Size[axis];
                var alignsStart = view.Min[axis] - content.Min[axis];
                shift[axis] = spare >= 0
                    ? alignsStart + spare * Content.Pivot[axis]
                    : Maths.Clamp(shift[axis], alignsStart + spare, alignsStart);
            }
        }

        shift *= FreeAxes;
        if (shift.Magnitude < negligible)
            return false;

        Content.AnchoredPosition += shift;
        return true;
    }

    private float PositionAlong(int axis) =>
        Overflow[axis] is > 0.01f and var overflow ? (View.Rect.Min[axis] - ContentBounds.Min[axis]) / overflow : axis;

    private void MoveAlong(int axis, float position)
    {
        var shift = Vector2.Zero;
        shift[axis] = (PositionAlong(axis) - position) * Overflow[axis];
        Content.AnchoredPosition += shift;
        Velocity *= axis == 0 ? Vector2.Up : Vector2.Right;
    }
}
