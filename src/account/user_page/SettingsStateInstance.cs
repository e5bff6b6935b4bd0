/*
 * Listens to the settings screen's two switches from the state's construction until its exit, when
 * both handlers are removed again.
 */
using AppUser.UI;
using Orvelle.UI;
using Stage;

namespace AppUser.States;

public class SettingsState : AbstractUserInterfaceStateSceneData<ISettingsUI>;

/// <summary>Two switches whose changes are only reported: nothing is stored or applied.</summary>
public class SettingsStateInstance : AbstractUserInterfaceStateInstance<ISettingsUI, SettingsState>
{
    public SettingsStateInstance()
    {
        mainUI.AskHaptic += OnAskHaptic;
        AtExit(() => mainUI.AskHaptic -= OnAskHaptic);
        mainUI.AskQuality += OnAskQuality;
        AtExit(() => mainUI.AskQuality -= OnAskQuality);
    }

    /// <summary>
    /// The new position is ignored, so switching on and switching off leave the same warning in the
    /// log.
    /// </summary>
    private void OnAskHaptic(bool isOn) => Log.Warning("OnAskHaptic");

    private void OnAskQuality(bool isOn) => Log.Warning("OnAskQuality");
}
