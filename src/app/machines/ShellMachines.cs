/*
 * Builds three small state trees: the main menu, the language switch and the touch feedback. Each
 * public method builds one, and its links name states of that same tree. The menu and language
 * machines take their buttons from the Chrome passed in, so it must be built before them.
 */
using Accessibility.States;
using Agorion.App.Config;
using Agorion.App.Screens;
using General;
using General.States;
using Localization.States;
using MainMenu.States;
using Orvelle.States;

namespace Agorion.App.Machines;

/// <summary>The small machines beside the main one. Each changes state without disturbing the screen the user is on.</summary>
public static class ShellMachines
{
    /// <summary>
    /// OpenedState leads to "MenuButton", the closed menu's button, and not to the menu itself,
    /// which "MenuShow" displays. The help link is read once, during the build, so Addresses.Use
    /// must have run by then.
    /// </summary>
    public static void MainMenu(Chrome chrome) => StateTree.Build(t =>
    {
        // One menu object serves both "MenuItems" and "MenuShow", so the items updated are those
        // displayed.
        var menu = MenuScreens.Menu();
        return t.State<MainMenuControllerStateInstance>("MainMenu",
            new MainMenuControllerState { OpenedState = t.Link("MenuButton"), ClosedState = t.Link("MenuClosed") },
            t.State<EmptyStateInstance>("MenuClosed"),
            t.State<MainMenuHideStateInstance>("MenuButton", new MainMenuHideState { MainUi = chrome.MenuButton, ShowState = t.Link("MenuShow") }),
            t.State<UpdateMenuItemsStateInstance>("MenuItems", new UpdateMenuItemsState { MainMenuUI = menu },
                t.State<MainMenuShowStateInstance>("MenuShow", new MainMenuShowState
                {
                    MainUi = menu,
                    HideState = t.Link("MenuButton"),
                    CguState = t.Link("Terms"),
                    CopyrightState = t.Link("Credits"),
                    helpLink = Addresses.HelpPage,
                })),
            TextPage(t, "Terms"),
            TextPage(t, "Credits"));
    });

    /// <summary>Each switch goes through "Relabel", so that "Culture" is entered anew.</summary>
    public static void Language(Chrome chrome) => StateTree.Build(t =>
        t.State<CurrentLanguageStateInstance>("Language",
            new CurrentLanguageState { MainUi = chrome.LanguageButton, SelectLanguageUi = MenuScreens.Languages(), Overlay = t.Link("Relabel") },
            t.State<LoadNextSiblingStateInstance>("Relabel", new LoadNextSiblingState()),
            t.State<CurrentCultureStateInstance>("Culture", new CurrentCultureState())));

    /// <summary>
    /// "TouchOff" stands first, so there is no feedback until the controller moves to "TouchOn".
    /// </summary>
    public static void TouchFeedback() => StateTree.Build(t =>
        t.State<ControllerStateInstance>("Touch", new ControllerState { DisabledState = t.Link("TouchOff"), EnabledState = t.Link("TouchOn") },
            t.State<EmptyStateInstance>("TouchOff"),
            t.State<EnabledStateInstance>("TouchOn",
                new EnabledState { MainUi = TouchEffects.Screen(), TapTemplate = TouchEffects.Tap(), DragTemplate = TouchEffects.Trail() })));

    /// <summary>
    /// The name is both the state's name and part of its text keys: "Terms" gives "MainMenu/Terms"
    /// and "MainMenu/TermsText". Going back shows the menu button, not the open menu.
    /// </summary>
    private static Stage.SceneObject TextPage(StateTree t, string name) => t.State<BackableStateInstance>(name,
        new BackableState { MainUi = MenuScreens.TextPage($"MainMenu/{name}", $"MainMenu/{name}Text"), backState = t.Link("MenuButton") });
}
