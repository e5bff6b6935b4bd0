/*
 * Shows one mode's icon and name, and turns clicks on its two buttons into events that carry the
 * mode. The listeners are attached once and read the field at the click, so they report whatever
 * Set was last given.
 */
using General;
using Orvelle.UiBinding;
using Services.Datas;
using Stage;
using Stage.UI;

namespace XR.UI;

/// <summary>An item of the mode menu.</summary>
public class OneMode : AbstractSetterMB<ViewModes>
{
    public Image icon = null!;
    public TextGraphic title = null!;
    public Button modeButton = null!;
    public Button helpButton = null!;

    /// <summary>By the value of the mode.</summary>
    public Sprite?[] sprites = [];

    private ViewModes shown;

    public event Action<ViewModes>? ModeWanted;

    public event Action<ViewModes>? HelpWanted;

    public override void Set(ViewModes mode)
    {
        shown = mode;
        // A mode beyond the end of the array gives null, which hides the icon.
        icon.Sprite = sprites.ElementAtOrDefault((int)mode);
        icon.SceneObject.SetActive(icon.Sprite is not null);
        title.SetTerm(mode.NameTerm());
    }

    protected override void OnCreated()
    {
        modeButton.Clicked.AddListener(() => ModeWanted?.Invoke(shown));
        helpButton.Clicked.AddListener(() => HelpWanted?.Invoke(shown));
    }
}
