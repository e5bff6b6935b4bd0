/*
 * Ties a gradient material to the names of two colour presets, not to colours, so that
 * MaterialPicker can resolve them anew at each colour update.
 */
using Stage;

namespace Orvelle.UI.Widget;

/// <summary>Which two colour presets each gradient material takes. Reached through <see cref="ColorConfig.Materials"/>.</summary>
public class MaterialConfig : DataAsset
{
    public const string ConfigFileName = "MaterialConfig";
    public const string ConfigFilePath = UserInterfaceConfig.ProjectFolder + ConfigFileName;

    public List<MaterialPreset> MaterialPresets = [];

    public MaterialPreset? GetPreset(string name) => MaterialPresets.Find(preset => preset?.Id == name);

    public List<MaterialPreset> GetPresets() => MaterialPresets;

    public void SetPresets(List<MaterialPreset> presets) => MaterialPresets = presets;

    [Serializable]
    public class MaterialPreset
    {
        public Material? RefMaterial;
        public string FirstColor = "";
        public string SecondColor = "";

        /// <summary>
        /// The material's own name is the key, so renaming the material also changes the name that
        /// GetPreset must be given.
        /// </summary>
        public string Id => RefMaterial.IsAlive() ? RefMaterial.Name : "";
    }
}
