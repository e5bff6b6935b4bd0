/*
 * Runs the open menu: going back, choosing an item, and showing build details. A chosen item is
 * broadcast first, so that the parent of the current screens can take it to a section; what is
 * left, such as help, legal pages and folding the menu, is done here. The build details come from
 * a "version" resource read when the state is created, and appear after three quick clicks on the
 * version.
 */
using System.Globalization;
using Analytics;
using General.States;
using General.UI;
using MainMenu.Messages;
using MainMenu.UI;
using Newtonsoft.Json;
using Orvelle.Builder;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace MainMenu.States;

public class MainMenuShowState : AbstractUserInterfaceStateSceneData<IMainMenuUI>
{
    public required SceneObject HideState;

    /// <summary>Authored but not followed: the menu has no settings entry.</summary>
    public SceneObject? ConfigState;

    public required SceneObject CguState;
    public required SceneObject CopyrightState;
    public string? helpLink;
}

/// <summary>The open menu. Three quick clicks on the version show where the build came from.</summary>
public class MainMenuShowStateInstance : AbstractUserInterfaceStateInstance<IMainMenuUI, MainMenuShowState>
{
    public const string HelpNotOpenedTerm = "MainMenu/HelpNotOpened";

    private const float QuickClickSeconds = 0.5f;

    private readonly VersionData? versionData = LoadVersionData();
    private int clickCount;
    private float latestClickTime;

    public MainMenuShowStateInstance()
    {
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskVersion += OnAskVersionData;
        AtExit(() => mainUI.AskVersion -= OnAskVersionData);
        mainUI.AskMenuClick += OnAskMenuClick;
        AtExit(() => mainUI.AskMenuClick -= OnAskMenuClick);
        mainUI.SetVersion($"v{Application.Version}");
    }

    private static VersionData? LoadVersionData()
    {
        string? text = Resources.Load<string>("version");
        VersionData? data = null;
        try
        {
            // A missing resource is read as empty text, which gives null without an exception,
            // while malformed JSON throws. Both leave data null, and the log tells them apart by
            // text.
            data = JsonConvert.DeserializeObject<VersionData>(text ?? "");
        }
        catch (JsonException)
        {
            // Reported below.
        }

        if (data is null)
            Log.Info($"MainMenuShowState: version data {(text is null ? "asset is not available" : "is unreadable")} (can't retrieve api versions)");

        return data;
    }

    private void OnAskBack()
    {
        AnalyticsServiceUtility.SendCustomEvent(AnalyticsServiceEvents.Back, AnalyticsServiceCategory.Navigation, "Ask back from config menu");
        ChangeState(SceneData.HideState);
    }

    private void OnAskMenuClick(MenuId menuActionId)
    {
        // Sent before anything is done here. For Home, the parent state exits and withdraws the
        // menu during this call, so this instance may no longer be the current one afterwards.
        Broadcast(new AskMenuClick(menuActionId));

        // The message may have withdrawn the menu, and following a link would bring its button back.
        if (Factory.Instance != this)
            return;

        switch (menuActionId)
        {
            case MenuId.Help:
                {
                    // Where nothing could open the page, the user is told where it is, so that they can open it elsewhere.
                    string? helpLink = SceneData.helpLink;
                    // The menu stays open for Help, as this case makes no change of state.
                    Application.OpenAddress(helpLink, () => PopupsStateInstance.TellNotOpened(
                        GetSharedData<SharedPopups>().MessageUI, helpLink ?? "", HelpNotOpenedTerm));
                    break;
                }
            case MenuId.Cgu:
                ChangeState(SceneData.CguState);
                break;
            case MenuId.Credits:
                ChangeState(SceneData.CopyrightState);
                break;
            default:
                // Folds the menu after items that have no case here. Share is one: its listener
                // only shows a notification, so the menu is still open at this point.
                ChangeState(SceneData.HideState);
                break;
        }
    }

    private void OnAskVersionData()
    {
        // The gap is measured from the previous click, not from the first. Clicks at 10.0, 10.4
        // and 10.8 count 1, 2, 3 and show the details; with the third at 11.0 the count starts
        // again at 1.
        clickCount = Time.Now - latestClickTime > QuickClickSeconds ? 1 : clickCount + 1;
        latestClickTime = Time.Now;
        if (clickCount <= 2)
            return;

        // Starts over, so the details need three more clicks to show again.
        clickCount = 0;
        AnalyticsServiceUtility.SendCustomEvent(
            AnalyticsServiceEvents.DisplayVersion, AnalyticsServiceCategory.Action, "Display application version");
        RefreshVersionData();
    }

    private void RefreshVersionData()
    {
        // Without version data or a popup nothing is shown, though the analytics event has been
        // sent by then.
        if (versionData is null || GetSharedData<SharedPopups>().MessageUI is not { } popup)
            return;

        popup.SetTitle("MainMenu/VersionTitle", localized: true);
        popup.SetMessage(
            $"<b>Product</b>: {Application.ProductName}\n<b>Company</b>: {Application.CompanyName}\n" +
            $"<b>Version</b>: {Application.Version}\n<b>{Application.EngineName}</b>: {Application.EngineVersion}\n\n" +
            $"<b>Commit</b>: {versionData.Commit}\n",
            localized: false);
        // The empty handler means that closing the details leaves the menu as it was.
        this.Ask(popup, () => { });
    }
}
