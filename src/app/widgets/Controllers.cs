using Orvelle.AnimatorControl;
using Orvelle.UI.Components;
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>The animator controllers of screens and controls. The first state of a layer is its default.</summary>
public static class Controllers
{
    private static readonly AnimatorLayer screenVisibility = new("Visibility", Fade("Invisible", 0), Fade("Visible", 1));
    private static readonly AnimatorLayer screenActivation = new("Activation", State("Enabled"), State("Disabled"));
    private static readonly AnimatorLayer visibility =
        Look("Visibility", "Visible", "Invisible", 1, c => c.Shown, (c, v) => c.Shown = v);
    private static readonly AnimatorLayer activation =
        Look("Activation", "Enabled", "Disabled", 1, c => c.Active, (c, v) => c.Active = v);
    private static readonly AnimatorLayer onOff = Look("Toggle", "Off", "On", 0, c => c.On, (c, v) => c.On = v);
    private static readonly AnimatorLayer pointed =
        new("Pointed", State("PointerOut"), State("PointerOver", new AnimationClip()));

    /// <summary>Fades the canvas group beside it.</summary>
    public static AnimatorController Screen { get; } = new(screenVisibility, screenActivation);

    /// <summary>The same fade for a page of a document, which is shown and hidden and never disabled.</summary>
    public static AnimatorController Page { get; } = new(screenVisibility);

    public static AnimatorController ViewerScreen { get; } =
        new(screenVisibility, screenActivation,
            new AnimatorLayer("InternalState", State("Waiting", Busy(0)), State("Working", Busy(1)), State("Playing", Busy(0))));

    /// <summary>This and the two below drive the <see cref="ControlLook"/> beside them.</summary>
    public static AnimatorController Button { get; } = new(visibility, activation, pointed);

    public static AnimatorController Toggle { get; } = new(visibility, activation, pointed, onOff);

    public static AnimatorController ToggleObject { get; } = new(visibility, activation, onOff);

    /// <summary>For a toggle that has no look of its own.</summary>
    public static AnimatorController BareToggle { get; } = new(
        new AnimatorLayer("Visibility", State("Visible"), State("Invisible")),
        screenActivation,
        pointed,
        new AnimatorLayer("Toggle", State("On"), State("Off")));

    /// <summary>Rounds the corners of the image beside it.</summary>
    public static AnimatorController Background { get; } = new(
        new AnimatorLayer(
            "Shape", Round("Full", 0), Round("Rounded", Metrics.CardRadius), Round("RoundedLarge", Gap.XL), Round("Squared", 0)),
        new AnimatorLayer(
            "Format",
            State("Free") with { Condition = ("IsSquare", false) },
            State("Square") with { Condition = ("IsSquare", true) }));

    public static AnimatorController For(Component control) => control switch
    {
        IAnimatorDrivenToggle => Toggle,
        IAnimatorDrivenToggleObject => ToggleObject,
        IAnimatorDrivenButton => Button,
        _ => throw new ArgumentException($"{control.GetType().Name} is neither a selectable nor an animator-driven control."),
    };

    /// <summary>A state that reports to the animator-driven component of its object.</summary>
    public static AnimatorState State(string name, AnimationClip? clip = null) =>
        new(name, clip) { TransitionTime = Metrics.QuickSeconds, Behaviour = () => new AnimatorStateEvents() };

    private static AnimatorState Fade(string name, float alpha)
    {
        var clip = new AnimationClip().Drive<CanvasGroup>("", group => group.Alpha, (group, v) => group.Alpha = v, alpha);
        return State(name, clip) with { TransitionTime = Metrics.FadeSeconds };
    }

    private static AnimatorState Round(string name, float radius) =>
        State(name, new AnimationClip().Drive<Image>("", i => i.CornerRadius.TopLeft, (i, v) => i.CornerRadius = v, radius));

    /// <summary>Two states that take one value of the look from 0 to 1, or from 1 to 0.</summary>
    private static AnimatorLayer Look(
        string name, string first, string second, float firstValue,
        Func<ControlLook, float> get, Action<ControlLook, float> set) => new(
        name,
        State(first, new AnimationClip().Drive("", get, set, firstValue)),
        State(second, new AnimationClip().Drive("", get, set, 1 - firstValue)));

    private static AnimationClip Busy(float alpha) =>
        new AnimationClip().Drive<CanvasGroup>("Content/Viewer/Working", group => group.Alpha, (group, a) => group.Alpha = a, alpha);
}
