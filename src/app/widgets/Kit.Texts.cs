using System.Diagnostics.CodeAnalysis;
using Agorion.App.Theme;
using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

// A text takes a term and follows the language. Without a term it is empty until code fills it.
public static partial class Kit
{
    public static SceneObject Title(string term = "") => Text(TypeScale.Title, term, out Label _);

    public static SceneObject Title<T>([NotNull] out T label, string term = "") where T : TextGraphic? =>
        Text(TypeScale.Title, term, out label);

    public static SceneObject Heading(string term = "") => Text(TypeScale.Heading, term, out Label _);

    public static SceneObject Heading<T>([NotNull] out T label, string term = "") where T : TextGraphic? =>
        Text(TypeScale.Heading, term, out label);

    public static SceneObject Body(string term = "") => Text(TypeScale.Body, term, out Label _);

    public static SceneObject Body<T>([NotNull] out T label, string term = "") where T : TextGraphic? =>
        Text(TypeScale.Body, term, out label);

    /// <summary>Body text that stands out, such as the name in a row.</summary>
    public static SceneObject Strong(string term = "") => Text(TypeScale.Strong, term, out Label _);

    public static SceneObject Strong<T>([NotNull] out T label, string term = "") where T : TextGraphic? =>
        Text(TypeScale.Strong, term, out label);

    public static SceneObject Caption(string term = "") => Text(TypeScale.Caption, term, out Label _);

    public static SceneObject Caption<T>([NotNull] out T label, string term = "") where T : TextGraphic? =>
        Text(TypeScale.Caption, term, out label);

    /// <summary>Body text that reads tags and takes the pointer, for its links.</summary>
    public static SceneObject RichBody(string term = "") =>
        Text(TypeScale.Body, term, out RichLabel _).Change<RichLabel>(label => label.RaycastTarget = true);

    /// <summary>A short state, such as that of a project, as a coloured pill.</summary>
    public static SceneObject Badge(string term, Color color) =>
        Row(Text(TypeScale.FieldLabel, term, out Label _).Colored(color).Lines(1))
            .Named("Badge").Padded(Gap.S + 2, Gap.XS)
            .With(new Image { Color = Palette.TintOf(color), CornerRadius = Corners.Round });

    /// <summary>A message with an icon on a tinted ground: a hint, a warning, the error of a form.</summary>
    public static SceneObject Notice(IconKind icon, Color color, string term = "") =>
        Row(Icon(icon).Colored(color), Body(term).Colored(color).Grow())
            .Named("Notice").Padded(Gap.M, Inset).Spaced(Inset).Background(Palette.TintOf(color), Metrics.ControlRadius);

    private static SceneObject Text<T>(TypeStyle style, string term, [NotNull] out T label) where T : TextGraphic?
    {
        label = Make<T, Label>();
        Style(label, style);
        return Box("Text", label, new LocalizedText { Term = term });
    }

    private static void Style(TextGraphic label, TypeStyle style)
    {
        (label.Size, label.Font, label.Color, label.LineHeight) = (style.Size, style.Font, style.Color, TypeScale.LineHeight);
        label.VerticalAlignment = VerticalAlignment.Middle;
    }

    /// <summary>A component of the class asked for, or of the usual class when that is only a base or an interface.</summary>
    [return: NotNull]
    private static T Make<T, TUsual>() where TUsual : new() =>
        (T)(typeof(T).IsAssignableFrom(typeof(TUsual)) ? new TUsual() : Activator.CreateInstance(typeof(T))!);
}
