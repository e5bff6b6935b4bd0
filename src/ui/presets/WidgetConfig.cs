/*
 * Maps a widget name to its template. GetWidget returns the template object itself and makes no
 * instance, so changes to the result change the template; an unknown name gives null.
 */
using Stage;

namespace Orvelle.UI.Widget;

public class WidgetConfig : DataAsset
{
    public const string ConfigFileName = "WidgetConfig";
    public const string ConfigFilePath = UserInterfaceConfig.ProjectFolder + ConfigFileName;

    public List<WidgetPreset> WidgetPresets = [];

    public SceneObject? GetWidget(string name) => WidgetPresets.Find(preset => preset?.WidgetName == name)?.TemplateUsed;

    public List<WidgetPreset> GetPresets() => WidgetPresets;

    [Serializable]
    public class WidgetPreset
    {
        public string WidgetName = "";
        public SceneObject? TemplateUsed;
        public bool KeepTemplateLink = true;
    }
}
