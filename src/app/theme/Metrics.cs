using Stage.UI;

namespace Agorion.App.Theme;

public static class Gap
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;
}

public static class Metrics
{
    public const float ControlHeight = 48;

    /// <summary>The least that anything clickable measures.</summary>
    public const float TouchTarget = 44;

    public const float IconSize = 24;
    public const float ControlRadius = 10;
    public const float CardRadius = 16;

    public const float PanelWidth = 400;
    public const float FormWidth = 440;
    public const float ReadingWidth = 720;

    /// <summary>Below this width of the window, panels become sheets.</summary>
    public const float NarrowWidth = 720;

    /// <summary>The band at the top of a map that its round buttons take.</summary>
    public const float MapBarHeight = ControlHeight + 2 * Gap.M;

    public const float QuickSeconds = 0.15f;
    public const float FadeSeconds = 0.2f;

    public static readonly Shadow Floating = new(Palette.Ink.WithAlpha(0.18f), Blur: 12, Drop: 3);
}
