/*
 * Builds the screens met before the map: the server choice, the splash, the wait for an update and
 * the launcher. Each is a FormPage whose buttons and fields are stored in the screen object it
 * returns, and no clicks are wired here. Logo is shared with the main menu's drawer.
 */
using Agorion.App.Theme;
using General.UI;
using Launcher.UI;
using Services.AppDebug.UI;
using SplashScreen;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class StartUpScreens
{
    /// <summary>
    /// The dropdown is created without choices, so these have to be filled in before the user can
    /// pick a server.
    /// </summary>
    public static SelectServerUI SelectServer() => NewScreen<SelectServerUI>(Stacking.Screens, ui => FormPage(
        null,
        Title("Server/Title"),
        PickField("Server/Address", out ui.baseServerDropdown),
        PrimaryButton("Common/Continue", out ui.nextButton)));

    /// <summary>Above the corner buttons.</summary>
    public static SplashScreenUI Splash() => NewScreen<SplashScreenUI>(Stacking.Menu + 50, ui => FormPage(
        null,
        Center(Logo(112)),
        Title("App/Name").Centered().Get(out ui.nameContainer)));

    /// <summary>What lies behind the question about an update, and remains when its page has been opened.</summary>
    public static BackableUI UpdateWait() => NewScreen<BackableUI>(Stacking.Screens, ui => FormPage(
        null,
        Center(IconDisc(IconKind.Update, Palette.Primary)),
        Body("Loading/CheckVersion/Waiting").Centered(),
        PrimaryButton("Common/Continue", out ui.BackButton)));

    /// <summary>
    /// The three steps only explain the app and do nothing when clicked. The buttons below go from
    /// most to least prominent: sign in, register, skip.
    /// </summary>
    public static LauncherMenuUI Launcher() => NewScreen<LauncherMenuUI>(Stacking.Screens, ui => FormPage(
        null,
        Center(Logo(88)),
        Column(Title("App/Name").Centered(), Body("App/Tagline").Centered().Colored(Palette.MutedInk)).Spaced(Gap.XS),
        Column(Card(
            Step(IconKind.MapMarkerRadiusOutline, "Launcher/Find"),
            Step(IconKind.CubeScan, "Launcher/Visit"),
            Step(IconKind.CommentTextOutline, "Launcher/Answer"))).Padded(0, Gap.S),
        Column(
            PrimaryButton("Launcher/SignIn", out ui.SignInButton),
            SecondaryButton("Launcher/Register", out ui.RegisterButton),
            TextButton("Launcher/Skip", out ui.SkipButton)).Spaced(Gap.S)));

    /// <summary>
    /// Corner and icon scale with the size, so the logo keeps its proportions: at 40 the radius is
    /// 10 and the icon 24, at 88 they are 22 and 52.8.
    /// </summary>
    public static SceneObject Logo(float size) =>
        Box("Logo").Background(Palette.Primary, size / 4).Sized(size)
            .Containing(Icon(IconKind.CityVariantOutline, size * 0.6f).Colored(Palette.Surface).Pin(Alignment.MiddleCenter));

    /// <summary>
    /// The text grows to fill the row, so long translations wrap beside the icon.
    /// </summary>
    private static SceneObject Step(IconKind icon, string term) =>
        Row(IconDisc(icon, Palette.Primary, 40), Body(term).Grow()).Spaced(Gap.M);
}
