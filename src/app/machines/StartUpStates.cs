/*
 * Supplies the opening run of states as an array, for the caller to place in its own tree. The
 * splash holds the analytics steps as children, then the version check picks one of three ways,
 * which all meet again at "Notice". The notice is downloaded, and whether it is shown or fails,
 * control goes on to "WasLogged".
 */
using Agorion.App.Screens;
using Analytics;
using Analytics.States;
using AppVersion.States;
using General.States;
using Launcher.States;
using Orvelle.States;
using SplashScreen;
using Stage;

namespace Agorion.App.Machines;

/// <summary>From the splash to the launcher. The splash leaves by position, so the version check must follow it.</summary>
public static class StartUpStates
{
    /// <summary>
    /// Links go by name and may point ahead, as "Version" does to "Notice". "WasLogged",
    /// "LoginForm", "RegisterForm" and "RefData" are not declared here, so the tree that takes this
    /// array has to hold them. No link here leads to "Launcher" either.
    /// </summary>
    public static SceneObject[] Declare(StateTree t) =>
    [
        t.State<SplashScreenStateInstance>("Splash",
            new SplashScreenState { MainUi = StartUpScreens.Splash(), minimumDelay = 1.5f, waitMessage = true },
            t.State<StartAnalyticsStateInstance>("Analytics", new StartAnalyticsState()),
            t.State<ActivityTrackerStateInstance>("Tracker", new ActivityTrackerState { tracker = Tracker() }),
            t.State<CompletedStateInstance>("Ready", new CompletedState())),
        t.State<CheckNewVersionStateInstance>("Version", new CheckNewVersionState
        {
            SettingId = "AppStoreVersion",
            NextState = t.Link("Notice"),
            EarlyAccessState = t.Link("Early"),
            AskUpdateState = t.Link("Update"),
        }),
        t.State<BackableStateInstance>("UpdateBack", new BackableState { MainUi = StartUpScreens.UpdateWait(), backState = t.Link("Notice") },
            t.State<AskNeedUpdateStateInstance>("Update", new AskNeedUpdateState { NextState = t.Link("Notice") })),
        t.State<AlphaReleaseStateInstance>("Early", new AlphaReleaseState { NextState = t.Link("Notice") }),
        t.State<DownloadSettingStateInstance>("Notice",
            new DownloadSettingState { SettingId = "StartupNotice", NextState = t.Link("NoticeShow"), ErrorState = t.Link("NoticeError") }),
        t.State<DisplaySettingStateInstance>("NoticeShow", new DisplaySettingState { NextState = t.Link("WasLogged") }),
        t.State<DownloadSettingErrorStateInstance>("NoticeError", new DownloadSettingErrorState { NextState = t.Link("WasLogged") }),
        t.State<LauncherMenuStateInstance>("Launcher", new LauncherMenuState
        {
            MainUi = StartUpScreens.Launcher(),
            SignInState = t.Link("LoginForm"),
            RegisterState = t.Link("RegisterForm"),
            SkipState = t.Link("RefData"),
        }),
    ];

    private static ApplicationTracker Tracker()
    {
        var tracker = new SceneObject("ApplicationTracker").Add(new ApplicationTracker { typeApplication = ApplicationTracker.TypeApplication.User });
        // Switched off before the state receives it, for the reason given in Trackers: an active
        // tracker without its session would remove itself.
        tracker.SceneObject.SetActive(false);
        return tracker;
    }
}
