namespace Stage.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

public enum Transition
{
    None,
    ColorTint,
}

/// <summary>A control that can be hovered, pressed, focused and disabled.</summary>
public class Selectable : UiComponent,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IFocusHandler
{
    public bool Interactable = true;

    /// <summary>When off, a press gives the focus to the nearest ancestor that takes it.</summary>
    public bool TakesFocus = true;

    public bool IsTabStop = true;

    /// <summary>A Back or a Cancel: Escape clicks the front-most one that the pointer could reach.</summary>
    public bool IsCancel;

    public Transition Transition = Transition.ColorTint;

    /// <summary>What <see cref="Transition.ColorTint"/> darkens under the pointer and fades when disabled.</summary>
    public Graphic? TargetGraphic;

    private bool isHovered;
    private bool isPressed;
    private (int Version, bool Allowed) groups = (-1, true);

    /// <summary>Enabled, interactable, and under no canvas group that is not.</summary>
    public virtual bool IsInteractable => Interactable && EnabledInHierarchy && GroupsAllowInteraction;

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    public bool IsFocused => EventSystem.Current?.Selected == SceneObject;

    /// <summary>Whether the control should draw its focus mark.</summary>
    public virtual bool ShowsFocus => IsFocused && EventSystem.Current!.IsFocusVisible;

    private bool GroupsAllowInteraction
    {
        get
        {
            if (groups.Version != CanvasGroup.InteractionVersion)
                groups = (CanvasGroup.InteractionVersion, Inherited.Of(Transform).IsInteractable);
            return groups.Allowed;
        }
    }

    /// <summary>Takes the keyboard focus, and scrolls into view.</summary>
    public void Select()
    {
        if (EventSystem.Current is not { } system)
            return;

        system.Selected = SceneObject;
        UiLayout.UpdateNow();
        foreach (var scroller in GetComponentsInParent<ScrollView>())
            scroller.Reveal(RectTransform);
    }

    /// <summary>Takes the focus and marks it, so that Enter clicks at once, as on the primary button of a dialog.</summary>
    public void SelectMarked()
    {
        Select();
        if (EventSystem.Current is { } system)
            system.IsFocusVisible = true;
    }

    /// <summary>The control before this one in reading order.</summary>
    public Selectable? FindAbove() => FocusOrder.Next(this, backwards: true);

    public Selectable? FindBelow() => FocusOrder.Next(this, backwards: false);

    public virtual void OnPointerEnter(PointerEvent eventData) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent eventData) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent eventData) => isPressed = true;

    public virtual void OnPointerUp(PointerEvent eventData) => isPressed = false;

    public virtual void OnFocusGained()
    {
    }

    public virtual void OnFocusLost()
    {
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        groups.Version = -1;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        isHovered = isPressed = false;
        if (!IsFocused)
            return;

        // Disabled handlers are not called by the event system.
        EventSystem.Current!.Selected = null;
        OnFocusLost();
    }

    protected override void OnParentChanged() => groups.Version = -1;

    protected override void OnLateUpdate()
    {
        if (Transition == Transition.None || !TargetGraphic.IsAlive())
            return;

        TargetGraphic.Tint = State switch
        {
            ControlState.Disabled => Color.White.WithAlpha(0.5f),
            ControlState.Pressed => new Color(0.8f, 0.8f, 0.8f),
            _ when isHovered || ShowsFocus => new Color(0.93f, 0.93f, 0.93f),
            _ => Color.White,
        };
    }
}
