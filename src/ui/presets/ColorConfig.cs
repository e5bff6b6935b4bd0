/*
 * Resolves a colour name to a colour, either one stored in the preset or one shared through a
 * named base colour. Two authored lists can be covered at run time by two override lists, each of
 * which counts only while dynamic is set and the list has entries. GetColor searches the lists in
 * force first and the authored ones second.
 */
using Stage;

namespace Orvelle.UI.Widget;

/// <summary>Named colours. A name that matches nothing gives white.</summary>
public class ColorConfig : DataAsset
{
    public const string ConfigFileName = "ColorConfig";
    public const string ConfigFilePath = UserInterfaceConfig.ProjectFolder + ConfigFileName;

    /// <summary>Whether the override lists count, and pickers follow their updates.</summary>
    public bool dynamic;

    public MaterialConfig? materialConfig;
    public List<BaseColorPreset> baseColors = [];
    public List<BaseColorPreset>? OverrideBaseColors = [];
    public List<ColorPreset> colorPresets = [];
    public List<ColorPreset>? OverridePresets = [];

    public bool Dynamic => dynamic;

    public List<ColorPreset> ColorPresets => dynamic && OverridePresets is { Count: > 0 } ? OverridePresets : colorPresets;

    public List<BaseColorPreset> BaseColorPresets =>
        dynamic && OverrideBaseColors is { Count: > 0 } ? OverrideBaseColors : baseColors;

    public List<ColorPreset> OriginalColorPresets => colorPresets;

    /// <summary>
    /// Null while colours are not dynamic, so material lookups then find no preset.
    /// </summary>
    public MaterialConfig? Materials => dynamic ? materialConfig : null;

    /// <summary>A name that the overrides lack falls back to the authored presets and base colours.</summary>
    public Color GetColor(string name) =>
        Find(ColorPresets, name, useOriginal: false) ?? Find(colorPresets, name, useOriginal: true) ?? Color.White;

    public Color GetBaseColor(string name, bool useOriginal) =>
        (useOriginal ? baseColors : BaseColorPresets)?.Find(preset => preset?.ColorName == name)?.ColorUsed ?? Color.White;

    /// <summary>
    /// Hands out the list in force itself, not a copy, so a caller's changes to it change the
    /// presets.
    /// </summary>
    public List<ColorPreset> GetPresets() => ColorPresets;

    public List<BaseColorPreset> GetBasePresets() => BaseColorPresets;

    public void SetPresets(List<ColorPreset>? colors, List<BaseColorPreset>? baseColors) =>
        (OverridePresets, OverrideBaseColors) = (colors, baseColors);

    public void Reset() => SetPresets(null, null);

    /// <summary>
    /// Gives null only when no preset has the name, which is what lets GetColor go on to the
    /// authored list. The flag picks the base colours: if only the base colour "Brand" is
    /// overridden, with red, an authored preset "Title" that refers to "Brand" turns red, because
    /// the first search passes false.
    /// </summary>
    private Color? Find(List<ColorPreset>? presets, string name, bool useOriginal)
    {
        var found = presets?.Find(preset => preset?.ColorName == name);
        return found is { UseBaseColors: true } ? GetBaseColor(found.BaseColor, useOriginal) : found?.ColorUsed;
    }

    [Serializable]
    public class BaseColorPreset
    {
        public string ColorName = "";
        public Color ColorUsed = Color.White;
    }

    [Serializable]
    public class ColorPreset
    {
        public string ColorName = "";
        public bool UseBaseColors;
        /// <summary>
        /// Ignored when UseBaseColors is set; BaseColor then names the entry to use.
        /// </summary>
        public Color ColorUsed = Color.White;
        public string BaseColor = "";
    }
}
