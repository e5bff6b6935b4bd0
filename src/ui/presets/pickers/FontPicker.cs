using Stage;
using Stage.UI;

namespace Orvelle.UI.Widget;

/// <summary>Gives its object's texts the fonts of a preset, once.</summary>
public class FontPicker : Component
{
    public string FontNameUsed = "";

    protected override void OnStart()
    {
        GetComponent<Label>()?.Font = UserInterfaceConfig.GetFont(FontNameUsed);
        GetComponent<RichLabel>()?.Font = UserInterfaceConfig.GetTextFont(FontNameUsed);
        Destroy();
    }
}
