/*
 * Defines the text styles of the theme, each a size, a font and a colour, built from three weights
 * of the default font.
 */
using Stage;
using Stage.UI;

namespace Agorion.App.Theme;

public sealed record TypeStyle(int Size, Font Font, Color Color);

public static class TypeScale
{
    public const float LineHeight = 1.4f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so the fonts must stay above
    /// the styles that use them, and Body above Strong.
    /// </summary>
    public static readonly Font Regular = Font.Default;
    public static readonly Font Medium = Regular with { Weight = 500 };
    public static readonly Font Semibold = Regular with { Weight = 600 };

    public static readonly TypeStyle Title = new(28, Semibold, Palette.Ink);
    public static readonly TypeStyle Heading = new(20, Semibold, Palette.Ink);
    public static readonly TypeStyle Body = new(16, Regular, Palette.Ink);
    public static readonly TypeStyle Strong = Body with { Font = Semibold };
    public static readonly TypeStyle Caption = new(13, Regular, Palette.MutedInk);
    public static readonly TypeStyle FieldLabel = new(13, Medium, Palette.Ink);
}
