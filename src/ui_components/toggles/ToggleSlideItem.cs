using Orvelle.Animations;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>A switch with an id, and a label and a picture for each of its two looks.</summary>
public class ToggleSlideItem : Component
{
    public AnimatorDrivenToggle toggle = null!;

    /// <summary>Shown while the pointer is over the item.</summary>
    public AbstractAnimatedActive? Hover;

    /// <summary>Drawn while the switch is off.</summary>
    public Label? Label;

    public Image? Picto;

    /// <summary>Drawn while the switch is on.</summary>
    public Label? LabelActive;

    public Image? PictoActive;

    private AbstractToggleGroup? toggleGroup;

    /// <summary>A switch has ended, whether the user or code began it.</summary>
    public event Action<bool>? AskValueChange;

    public string? Id { get; set; }

    public AnimatorDrivenToggle RelatedToggle => toggle;

    public AbstractToggleGroup? ToggleGroup => toggleGroup ??= GetComponentInParent<AbstractToggleGroup>();

    public void InitializeItem(string? id, string? label, Sprite? picto, bool isActive, bool localized)
    {
        Id = id;
        Picto?.ShowPicto(picto);
        PictoActive?.ShowPicto(picto);
        Label?.Show(label, localized);
        LabelActive?.Show(label, localized);

        // Last, so that a switch that ends at once reports with the item's new texts.
        toggle.Turn(isActive);
    }

    protected override void OnCreated()
    {
        toggle.TurningOn += isStarting => OnTurning(isStarting, selected: true);
        toggle.TurningOff += isStarting => OnTurning(isStarting, selected: false);
        Hover?.FollowPointerOver(SceneObject);
    }

    private void OnTurning(bool isStarting, bool selected)
    {
        if (!isStarting)
            OnToggleValueChange(selected);
    }

    private void OnToggleValueChange(bool selected)
    {
        AskValueChange?.Invoke(selected);
        LabelActive?.EnabledSelf = selected;
        Label?.EnabledSelf = !selected;
        PictoActive?.EnabledSelf = selected;
        Picto?.EnabledSelf = !selected;
    }
}
