/*
 * Runs the launcher's welcome menu by turning its three requests into changes of state. The
 * constructor subscribes to the screen's events, and each handler goes to the state authored for
 * it.
 */
using Launcher.UI;
using Orvelle.UI;
using Stage;

namespace Launcher.States;

public class LauncherMenuState : AbstractUserInterfaceStateSceneData<ILauncherMenuUI>
{
    public required SceneObject SignInState;
    public required SceneObject RegisterState;
    public required SceneObject SkipState;
}

/// <summary>The welcome screen: sign in, register, or go on as a visitor.</summary>
public class LauncherMenuStateInstance : AbstractUserInterfaceStateInstance<ILauncherMenuUI, LauncherMenuState>
{
    public LauncherMenuStateInstance()
    {
        mainUI.AskSignIn += OnAskSignIn;
        // Each subscription is paired with its removal at the exit; a handler left on a screen
        // that is shown again would still change state.
        AtExit(() => mainUI.AskSignIn -= OnAskSignIn);
        mainUI.AskRegister += OnAskRegister;
        AtExit(() => mainUI.AskRegister -= OnAskRegister);
        mainUI.AskSkip += OnAskSkip;
        AtExit(() => mainUI.AskSkip -= OnAskSkip);
    }

    private void OnAskSignIn() => ChangeState(SceneData.SignInState);

    private void OnAskRegister() => ChangeState(SceneData.RegisterState);

    private void OnAskSkip() => ChangeState(SceneData.SkipState);
}
