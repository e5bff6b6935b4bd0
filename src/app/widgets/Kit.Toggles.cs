using System.Diagnostics.CodeAnalysis;
using Orvelle.UI.Components;
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

// T is Toggle, AnimatorDrivenToggle or a class derived from one of them. An animator-driven toggle switches itself on a click.
public static partial class Kit
{
    public static SceneObject Checkbox<T>(string term, [NotNull] out T toggle) where T : class? =>
        MarkedToggle(term, IconKind.CheckboxBlankOutline, IconKind.CheckboxMarked, out toggle);

    /// <summary>Give the toggles of one choice the same group.</summary>
    public static SceneObject Radio<T>(string term, [NotNull] out T toggle) where T : class? =>
        MarkedToggle(term, IconKind.RadioboxBlank, IconKind.RadioboxMarked, out toggle);

    /// <summary>A setting that takes effect at once.</summary>
    public static SceneObject Switch<T>(string term, [NotNull] out T toggle) where T : class? =>
        SwitchRow(term, Body(term), out toggle);

    /// <summary>A pill that fills while it is on: a filter, or one of a few modes.</summary>
    public static SceneObject Chip<T>(string term, [NotNull] out T toggle, IconKind? icon = null) where T : class?
    {
        var (picture, text) = (icon is { } kind ? Icon(kind, 20) : null, Body(term).Centered());
        var widget = Row(picture, text).Named(term).Aligned(Alignment.MiddleCenter).Padded(Gap.M, Gap.S)
            .MinHeight(Metrics.TouchTarget)
            .With(Edged(Palette.Surface, Metrics.TouchTarget / 2, Palette.Ink.WithAlpha(0.3f)));
        return AsControl(widget, NewToggle(out toggle), widget)
            .WhenOn(widget, Palette.Primary).WhenOn(text, Palette.Surface).WhenOn(picture, Palette.Surface);
    }

    /// <summary>One icon while off and another while on: a star of a rating, the eye of a password.</summary>
    public static SceneObject IconToggle<T>(IconKind off, IconKind on, [NotNull] out T toggle, float iconSize = Metrics.IconSize)
        where T : class?
    {
        var mark = Mark(off, on, iconSize, out var offIcon, out var onIcon).Pin(Alignment.MiddleCenter);
        var widget = Box(off.ToString(), new Image { Color = Color.Clear, CornerRadius = Corners.Round })
            .Sized(Math.Max(Metrics.TouchTarget, iconSize + Gap.S)).Containing(mark);
        return AsControl(widget, NewToggle(out toggle), widget, focusGap: 0).Swapping(offIcon, onIcon);
    }

    /// <summary>The dot of one page. It only shows: code switches it.</summary>
    public static SceneObject PageDot<T>([NotNull] out T toggle) where T : class?
    {
        var widget = Shape("Dot", Palette.Line, Corners.Round).Sized(Gap.S);
        return AsControl(widget, NewToggle(out toggle), widget).WhenOn(widget, Palette.Primary).ClickThrough()
            .Change<Selectable>(selectable => selectable.TakesFocus = false);
    }

    /// <summary>A row that is tinted while it is on, as in a list to choose from.</summary>
    public static SceneObject OptionRow<T>([NotNull] out T toggle, params SceneObject?[] children) where T : class?
    {
        var tick = Icon(IconKind.Check, 20).Colored(Palette.Primary.WithAlpha(0));
        var widget = Row([.. children, tick]).Named("Option").Spaced(Inset).Padded(Inset, Gap.S).MinHeight(Metrics.TouchTarget)
            .Background(Palette.PrimaryTint.WithAlpha(0), Metrics.ControlRadius);
        return AsControl(widget, NewToggle(out toggle), widget, focusGap: 0).WhenOn(widget, Palette.PrimaryTint)
            .WhenOn(tick, Palette.Primary);
    }

    /// <summary>Makes a part of one of the kit's toggles take another colour while the toggle is on.</summary>
    public static SceneObject WhenOn(this SceneObject toggle, SceneObject? part, Color color)
    {
        if (part?.GetComponent<Graphic>() is { } graphic)
            toggle.GetComponent<ControlLook>()!.SwitchedColors.Add(new SwitchedColor(graphic, graphic.Color, color));
        return toggle;
    }

    private static SceneObject SwitchRow<T>(string name, SceneObject label, [NotNull] out T toggle) where T : class?
    {
        var knob = Shape("Knob", Palette.Surface, Corners.Round).Sized(20).Pin(Alignment.MiddleLeft, x: 0);
        var track = Shape("Track", Palette.Edge, Corners.Round).Width(48).Height(28)
            .Containing(Box("Travel").Fill(Gap.XS).Containing(knob));
        return ToggleRow(name, out toggle, label.Grow(), track)
            .WhenOn(track, Palette.Primary)
            .Change<ControlLook>(look => look.Knob = (RectTransform)knob.Transform);
    }

    private static SceneObject MarkedToggle<T>(string term, IconKind off, IconKind on, [NotNull] out T toggle) where T : class? =>
        ToggleRow(term, out toggle, Mark(off, on, Metrics.IconSize, out var offIcon, out var onIcon), Body(term).Grow())
            .Swapping(offIcon, onIcon);

    private static SceneObject ToggleRow<T>(string name, [NotNull] out T toggle, params SceneObject[] children) where T : class?
    {
        // The marks reach into the margin, so that the row's content lines up with the texts around it.
        var face = Shape("Face", Color.Clear, Metrics.ControlRadius).Fill(new Insets(-Gap.S, 0));
        var widget = Row([face, .. children]).Named(name).Spaced(Inset).Padded(0, Gap.XS).MinHeight(Metrics.TouchTarget);
        return AsControl(widget, NewToggle(out toggle), face, focusGap: 0);
    }

    private static SceneObject Mark(IconKind off, IconKind on, float size, out SceneObject offIcon, out SceneObject onIcon)
    {
        offIcon = Icon(off, size).Fill();
        onIcon = Icon(on, size).Colored(Palette.Primary.WithAlpha(0)).Fill();
        return Box("Mark").Sized(size).Containing(offIcon, onIcon);
    }

    private static SceneObject Swapping(this SceneObject toggle, SceneObject offIcon, SceneObject onIcon) =>
        toggle.WhenOn(offIcon, Palette.MutedInk.WithAlpha(0)).WhenOn(onIcon, Palette.Primary);

    private static Component NewToggle<T>([NotNull] out T toggle) where T : class?
    {
        toggle = Make<T, Toggle>();
        if (toggle is AnimatorDrivenToggle animated)
            animated.automaticallyToggleOnClick = true;
        return (Component)(object)toggle;
    }
}
