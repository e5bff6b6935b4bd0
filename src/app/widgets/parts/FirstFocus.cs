using Stage;
using Stage.UI;

namespace Agorion.App.Widgets;

/// <summary>Gives a control the focus each time that this object appears.</summary>
public sealed class FirstFocus : Component
{
    public Selectable Control = null!;

    private bool isDue;

    protected override void OnEnabled() => isDue = true;

    protected override void OnUpdate()
    {
        if (!isDue || !Control.IsInteractable)
            return;

        isDue = false;
        Control.Select();
    }
}
