/*
 * Registers the sprite and colour configurations as resources, each under "Config/" and its own
 * file name. Both are passed as factories, and the one for colours turns the table of names and
 * palette colours into presets.
 */
using Accessibility.States;
using Orvelle.UI.Widget;
using Stage;

namespace Agorion.App.Theme;

/// <summary>The theme's colours under the names by which behaviour asks for them.</summary>
public static class Presets
{
    public const string ToastInfo = "Notification/Info";
    public const string ToastConfirm = "Notification/Confirm";
    public const string ToastWarning = "Notification/Warning";
    public const string ToastError = "Notification/Error";

    /// <summary>
    /// Names are lookup keys, so renaming one here means renaming it wherever it is asked for. The
    /// colours come from Palette, so a change there carries over.
    /// </summary>
    private static readonly (string Name, Color Color)[] colors =
    [
        (ToastInfo, Palette.Info),
        (ToastConfirm, Palette.Confirm),
        (ToastWarning, Palette.Warning),
        (ToastError, Palette.Error),
        (EnabledStateInstance.ColorPreset, Palette.Accent),
        ("Explore/Project/Status/MyProject", Palette.Ink),
        ("Explore/Project/Status/ComingSoon", Palette.Info),
        ("Explore/Project/Status/Survey", Palette.Accent),
        ("Explore/Project/Status/Closed", Palette.Edge),
        ("Explore/Project/Status/Draft", Palette.Warning),
        ("Explore/Project/Status/NoSurvey", Palette.Confirm),
    ];

    /// <summary>
    /// Has to run before anything loads either configuration by its path.
    /// </summary>
    public static void Register()
    {
        Resources.Register($"Config/{SpriteConfig.ConfigFileName}", () => new SpriteConfig());
        Resources.Register($"Config/{ColorConfig.ConfigFileName}", () => new ColorConfig
        {
            colorPresets = [.. colors.Select(preset => new ColorConfig.ColorPreset { ColorName = preset.Name, ColorUsed = preset.Color })],
        });
    }
}
