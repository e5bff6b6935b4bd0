using Stage.UI;

namespace Orvelle.UiBinding;

// Each of these replaces all the listeners that were added to its widget at run time. Wired ones stay.

/// <summary>Calls the action on each click of the button, and on each change of the toggle.</summary>
public class ActionSetter : AbstractSetterMB<Action?>
{
    public Button? button;
    public Toggle? toggle;

    public override void Set(Action? value)
    {
        button?.Clicked.RemoveAllListeners();
        toggle?.ValueChanged.RemoveAllListeners();
        if (value is null)
            return;
        button?.Clicked.AddListener(value);
        toggle?.ValueChanged.AddListener(_ => value());
    }
}

public class ActionBoolSetter : AbstractSetterMB<Action<bool>?>
{
    public Toggle? toggle;

    public override void Set(Action<bool>? value)
    {
        toggle?.ValueChanged.RemoveAllListeners();
        if (value is not null)
            toggle?.ValueChanged.AddListener(value);
    }
}

public class EngineActionSetter : AbstractSetterMB<Action?>
{
    public Button button = null!;

    public override void Set(Action? value)
    {
        button.Clicked.RemoveAllListeners();
        if (value is not null)
            button.Clicked.AddListener(value);
    }
}
