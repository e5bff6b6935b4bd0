using Orvelle.Animations;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A toggle with an id, a label and a picture. It belongs to the nearest toggle group above it.</summary>
public class ToggleItem : Toggle
{
    /// <summary>Shown while the pointer is over the item.</summary>
    public AbstractAnimatedActive? Hover;

    public Label? Label;
    public Image? Picto;

    /// <summary>The label and the picture of the on look.</summary>
    public Label? LabelActive;

    public Image? PictoActive;

    private AbstractToggleGroup? toggleGroup;

    /// <summary>The item has been turned on, and has this id.</summary>
    public event Action<string>? AskSelect;

    public string? Id { get; set; }

    public Toggle Toggle => this;

    public AbstractToggleGroup? ToggleGroup => toggleGroup ??= GetComponentInParent<AbstractToggleGroup>();

    public void InitializeItem(string? id, string? label, Sprite? picto, bool isActive, bool localized)
    {
        Id = id;
        Picto?.ShowPicto(picto);
        PictoActive?.ShowPicto(picto);
        Label?.Show(label, localized);
        LabelActive?.Show(label, localized);
        IsOn = isActive;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ValueChanged.AddListener(OnToggleValueChange);
        ToggleGroup?.Register(this);
        Hover?.FollowPointerOver(SceneObject);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        toggleGroup?.UnRegister(this);
    }

    private void OnToggleValueChange(bool selected)
    {
        if (selected && !string.IsNullOrEmpty(Id))
            AskSelect?.Invoke(Id);
        ToggleGroup?.RefreshToggles(this);
    }
}
