using Stage;
using Stage.UI;

namespace Localization.UI;

/// <summary>One row of the chooser: the language's own name, and its name in the current language.</summary>
public class ToggleLanguage : Component
{
    public Toggle toggle = null!;
    public TextGraphic textUntranslated = null!;
    public TextGraphic textTranslated = null!;

    public void SetActiveLanguage(bool isActive)
    {
        textUntranslated.Bold = isActive;
        textTranslated.SceneObject.SetActive(!isActive);
        toggle.IsOn = isActive;
    }
}
