/*
 * Serves as the single static entry point to the preset assets. Each asset is loaded on first use
 * and cached by name, and the getters delegate to it. SetColors and SetSprites store overrides in
 * the cached asset and then raise an event, on which subscribed pickers look up their presets
 * again. The events are static and hold their subscribers, so a subscriber must remove its handler
 * when it is destroyed.
 */
using Orvelle.UI.Widget;
using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>Presets by name, from the assets under "Config/". What is missing gives white or null, and is no error.</summary>
public static class UserInterfaceConfig
{
    internal const string ProjectFolder = "Application/Resources/" + ResourceFolder;
    /// <summary>
    /// Relative to the resources folder: Resources.Load receives "Config/ColorConfig", while
    /// ProjectFolder gives the longer "Application/Resources/Config/".
    /// </summary>
    private const string ResourceFolder = "Config/";

    private static readonly Dictionary<string, DataAsset?> assets = [];

    static UserInterfaceConfig() => ProcessState.OnReset(() =>
    {
        // After a reset the next lookup loads its asset again, and subscribers from before it are
        // no longer called.
        assets.Clear();
        (OnColorUpdated, OnSpriteUpdated) = (null, null);
    });

    public static event Action? OnColorUpdated;

    public static event Action? OnSpriteUpdated;

    /// <summary>
    /// An asset of another type under this name becomes null and is treated as missing.
    /// </summary>
    private static ColorConfig? Colors => LoadScriptableObject(ColorConfig.ConfigFileName) as ColorConfig;

    private static SpriteConfig? Sprites => LoadScriptableObject(SpriteConfig.ConfigFileName) as SpriteConfig;

    private static FontConfig? Fonts => LoadScriptableObject(FontConfig.ConfigFileName) as FontConfig;

    private static WidgetConfig? Widgets => LoadScriptableObject(WidgetConfig.ConfigFileName) as WidgetConfig;

    /// <summary>Each name is looked for once, also when it is missing.</summary>
    public static DataAsset? LoadScriptableObject(string name)
    {
        // TryGetValue also succeeds for a stored null, which is what spares a missing asset a
        // second load.
        if (!assets.TryGetValue(name, out var asset))
            assets[name] = asset = Resources.Load<DataAsset>(ResourceFolder + name);
        return asset;
    }

    public static Color GetColor(string name) => Colors?.GetColor(name) ?? Color.White;

    public static List<ColorConfig.ColorPreset>? GetColorPresets() => Colors?.GetPresets();

    /// <summary>The lists always replace the earlier overrides, whatever <paramref name="erase"/> says.</summary>
    public static void SetColors(
        List<ColorConfig.ColorPreset>? colors, List<ColorConfig.BaseColorPreset>? baseColors, bool erase = false)
    {
        // Without the asset there is nowhere to keep the overrides, so no event is raised either.
        if (Colors is not { } config)
            return;
        config.SetPresets(colors, baseColors);
        // Must follow the storing, because handlers call GetColor from within the event.
        OnColorUpdated?.Invoke();
    }

    public static bool IsDynamicColors() => Colors is { Dynamic: true };

    public static void ResetColors()
    {
        Colors?.Reset();
        OnColorUpdated?.Invoke();
    }

    public static Sprite? GetSprite(string name)
    {
        var sprite = Sprites?.GetSprite(name);
        // Started at every lookup, even one that finds nothing, and not awaited, so the method
        // returns without waiting for the unloading.
        Resources.UnloadUnusedAsync().Forget();
        return sprite;
    }

    public static List<SpriteConfig.SpritePreset>? GetSpritePresets() => Sprites?.GetPresets();

    /// <inheritdoc cref="SetColors"/>
    public static void SetSprites(List<SpriteConfig.SpritePreset>? sprites, bool erase = false)
    {
        if (Sprites is not { } config)
            return;
        config.SetPresets(sprites);
        OnSpriteUpdated?.Invoke();
    }

    public static bool IsDynamicSprites() => Sprites is { Dynamic: true };

    public static void ResetSprites()
    {
        Sprites?.Reset();
        OnSpriteUpdated?.Invoke();
    }

    public static Font? GetFont(string name) => Fonts?.GetFont(name);

    public static Font? GetTextFont(string name) => Fonts?.GetTextFont(name);

    public static List<FontConfig.FontPreset>? GetFontPresets() => Fonts?.GetPresets();

    /// <summary>
    /// Goes through the colour asset, and so gives null while colours are not dynamic.
    /// </summary>
    public static MaterialConfig.MaterialPreset? GetMaterial(string name) => Colors?.Materials?.GetPreset(name);

    public static SceneObject? GetWidget(string name) => Widgets?.GetWidget(name);

    public static List<WidgetConfig.WidgetPreset>? GetWidgetPresets() => Widgets?.GetPresets();
}
