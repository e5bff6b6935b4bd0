using Stage;

namespace Agorion.App.Theme;

public static class Palette
{
    public static readonly Color Ink = Color.FromHex(0x17212B);
    public static readonly Color MutedInk = Color.FromHex(0x55616D);

    public static readonly Color Page = Color.FromHex(0xF4F6F5);
    public static readonly Color Surface = Color.White;
    public static readonly Color Line = Color.FromHex(0xD9DFE2);

    /// <summary>The edge of a control, which needs more contrast than a dividing line.</summary>
    public static readonly Color Edge = Color.FromHex(0x8A959E);

    public static readonly Color Primary = Color.FromHex(0x0B6E6E);
    public static readonly Color PrimaryPressed = Color.FromHex(0x085555);
    public static readonly Color PrimaryTint = Color.FromHex(0xE0F1EF);

    /// <summary>For markers and placed points, never for text.</summary>
    public static readonly Color Accent = Color.FromHex(0xE8590C);

    public static readonly Color Info = Color.FromHex(0x1F5FA8);
    public static readonly Color Confirm = Color.FromHex(0x1B7040);
    public static readonly Color Warning = Color.FromHex(0x8A5A00);
    public static readonly Color Error = Color.FromHex(0xB3261E);

    /// <summary>An error on the dark ground of a remark over a 3D view.</summary>
    public static readonly Color ErrorOnDark = Color.FromHex(0xFF8A80);

    public static readonly Color Scrim = Ink.WithAlpha(0.4f);

    /// <summary>A pale ground on which text of that colour stays readable.</summary>
    public static Color TintOf(Color color) => Color.Lerp(Surface, color, 0.1f);
}
