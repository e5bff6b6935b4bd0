/*
 * Turns clicks on one toggle into requests for the fly or the orbital view. The owner subscribes
 * to the two events and does the switching, while the toggle reports the choice and then shows it.
 * The fly and top screens add nothing to their base class.
 */
using General;
using Orvelle.UI;
using Orvelle.UI.Components;

namespace VirtualReality.UI;

public interface IVrNavigationUI : IUserInterface
{
    event Action? AskFly;

    event Action? AskOrbital;

    void SetVrSelectorVisibility(bool isVisible);
}

public class VrNavigationUI : UserInterface, IVrNavigationUI
{
    /// <summary>On stands for the orbital view. This screen switches it, so it must not switch itself.</summary>
    public AnimatorDrivenToggle? viewModeTypeToggle;

    public event Action? AskFly;

    public event Action? AskOrbital;

    public void SetVrSelectorVisibility(bool isVisible) => viewModeTypeToggle?.SceneObject.SetActive(isVisible);

    protected override void OnAwake() => viewModeTypeToggle?.Click += OnAskChangeViewMode;

    private void OnAskChangeViewMode()
    {
        var toggle = viewModeTypeToggle!;
        // The settled value, without any running transition, decides: on means orbital, so the
        // click asks to fly and the toggle ends off.
        bool wasOn = toggle.IsOn(includeTransition: false);
        toggle.SetActivation(false);
        (wasOn ? AskFly : AskOrbital)?.Invoke();
        toggle.SetValue(!wasOn);
        toggle.SetActivation(true);
    }
}

public interface IVrFlyUI : IUserInterface;

public class VrFlyUI : UserInterface, IVrFlyUI;

public interface IVrTopUI : IUserInterface;

public class VrTopUI : UserInterface, IVrTopUI;
