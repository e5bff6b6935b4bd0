/*
 * Assembles the tree of the main machine from the state groups that the other classes declare.
 * Build puts "Init" first, then the lasting parents from Scopes, and inside these the start-up
 * steps "Logging", "Config", "Server" and "Session". Branches fills "Data", beneath "Session",
 * with the screens. The groups share one StateTree, which is why a link in one class can name a
 * state declared in another, and why a name must stand for a single state across them.
 */
using Agorion.App.Scenery;
using Agorion.App.Screens;
using Agorion.App.Theme;
using Background;
using Debugging.States;
using Explore.States;
using General.States;
using Launcher.States;
using MainMenu.States;
using Notifications.States;
using Orvelle.States;
using Services.States;
using ServicesLocal.States;
using Stage;

namespace Agorion.App.Machines;

/// <summary>
/// The machine that runs the screens. Session messages stay in their sender's machine, so everything that logs in, opens a
/// project or answers a survey is a branch of this one.
/// </summary>
public static class MainMachine
{
    /// <summary>
    /// Arguments are evaluated before the call they belong to, so the states from Branches are
    /// declared before "Data", "Session" and the scopes around them. Links therefore have to accept
    /// names that are declared later.
    /// </summary>
    public static void Build() => StateTree.Build(t =>
        t.State<SceneLoaderStateInstance>("App", new SceneLoaderState(),
            t.State<SetInitialConfigStateInstance>("Init", new SetInitialConfigState()),
            Scopes(t,
                t.State<ConfigLoggingStateInstance>("Logging", new ConfigLoggingState()),
                t.State<LoadAppConfigurationStateInstance>("Config", new LoadAppConfigurationState()),
                t.State<SelectServerStateInstance>("Server",
                    new SelectServerState { MainUi = StartUpScreens.SelectServer(), ServerIdOnEditor = new(0) }),
                t.State<UserSessionStateInstance>("Session", new UserSessionState { StateAfterLogout = t.Link("Launcher") },
                    t.State<DataControllerStateInstance>("Data", new DataControllerState(), Branches(t))))));

    /// <summary>
    /// The review, bundle and model states sit under "Gps" but beside "Menu", so going to them
    /// leaves the menu's state. "CheckBundle" goes on to "GetBundle", or straight to
    /// "ModelViewScene" when there is nothing to fetch. Cancelling either step leads to
    /// "BackToProject", which has links to both the map and the detail page, while an error leads
    /// through "BundleError" to the map.
    /// </summary>
    private static SceneObject[] Branches(StateTree t) =>
    [
        .. StartUpStates.Declare(t),

        .. SignInStates.Declare(t),

        .. ExploreStates.ReferenceLists(t),

        t.State<RegisterGpsStateInstance>("Gps", new RegisterGpsState(),
        [
            // The 3D view has a menu of its own: a click in this one would leave it without unloading the model.
            t.State<MainMenuAccessStateInstance>("Menu",
                new MainMenuAccessState
                {
                    ExploreState = t.Link("Explore"),
                    ProjectsState = t.Link("Consultations"),
                    UsersState = t.Link("UserGate"),
                    HomeState = t.Link("Launcher"),
                },
                [
                    .. ExploreStates.Declare(t),

                    .. AccountStates.Declare(t),
                ]),

            .. ReviewStates.Declare(t),

            t.State<CheckProjectUpdateStateInstance>("CheckBundle", new CheckProjectUpdateState
            {
                DownloadState = t.Link("GetBundle"),
                SkipState = t.Link("ModelViewScene"),
                CancelState = t.Link("BackToProject"),
                ErrorState = t.Link("BundleError"),
            }),
            t.State<DownloadProjectBundleStateInstance>("GetBundle",
                new DownloadProjectBundleState
                {
                    NextState = t.Link("ModelViewScene"),
                    ErrorState = t.Link("BundleError"),
                    CancelState = t.Link("BackToProject"),
                }),
            t.State<BackToProjectStateInstance>("BackToProject",
                new BackToProjectState { MapState = t.Link("Explore"), DetailState = t.Link("ProjectDetail") }),
            t.State<DownloadErrorStateInstance>("BundleError", new DownloadErrorState { NextState = t.Link("Explore") }),

            ModelViewScene.Declare(t),
        ]),
    ];

    /// <summary>The parents that stay entered for the whole run.</summary>
    private static SceneObject Scopes(StateTree t, params SceneObject[] children)
    {
        // With a culling mask of 0 this camera draws no objects and just fills the screen with a
        // colour. Its depth of -100 puts it before cameras of greater depth, which then draw over
        // it.
        var backdrop = new SceneObject("Backdrop").Add(new Camera { ClearMode = CameraClearMode.SolidColor, CullingMask = 0, Depth = -100 });
        return t.State<GraphicsStateInstance>("Graphics", new GraphicsState(),
            t.State<PopupsStateInstance>("Popups", Popups.All(),
                t.State<BackgroundStateInstance>("Background", new BackgroundState { background = backdrop, defaultColor = Palette.Page },
                    t.State<DebuggingStateInstance>("Debugging", new DebuggingState(),
                        t.State<NotificationsStateInstance>("Toasts", new NotificationsState { MainUi = Toasts.Build() }, children)))));
    }
}
