/*
 * Relays the changes of two slide toggles as events, so that the code behind the settings screen
 * needs only the interface and not the controls.
 */
using Orvelle.UI;
using Orvelle.UI.Components;

namespace AppUser.UI;

public interface ISettingsUI : IUserInterface
{
    event Action<bool>? AskHaptic;

    event Action<bool>? AskQuality;
}

public class SettingsUI : UserInterface, ISettingsUI
{
    public ToggleSlideItem HapticToggle = null!;
    public ToggleSlideItem QualityToggle = null!;
    public bool IsChildUi;

    public event Action<bool>? AskHaptic;

    public event Action<bool>? AskQuality;

    protected override bool ManageRootActivation => false;

    /// <summary>
    /// False for a screen with IsChildUi set, which leaves its movement to the screen around it.
    /// </summary>
    protected override bool ManageMoveActivation => !IsChildUi;

    protected override void OnAwake()
    {
        // The event is read at each change, so handlers may be attached after this runs.
        HapticToggle.AskValueChange += isOn => AskHaptic?.Invoke(isOn);
        QualityToggle.AskValueChange += isOn => AskQuality?.Invoke(isOn);
    }
}
