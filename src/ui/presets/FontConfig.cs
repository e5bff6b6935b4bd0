/*
 * Looks up a preset by name and returns one of its two fonts, depending on the kind of text. An
 * unknown name gives null.
 */
using Stage;
using Stage.UI;

namespace Orvelle.UI.Widget;

public class FontConfig : DataAsset
{
    public const string ConfigFileName = "FontConfig";
    public const string ConfigFilePath = UserInterfaceConfig.ProjectFolder + ConfigFileName;

    public List<FontPreset> FontPresets = [];

    public Font? GetFont(string name) => Find(name)?.FontUsed;

    public Font? GetTextFont(string name) => Find(name)?.FontAssetUsed;

    public List<FontPreset> GetPresets() => FontPresets;

    /// <summary>
    /// The comparison is case-sensitive and the first match wins; null entries in the list are
    /// skipped.
    /// </summary>
    private FontPreset? Find(string name) => FontPresets.Find(preset => preset?.FontName == name);

    [Serializable]
    public class FontPreset
    {
        public string FontName = "";

        /// <summary>For a <see cref="Label"/>.</summary>
        public Font? FontUsed;

        /// <summary>For a <see cref="RichLabel"/>.</summary>
        public Font? FontAssetUsed;
    }
}
