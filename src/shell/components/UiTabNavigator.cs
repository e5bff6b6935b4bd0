using Stage;
using Stage.UI;

namespace General.UI;

/// <summary>Moves the focus with Tab and Shift+Tab. For a scene whose event system has no input module, which does that itself.</summary>
public class UiTabNavigator : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Tab) && EventSystem.Current?.Selected?.GetComponent<Selectable>() is { } selected)
            (Keyboard.IsHeld(Key.LeftShift) ? selected.FindAbove() : selected.FindBelow())?.Select();
    }
}
