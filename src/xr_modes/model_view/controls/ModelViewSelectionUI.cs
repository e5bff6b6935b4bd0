/*
 * Shows the choice between AR and VR as a toggle, and raises an event for the wanted mode instead
 * of changing mode itself. A click locks the toggle before the event goes out, and a listener must
 * free it with MakeSwitchInteractable once the mode has changed. While the switch is disabled, the
 * button over it reports clicks through an event of its own.
 */
using General.UI;
using Orvelle.UI.Components;
using Stage.UI;

namespace ModelView.UI;

public interface IModelViewSelectionUI
{
    event Action? AskSwitchNotEnabled;

    event Action? AskSwitchAr;

    event Action? AskSwitchVr;

    void SwitchToAr();

    void SwitchToVr();

    void EnableSwitchModelView(bool isEnable);

    void MakeSwitchInteractable(bool isInteractable);
}

/// <summary>The switch between AR and VR. After a click it takes no other until the mode has changed.</summary>
public class ModelViewSelectionUI : HideableUI, IModelViewSelectionUI
{
    /// <summary>Lies over the switch while it is disabled.</summary>
    public Button disableButton = null!;

    /// <summary>On stands for VR.</summary>
    public AnimatorDrivenToggle modelViewToggle = null!;

    public event Action? AskSwitchNotEnabled;

    public event Action? AskSwitchAr;

    public event Action? AskSwitchVr;

    protected override bool ManageRootActivation => false;

    public void SwitchToAr() => modelViewToggle.Off();

    public void SwitchToVr() => modelViewToggle.On();

    public void MakeSwitchInteractable(bool isInteractable) => modelViewToggle.SetActivation(isInteractable);

    /// <summary>
    /// Disabling also moves the toggle to VR and locks it. Enabling only removes the cover, so a
    /// locked toggle still needs MakeSwitchInteractable(true).
    /// </summary>
    public void EnableSwitchModelView(bool isEnable)
    {
        disableButton.SceneObject.SetActive(!isEnable);
        if (isEnable)
            return;

        SwitchToVr();
        MakeSwitchInteractable(false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        modelViewToggle.Click += OnAskChangeViewMode;
        BindButtonToAction(disableButton, OnSwitchWhileDisabled);
    }

    private void OnSwitchWhileDisabled() => AskSwitchNotEnabled?.Invoke();

    private void OnAskChangeViewMode()
    {
        // A toggle still in transition counts too. The request is for the opposite mode: on, for
        // VR, asks for AR.
        bool wasVr = modelViewToggle.IsOn(includeTransition: true);
        MakeSwitchInteractable(false);
        (wasVr ? AskSwitchAr : AskSwitchVr)?.Invoke();
    }
}
