/*
 * Holds what the VR views share: the frame rate, the help screen and the navigation bar. The
 * constructor sets these up and pairs each subscription with an AtExit call that removes it. After
 * that, a request from the bar changes to the fly or the orbital state, and a close request closes
 * the help.
 */
using General.UI;
using Orvelle.UI;
using Stage;
using VirtualReality.UI;

namespace VirtualReality.States;

public class VrState : AbstractUserInterfaceStateSceneData<IVrNavigationUI>
{
    public required SceneObject helpUi;
    public required SceneObject FlyState;
    public required SceneObject OrbitalState;
    public int MaxFrameRate;

    private ISimpleHelpUI? helpUiCached;

    /// <summary>
    /// Looked up on first use and kept, so the handler is removed from the same object it was added
    /// to.
    /// </summary>
    public ISimpleHelpUI HelpUi => helpUiCached ??= helpUi.GetComponent<ISimpleHelpUI>()!;
}

/// <summary>The parent of the VR views: its bar stays open while the user switches between them.</summary>
public class VrStateInstance : AbstractUserInterfaceStateInstance<IVrNavigationUI, VrState>
{
    public VrStateInstance()
    {
        Application.TargetFrameRate = SceneData.MaxFrameRate;
        SceneData.HelpUi.AskClose += OnHelpAskClose;
        AtExit(() => SceneData.HelpUi.AskClose -= OnHelpAskClose);
        AtExit(() => SceneData.HelpUi.Close());
        mainUI.SetVrSelectorVisibility(Application.IsDevelopment);
        mainUI.AskFly += OnAskFly;
        AtExit(() => mainUI.AskFly -= OnAskFly);
        mainUI.AskOrbital += OnAskOrbital;
        AtExit(() => mainUI.AskOrbital -= OnAskOrbital);
    }

    private void OnAskFly() => ChangeState(SceneData.FlyState);

    private void OnAskOrbital() => ChangeState(SceneData.OrbitalState);

    private void OnHelpAskClose() => SceneData.HelpUi.Close();
}
