/*
 * Resolves a sprite name in one list: the overrides while dynamic is set and they have entries,
 * otherwise the authored presets.
 */
using Stage;

namespace Orvelle.UI.Widget;

/// <summary>Named sprites. Overrides replace the authored list whole.</summary>
public class SpriteConfig : DataAsset
{
    public const string ConfigFileName = "SpriteConfig";
    public const string ConfigFilePath = UserInterfaceConfig.ProjectFolder + ConfigFileName;

    /// <summary>Whether the override list counts, and pickers follow its updates.</summary>
    public bool dynamic;

    public List<SpritePreset> spritePresets = [];
    public List<SpritePreset>? OverridePresets = [];

    public bool Dynamic => dynamic;

    public List<SpritePreset> SpritePresets => dynamic && OverridePresets is { Count: > 0 } ? OverridePresets : spritePresets;

    public List<SpritePreset> OriginalSpritePresets => spritePresets;

    /// <summary>
    /// Has no second search, unlike ColorConfig.GetColor: with "Star" and "Heart" authored and only
    /// "Star" overridden, "Heart" gives null.
    /// </summary>
    public Sprite? GetSprite(string name) => SpritePresets?.Find(preset => preset?.SpriteName == name)?.SpriteUsed;

    public List<SpritePreset> GetPresets() => SpritePresets;

    public void SetPresets(List<SpritePreset>? sprites) => OverridePresets = sprites;

    /// <summary>
    /// Drops the overrides, so the authored list is in force again.
    /// </summary>
    public void Reset() => OverridePresets = null;

    [Serializable]
    public class SpritePreset
    {
        public string SpriteName = "";
        public Sprite? SpriteUsed;
    }
}
