/*
 * Checks what surrounds the model view: the start with its version check and notices, the menu,
 * the language, toasts and touch feedback. Each test makes its own AppDriver, arranges the server,
 * the version or the device before the start where the start depends on them, and then waits for
 * named states or visible texts. Time is the game's own and moves by Advance, so the lifetimes of
 * toasts and trails can be checked to a fraction of a second.
 */
using Agorion.LocalBackend.Storage;
using Launcher.States;
using MainMenu.Messages;
using MainMenu.States;
using Notifications;
using Notifications.UI;
using Stage;
using Stage.Desktop;
using Stage.UI;

namespace Agorion.Journeys;

public class ShellTests
{
    /// <summary>
    /// The English text of the term Error/Timeout, which the toast test sends by its term and looks
    /// for by this text.
    /// </summary>
    private const string Unreachable = "The server could not be reached. Check your connection.";

    [Fact]
    public void A_visitor_reaches_the_menu_and_home_takes_it_away_again()
    {
        using var app = new AppDriver().StartAsVisitor();
        app.ChooseInMenu("Help");
        Assert.Equal($"{app.Server.Address}/pages/help", Assert.Single(app.OpenedAddresses).AbsoluteUri);
        Assert.False(app.Sees("My account"));
        // It takes three clicks on the version label to open the version's dialog.
        for (int click = 0; click < 3; click++)
            app.Click("v1.0.0");

        app.UntilSees("About this version");
        app.Click("OK");
        app.Click("Sign in or register");

        // Both waits are needed: the launcher must be back, and the menu must have closed with it.
        app.UntilIn("Launcher");
        app.UntilIn("MenuClosed");
    }

    /// <summary>A device where nothing opens web pages: the menu's Help says so, with the page's address, and goes.</summary>
    [Theory]
    [InlineData("English", 1280, 800)]
    [InlineData("Français", 390, 844)]
    public void Help_that_the_device_cannot_open_is_told_with_its_address(string language, int width, int height)
    {
        using var app = new AppDriver { OpensAddresses = false };
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        app.StartAtLauncher().ChooseLanguage(language);
        app.Click("Launcher/Skip");
        app.UntilMarkers();
        // Looked up after the language is chosen, so that it matches the dialog in either
        // language.
        string title = Localizer.Translate(MainMenuShowStateInstance.HelpNotOpenedTerm + "/Title")!;

        app.ChooseInMenu("MainMenu/Help");
        app.UntilSees(title);
        Assert.True(app.Sees($"{app.Server.Address}/pages/help"));
        app.Advance(0.5f);
        app.Look($"help-not-opened-{language}-{width}");
        app.Click("Common/Ok");
        app.Until(() => !app.Sees(title), withinGameSeconds: 5);
    }

    [Fact]
    public void The_welcome_notice_is_not_justified_so_that_a_narrow_window_shows_no_gaps_in_its_lines()
    {
        using var app = new AppDriver().Start();
        app.UntilIn("NoticeShow");
        foreach (var (width, height) in new[] { (390, 844), (1280, 800) })
        {
            Screen.Resize(width, height);
            app.Advance(0.5f);
            app.Screenshot($"welcome-notice-{width}");
        }

        var popup = (General.UI.PopupUI)AppDriver.Shared<General.States.SharedPopups>().MessageUI!;
        Assert.NotEqual(Stage.UI.TextAlignment.Justified, popup.message.Alignment);
    }

    /// <summary>
    /// Versions are compared number by number and not as text: 1.2.10 is newer than 1.2.9, and
    /// 1.3.0 is older than 1.10.0, although text order says the opposite both times. A store
    /// version that is not made of numbers, such as 1.x, asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", "Update")]
    [InlineData("1.3.0", "1.10.0", "NoticeShow")]
    [InlineData("1.x", "1.0.0", "NoticeShow")]
    public void Only_a_newer_store_version_asks_for_the_update(string store, string own, string expected)
    {
        using var app = new AppDriver();
        string setting = (string)app.Server.Records.All(Collections.Settings).Single(s => (string?)s["key"] == "AppStoreVersion")["id"]!;
        // Edited before the start, because the version check reads this setting while the app
        // starts.
        app.Server.Records.Edit(Collections.Settings, setting, record => record["value"] = store);

        app.Start(arrange: () => Application.Version = own).UntilIn(expected);

        if (expected == "Update")
        {
            app.Click("Confirm");
            Assert.EndsWith("/pages/store", Assert.Single(app.OpenedAddresses).AbsoluteUri);
            // Opening the store does not end the update question; Continue goes on to the notice,
            // so an update can be put off.
            app.Click("Continue");
            app.UntilIn("NoticeShow");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_server_the_start_goes_on_and_complains_of_the_version_only_when_none_is_cached(bool wasOnlineBefore)
    {
        using var app = new AppDriver();
        if (wasOnlineBefore)
            app.StartAtLauncher();

        // Suspended only after the optional first run, which is the one that can leave a version
        // in the cache. The relaunch then meets a dead server in both cases.
        app.Server.Suspend();
        app.Relaunch().UntilIn("NoticeError");
        app.Advance(0.3f);

        // A cached version stands in for the missing answer, so the connection is blamed only on a
        // device that was never online.
        Assert.Equal(!wasOnlineBefore, app.Sees(Unreachable));
        app.Click("OK");
        app.UntilIn("Launcher");
        app.ExpectError();
    }

    [Fact]
    public void A_development_build_asks_for_the_server()
    {
        using var app = new AppDriver().Start(arrange: () => Application.IsDevelopment = true);
        app.UntilSees(app.Server.Address);
        app.Click("Continue");
        app.UntilIn("Splash");
    }

    [Fact]
    public void The_language_changes_texts_and_numbers_and_is_remembered()
    {
        using var app = new AppDriver().StartAtLauncher();

        app.ChooseLanguage("Français");

        app.UntilSees("Se connecter");
        // 1536 bytes are 1.5 times 1024, written with the decimal comma of French.
        Assert.Equal("1,5 KB", CheckProjectUpdateStateInstance.Humanize(1536));
        app.Relaunch().PassNotice().UntilSees("Se connecter");
    }

    [Fact]
    public void A_toast_lives_three_seconds_and_only_a_later_tap_clears_it()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Advance(1);
        var emptyPlace = new Vector2(20, 20);

        NotificationUtility.SendNotification(NotificationType.Error, "Error/Timeout");
        // Tapped right after the toast is sent, which must not clear it: it is still there after
        // 2.7 seconds and gone at about 3.4.
        app.Click(emptyPlace);
        app.Advance(2.7f);
        Assert.True(app.Sees(Unreachable));
        app.Advance(0.7f);
        Assert.Empty(Scenes.FindComponents<OneNotification>());

        NotificationUtility.SendNotification(NotificationType.Info, "Error/Timeout");
        // Once the toast has stood for 0.3 seconds a tap does clear it. The check comes long
        // before the three seconds are over, so the toast cannot have gone by age.
        app.Advance(0.3f);
        app.Click(emptyPlace);
        app.Advance(0.3f);
        Assert.Empty(Scenes.FindComponents<OneNotification>());
    }

    [Fact]
    public void Touch_feedback_marks_taps_and_draws_a_trail_for_each_drag()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Send(new UpdateConfiguration(reduceQuality: true, enableHapticsFeedback: true));
        app.Advance(0.5f);

        app.Click(new Vector2(100, 200));
        Assert.True(Scenes.FindObject("Tap")!.Transform.Position == new Vector3(100, 200, 0));
        app.Drag(new Vector2(100, 200), new Vector2(200, 400));

        // Exactly one trail: the drag drew it, and the tap before it drew none.
        Assert.Equal("_0", Assert.Single(Scenes.FindComponents<TrailRenderer>()).Name);
        Assert.Equal(25, Application.TargetFrameRate);
        app.Advance(2);
        Assert.Empty(Scenes.FindComponents<TrailRenderer>());
    }
}
