using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>
/// Shows the state of one of the kit's controls. An animator drives <see cref="Shown"/>, <see cref="Active"/> and
/// <see cref="On"/> of an animator-driven control; for a plain one they follow the control.
/// </summary>
public sealed class ControlLook : Component
{
    private const float HoverVeil = 0.1f;
    private const float PressVeil = 0.22f;
    private const float DisabledAlpha = 0.45f;

    public Selectable Control = null!;
    public CanvasGroup Group = null!;
    public Image Veil = null!;
    public Image FocusRing = null!;

    /// <summary>Slides from the left of its parent to the right as the control turns on.</summary>
    public RectTransform? Knob;

    public List<SwitchedColor> SwitchedColors = [];

    /// <summary>Colours that are off while the control is disabled. A control without any is faded instead.</summary>
    public List<SwitchedColor> ActiveColors = [];

    [NotAuthored] public float Shown = 1;
    [NotAuthored] public float Active = 1;
    [NotAuthored] public float On;

    // Authored, because a copy takes over the colours that this stands for.
    [Authored] private (float Shown, float Active) appliedToGroup = (1, 1);
    private float? appliedOn;
    private float veil;
    private bool wasJustEnabled;

    protected override void OnEnabled()
    {
        Follow(step: 1);
        wasJustEnabled = true;
    }

    protected override void OnLateUpdate()
    {
        // What is set in the frame in which a control appears is its starting state, not a change to animate.
        Follow(wasJustEnabled ? 1 : Time.DeltaTime / Metrics.QuickSeconds);
        wasJustEnabled = false;
    }

    private static void Blend(List<SwitchedColor> colors, float share)
    {
        foreach (var (graphic, off, on) in colors)
            graphic.Color = Color.Lerp(off, on, share);
    }

    private void Follow(float step)
    {
        var state = Control.State;
        if (Control is not AnimatedSelectable)
        {
            Active = Maths.MoveTowards(Active, state == ControlState.Disabled ? 0 : 1, step);

            // A plain button is never on, unless an animator-driven toggle beside it says so.
            if (Control is Toggle toggle)
                On = Maths.MoveTowards(On, toggle.IsOn ? 1 : 0, step);
        }

        var wanted = state switch
        {
            ControlState.Hovered or ControlState.Pressed when Control is TextInput => Control.IsFocused ? 0 : HoverVeil / 2,
            ControlState.Pressed => PressVeil,
            ControlState.Hovered => HoverVeil,
            _ => 0,
        };
        veil = Maths.MoveTowards(veil, wanted, step * PressVeil);
        Veil.Tint = Color.White.WithAlpha(veil);
        FocusRing.Tint = Control.ShowsFocus ? Color.White : Color.Clear;
        ApplyToGroup();
        ApplyOn();
    }

    // Only changes are written, so that other code may fade or recolour a control too.
    private void ApplyToGroup()
    {
        if (appliedToGroup == (Shown, Active))
            return;

        if (Active != appliedToGroup.Active)
            Blend(ActiveColors, Active);
        appliedToGroup = (Shown, Active);
        Group.Alpha = Shown * (ActiveColors.Count > 0 ? 1 : Maths.Lerp(DisabledAlpha, 1, Active));
        Group.BlocksRaycasts = Shown > 0.5f;
    }

    private void ApplyOn()
    {
        if (appliedOn == On)
            return;

        appliedOn = On;
        Blend(SwitchedColors, On);
        if (Knob != null)
            Knob.AnchorMin = Knob.AnchorMax = Knob.Pivot = new Vector2(Maths.SmoothStep(0, 1, On), 0.5f);
    }
}

public readonly record struct SwitchedColor(Graphic Graphic, Color Off, Color On);
