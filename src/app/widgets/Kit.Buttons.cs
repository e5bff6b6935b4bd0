using System.Diagnostics.CodeAnalysis;
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

// T is Button, AnimatorDrivenButton or a class derived from one of them. The shapes serve toggles of either family too.
public static partial class Kit
{
    /// <summary>Between the steps of <see cref="Gap"/>: the padding inside controls.</summary>
    private const float Inset = 12;

    private const float FocusWidth = 2;

    /// <summary>The one main action of a screen.</summary>
    public static SceneObject PrimaryButton<T>(string term, [NotNull] out T button, IconKind? icon = null) where T : class? =>
        LabelledButton(term, icon, Palette.Primary, Palette.Surface, out button);

    public static SceneObject SecondaryButton<T>(string term, [NotNull] out T button, IconKind? icon = null) where T : class? =>
        Outlined(term, icon, Palette.Primary, out button);

    /// <summary>A lesser action, without a ground.</summary>
    public static SceneObject TextButton<T>(string term, [NotNull] out T button, IconKind? icon = null) where T : class? =>
        LabelledButton(term, icon, Color.Clear, Palette.Primary, out button).Padded(Inset, Gap.S);

    /// <summary>For what cannot be undone.</summary>
    public static SceneObject DangerButton<T>(string term, [NotNull] out T button, IconKind? icon = null) where T : class? =>
        LabelledButton(term, icon, Palette.Error, Palette.Surface, out button);

    /// <summary>A lesser action that leads to what cannot be undone, in the colour of its confirmation.</summary>
    public static SceneObject SecondaryDangerButton<T>(string term, [NotNull] out T button, IconKind? icon = null)
        where T : class? =>
        Outlined(term, icon, Palette.Error, out button);

    private static SceneObject Outlined<T>(string term, IconKind? icon, Color ink, [NotNull] out T button) where T : class? =>
        LabelledButton(term, icon, Palette.Surface, ink, out button).Change<Image>(image => image.Border = new Border(Palette.Edge, 1));

    /// <summary>An icon without a ground. The object is named after the icon.</summary>
    public static SceneObject IconButton<T>(IconKind icon, [NotNull] out T button) where T : class? =>
        RoundButton(icon, Color.Clear, Palette.Ink, out button).Sized(Metrics.TouchTarget);

    /// <summary>A round button that floats over a map or a 3D view. The object is named after the icon.</summary>
    public static SceneObject MapButton<T>(IconKind icon, [NotNull] out T button, bool primary = false) where T : class? =>
        RoundButton(icon, primary ? Palette.Primary : Palette.Surface, primary ? Palette.Surface : Palette.Ink, out button)
            .Sized(Metrics.ControlHeight).Floating();

    /// <summary>A row of a list or a menu that is clicked as a whole.</summary>
    public static SceneObject RowButton<T>([NotNull] out T button, params SceneObject?[] children) where T : class? =>
        Clickable(Row(children), out button).Named("RowButton")
            .Spaced(Inset).Padded(Inset, Gap.S).MinHeight(Metrics.ControlHeight);

    public static SceneObject MenuRow<T>(IconKind icon, string term, [NotNull] out T button) where T : class? =>
        RowButton(out button, Icon(icon), Body(term).Grow()).Named(term).Spaced(Gap.M);

    /// <summary>Makes a control of any widget, a card for instance, with the kit's marks for hover, press and focus.</summary>
    public static SceneObject Clickable<T>(SceneObject widget, [NotNull] out T button) where T : class?
    {
        button = Make<T, Button>();
        if (widget.GetComponent<Image>() == null)
            widget.Background(Color.Clear, Metrics.ControlRadius);
        return AsControl(widget, (Component)(object)button, widget, focusGap: 0);
    }

    private static SceneObject LabelledButton<T>(string term, IconKind? icon, Color ground, Color ink, [NotNull] out T button)
        where T : class?
    {
        button = Make<T, Button>();
        var widget = Row(icon is { } kind ? Icon(kind, 20).Colored(ink) : null, Strong(term).Colored(ink).Centered())
            .Named(term).Aligned(Alignment.MiddleCenter).Padded(Gap.L - Gap.XS, Gap.S).MinHeight(Metrics.ControlHeight)
            .Background(ground, Metrics.ControlRadius);

        // Faded, the light text of a filled button would be lost in its ground.
        var greyed = widget.GetComponentsInChildren<Graphic>()
            .Select(part => new SwitchedColor(part, part.SceneObject == widget ? Palette.Line : Palette.MutedInk, part.Color))
            .ToList();
        return AsControl(widget, (Component)(object)button, widget)
            .Change<ControlLook>(look => look.ActiveColors = ink == Palette.Surface ? greyed : []);
    }

    private static SceneObject RoundButton<T>(IconKind icon, Color ground, Color ink, [NotNull] out T button) where T : class?
    {
        button = Make<T, Button>();
        var widget = Box(icon.ToString(), new Image { Color = ground, CornerRadius = Corners.Round })
            .Containing(Icon(icon).Colored(ink).Pin(Alignment.MiddleCenter));
        return AsControl(widget, (Component)(object)button, widget);
    }

    /// <param name="face">The object, with an image, that shows hover, press and focus.</param>
    /// <param name="focusGap">How far outside of the face the focus mark lies.</param>
    private static SceneObject AsControl(SceneObject widget, Component control, SceneObject face, float focusGap = 2 * FocusWidth)
    {
        var ground = face.GetComponent<Image>()!;
        var shade = ground.Color is { a: > 0, Grayscale: < 0.5f } ? Color.Black : Palette.Ink.WithAlpha(0.5f);
        var veil = Shape("Veil", shade, ground.CornerRadius).Fill().Get(out Image veilImage);
        var ring = Shape("Focus", Palette.Primary, ground.CornerRadius.TopLeft + focusGap).Fill(-focusGap)
            .Get(out Image ringImage);
        ringImage.OutlineWidth = FocusWidth;
        face.Containing(veil, ring);
        veil.Transform.SetAsFirstSibling();

        if (widget.GetComponent<Graphic>() == null)
            widget.Background(Color.Clear);
        widget.GetComponent<Graphic>()!.RaycastTarget = true;

        var selectable = control as Selectable ?? widget.Add(new AnimatedSelectable());
        if (selectable != control)
            widget.Add(new Animator { Controller = Controllers.For(control) });
        selectable.Transition = Transition.None;
        widget.Add(control);
        var group = widget.Add(new CanvasGroup());
        return widget.With(new ControlLook { Control = selectable, Group = group, Veil = veilImage, FocusRing = ringImage });
    }
}
