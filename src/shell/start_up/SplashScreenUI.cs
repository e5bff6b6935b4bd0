/*
 * Shows or hides the object holding the application's name on the splash screen, and does nothing
 * without one.
 */
using Orvelle.UI;
using Stage;

namespace SplashScreen;

public interface ISplashScreenUI : IUserInterface
{
    void SetApplicationNameVisiblity(bool isVisible);
}

public class SplashScreenUI : UserInterface, ISplashScreenUI
{
    public SceneObject? nameContainer;

    public void SetApplicationNameVisiblity(bool isVisible) => nameContainer?.SetActive(isVisible);
}
