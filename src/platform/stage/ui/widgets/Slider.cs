namespace Stage.UI;

/// <summary>Picks a number by dragging along the parent of <see cref="Handle"/>, or with the arrow keys.</summary>
public class Slider : Selectable, IDragHandler, IKeyHandler
{
    private const float KeySteps = 20;

    /// <summary>Raised inside the change, whether the user or code made it.</summary>
    public StageEvent<float> ValueChanged = new();

    public Axis Direction;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? Fill;

    /// <summary>Anchored at the value within its parent.</summary>
    public RectTransform? Handle;

    [Authored] private float current;

    [field: Authored] public float MinValue { get; set => SetLimit(ref field, value); }

    [field: Authored] public float MaxValue { get; set => SetLimit(ref field, value); } = 1;

    [field: Authored] public bool WholeNumbers { get; set => SetLimit(ref field, value); }

    public float Value
    {
        get => Constrain(current);
        set
        {
            if (Store(value))
                ValueChanged.Invoke(current);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    bool IDragHandler.DragsAtOnce => IsInteractable;

    public void SetWithoutNotify(float value) => Store(value);

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    bool IDragHandler.WantsDrag(PointerEvent eventData) => IsInteractable;

    public virtual void OnDrag(PointerEvent eventData)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (IsInteractable && track.TryScreenToLocal(eventData.Position, out var point))
            NormalizedValue = Rect.PointToNormalized(track.Rect, point)[(int)Direction];
    }

    public bool OnKey(KeyEvent key)
    {
        var step = WholeNumbers ? 1 : (MaxValue - MinValue) / KeySteps;
        float? wanted = key.Key switch
        {
            Key.LeftArrow or Key.DownArrow => Value - step,
            Key.RightArrow or Key.UpArrow => Value + step,
            Key.Home => MinValue,
            Key.End => MaxValue,
            _ => null,
        };
        if (wanted != null)
            Value = wanted.Value;
        return wanted != null;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Fill.IsAlive())
            Fill.AnchorMax = AtValue(Fill.AnchorMax);
        if (Handle.IsAlive())
            (Handle.AnchorMin, Handle.AnchorMax) = (AtValue(Handle.AnchorMin), AtValue(Handle.AnchorMax));
    }

    private Vector2 AtValue(Vector2 anchor)
    {
        anchor[(int)Direction] = NormalizedValue;
        return anchor;
    }

    private float Constrain(float value)
    {
        var clamped = Maths.Clamp(float.IsNaN(value) ? MinValue : value, MinValue, MaxValue);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    // Until the slider is on an object its range may still be to come, so the value is kept as given.
    private bool Store(float value) => Set(ref current, IsAttached ? Constrain(value) : value);

    private void SetLimit<T>(ref T limit, T value)
    {
        if (Set(ref limit, value))
            Value = current;
    }
}
