using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Gives a control the focus each time that this object appears, and hands it back afterwards.</summary>
public sealed class FirstFocus : Component
{
    public Selectable Control = null!;

    /// <summary>Marks the focus, so that Enter clicks the control at once: for the primary button of a dialog.</summary>
    public bool MarksFocus;

    private bool isDue;
    private Selectable? former;

    protected override void OnEnabled() => isDue = true;

    protected override void OnUpdate()
    {
        if (!isDue || !Control.IsInteractable)
            return;

        isDue = false;
        former = EventSystem.Current?.Selected?.GetComponent<Selectable>();
        if (MarksFocus)
            Control.SelectMarked();
        else
            Control.Select();
    }

    protected override void OnDisabled()
    {
        bool hasMovedOn = EventSystem.Current?.Selected is { } selected && selected != Control.SceneObject;
        if (!hasMovedOn && former.IsAlive() && former.IsInteractable)
            former.Select();

        former = null;
    }
}
