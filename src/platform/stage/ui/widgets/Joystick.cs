namespace Stage.UI;

/// <summary>A stick that is pushed from the centre of its rectangle and springs back.</summary>
public class Joystick : Selectable, IDragHandler
{
    /// <summary>Raised in every frame while the stick is held.</summary>
    public StageEvent<Vector2> Moved = new();

    /// <summary>A child anchored at the centre.</summary>
    public RectTransform? Handle;

    public Joystick() => TakesFocus = false;

    /// <summary>Within the unit circle; y is up.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    bool IDragHandler.DragsAtOnce => true;

    private float Reach => Math.Max(1, (RectTransform.Rect.width - (Handle?.Rect.width ?? 0)) / 2);

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        IsHeld = IsInteractable;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (IsHeld && RectTransform.TryScreenToLocal(eventData.Position, out var point))
            Value = Vector2.ClampMagnitude((point - RectTransform.Rect.Center) / Reach, 1);
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        base.OnPointerUp(eventData);
        LetGo();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        LetGo();
    }

    protected override void OnUpdate()
    {
        if (Handle.IsAlive())
            Handle.AnchoredPosition = Value * Reach;
        if (IsHeld)
            Moved.Invoke(Value);
    }

    private void LetGo() => (IsHeld, Value) = (false, Vector2.Zero);
}
