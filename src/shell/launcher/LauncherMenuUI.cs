/*
 * Defines the welcome menu's screen, which passes button clicks on as events and leaves their
 * meaning to its listener.
 */
using Orvelle.UI;
using Stage.UI;

namespace Launcher.UI;

public interface ILauncherMenuUI : IUserInterface
{
    event Action? AskSignIn;

    event Action? AskRegister;

    event Action? AskSkip;
}

public class LauncherMenuUI : UserInterface, ILauncherMenuUI
{
    public Button? SignInButton;
    public Button? RegisterButton;
    public Button? SkipButton;

    public event Action? AskSignIn;

    public event Action? AskRegister;

    public event Action? AskSkip;

    protected override void OnAwake()
    {
        // The event is read at the click, so listeners may subscribe after OnAwake, and a click
        // without one does nothing.
        BindButtonToAction(SignInButton, () => AskSignIn?.Invoke());
        BindButtonToAction(RegisterButton, () => AskRegister?.Invoke());
        BindButtonToAction(SkipButton, () => AskSkip?.Invoke());
    }
}
