/*
 * Builds the main menu's drawer, the language dialog and a plain text page that can be reused with
 * other texts. All three open on one layer above the corner buttons. The builders only create
 * controls and store them in the screen objects, which act on them; the one click wired here is
 * the one beside the drawer. Drawer and LanguageRow build the larger parts for Menu and Languages.
 */
using Agorion.App.Theme;
using General.UI;
using Localization.UI;
using MainMenu.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class MenuScreens
{
    private const float DrawerWidth = 320;
    /// <summary>
    /// The corner buttons sit at Stacking.Menu, so these screens cover them, yet stay below the
    /// splash screen at Stacking.Menu + 50.
    /// </summary>
    private const int AboveTheCorners = Stacking.Menu + 10;

    /// <summary>A drawer at the left. A click beside it closes it.</summary>
    public static MainMenuUI Menu() => NewScreen<MainMenuUI>(AboveTheCorners, ui =>
    {
        // This button fills the window, so it shows no hover or press effect and is left out of
        // keyboard focus.
        var beside = new Button { Transition = Transition.None, TakesFocus = false };
        // Asks the menu to go back instead of hiding it here, so that the menu itself decides how
        // it closes.
        beside.Clicked.Wire(ui, menu => menu.OnAskBack());
        return Overlay(
            Box("Scrim", beside).Fill().Background(Palette.Scrim),
            Row(Drawer(ui).Width(DrawerWidth).GrowTall()).Fill());
    });

    /// <summary>
    /// The caller gives both texts, and the back button is the only control handed to the screen.
    /// </summary>
    public static BackableUI TextPage(string title, string text) => NewScreen<BackableUI>(AboveTheCorners, ui => Page(
        TopBar(IconButton(IconKind.ArrowLeft, out ui.BackButton).Named("Back"), Heading(title)),
        Body(text)));

    public static SelectLanguageUI Languages() => NewScreen<SelectLanguageUI>(AboveTheCorners, ui =>
    {
        // One group is shared by the six rows, so that choosing a language releases the one chosen
        // before. It is also attached to the column that holds them.
        var group = new ToggleGroup();
        return Dialog(
            Header(Heading("Language/Title"), IconButton(IconKind.Close, out ui.BackButton).Cancels()),
            Column(
                LanguageRow("en", "English", "Language/English", group, out ui.EnButton),
                LanguageRow("fr", "Français", "Language/French", group, out ui.FrButton),
                LanguageRow("it", "Italiano", "Language/Italian", group, out ui.ItButton),
                LanguageRow("fi", "Suomi", "Language/Finnish", group, out ui.FiButton),
                LanguageRow("es", "Español", "Language/Spanish", group, out ui.EsButton),
                LanguageRow("ca", "Català", "Language/Catalan", group, out ui.CaButton)).Spaced(Gap.XS).With(group));
    });

    /// <summary>
    /// The header and the version row stay outside the scrolling part, so the close button remains
    /// in reach when the window is too low for all entries.
    /// </summary>
    private static SceneObject Drawer(MainMenuUI ui) => Column(
            Row(StartUpScreens.Logo(40), Heading("App/Name").Grow(), IconButton(IconKind.Close, out ui.BackButton).Cancels())
                .Spaced(Gap.M).Padded(new Insets(Gap.M, Gap.M, Gap.S, Gap.M)),
            Divider(),
            Scroll(Column(
                MenuRow(IconKind.MapOutline, "MainMenu/Map", out ui.MapButton),
                MenuRow(IconKind.ForumOutline, "MainMenu/Consultations", out ui.ConsultationsButton),
                MenuRow(IconKind.AccountOutline, "MainMenu/MyAccount", out ui.AccountButton),
                MenuRow(IconKind.Login, "MainMenu/Home", out ui.HomeButton),
                Divider(),
                MenuRow(IconKind.ShareVariantOutline, "MainMenu/Share", out ui.ShareButton),
                MenuRow(IconKind.HelpCircleOutline, "MainMenu/Help", out ui.HelpButton),
                MenuRow(IconKind.FileDocumentOutline, "MainMenu/Terms", out ui.CguButton),
                MenuRow(IconKind.Copyright, "MainMenu/Credits", out ui.CreditButton)).Spaced(Gap.XS).Padded(Gap.S)).GrowTall(),
            Column(RowButton(out ui.VersionButton, Caption(out ui.VersionText))).Padded(Gap.S))
        .Named("Drawer").Spaced(0).Background(Palette.Surface).Floating();

    /// <summary>
    /// Shows a language by its own name and by a translated one: "fr" gives "Français" as fixed
    /// text, and the term "Language/French" beside it. The fixed name stays readable to someone who
    /// can't read the current language.
    /// </summary>
    private static SceneObject LanguageRow(string code, string ownName, string term, ToggleGroup group, out Toggle toggle)
    {
        var language = new ToggleLanguage();
        // OptionRow has to run before the assignment below, since its out arguments create the
        // toggle and the label that the assignment uses.
        var row = OptionRow(
            out toggle,
            Box("Flag", new Image { Sprite = Flags.Of(code), RaycastTarget = false }).Sized(Metrics.IconSize),
            Body(out language.textUntranslated).Grow(),
            Caption(out language.textTranslated, term));
        (language.toggle, language.textUntranslated.Text, toggle.Group) = (toggle, ownName, group);
        return row.Named(ownName).With(language);
    }
}
