/*
 * Builds the screens for changing and explaining how a model is viewed: a mode menu, a bar for VR
 * navigation and two help screens. Each public builder lays out its controls and stores them in
 * the fields of the screen object it returns; behaviour stays in those screen classes, apart from
 * the two clicks that VrBar wires. The help screen and the menu must therefore be built before
 * VrBar, which takes both as arguments. IconOf gives menu rows, help rows and the bar the same
 * icon for a mode.
 */
using Agorion.App.Theme;
using General.UI;
using Orvelle.Animations;
using Orvelle.UiBinding;
using Services.Datas;
using Stage;
using Stage.UI;
using VirtualReality.UI;
using XR;
using XR.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The mode menu under the language button, the VR bar under the main menu's, and the help screens.</summary>
public static class ViewModeScreens
{
    // At 390 wide this leaves the help buttons on the left in the clear.
    private const float MenuWidth = 296;

    /// <summary>
    /// Builds the menu's closed and open forms together, pinned to the same corner, so that one can
    /// take the place of the other.
    /// </summary>
    public static SelectModeUI ModeMenu() => NewScreen<SelectModeUI>(Stacking.Screens + 2, ui =>
    {
        // The adapter has to exist before the rows are laid out below, because Rows writes its
        // layout group into a field of the adapter.
        ui.listview = new ListAdapter { template = SceneObject.Template(ModeRow).Transform };
        // The hint carries its own fade, so the screen can show and hide it without touching the
        // button beside it.
        var hint = ModelViewScreens.Hint("XR/Menu/Hint").With(new CanvasGroup()).With(ui.helpPopup = new FadeAnimation());
        ui.multipleChoiceCloseMenu = Row(hint, MapButton(IconKind.EyeOutline, out ui.openMenuButton).Named("Modes"))
            .Pin(Alignment.TopRight, y: Metrics.MapBarHeight);
        // The title row is padded only on the left, which lets the close button sit near the
        // card's edge while the heading keeps its distance.
        ui.multipleChoiceOpenMenu = Column(
                Row(Heading("XR/Menu/Title").Grow(), Caption(out ui.titleMode), IconButton(IconKind.Close, out ui.closeMenuButton).Cancels())
                    .Padded(new Insets(Gap.M, 0, 0, 0)),
                Rows(out ui.listview.layoutGroup).Spaced(0))
            .Spaced(Gap.XS).Padded(Gap.S).Background(Palette.Surface, Metrics.CardRadius).Floating()
            .Width(MenuWidth).Pin(Alignment.TopRight, y: Metrics.MapBarHeight);
        ui.multipleChoiceMenu = Overlay(ui.multipleChoiceCloseMenu, ui.multipleChoiceOpenMenu);

        // A row below the badge of a simulated camera, and below the hint that the views button shows in the row under it.
        var counter = Caption(out ui.framerate).Pin(Alignment.TopCenter, y: Metrics.MapBarHeight + Metrics.ControlHeight + Gap.M);
        // Lets the counter's text carry markup, such as colour. The label exists only once the
        // Caption call above has run.
        ui.framerate.RichText = true;
        // Under the list, which unfolds over it.
        return Overlay(counter, ui.multipleChoiceMenu);
    });

    /// <summary>The help button, and for developers the fly/orbital selector and the way into the top view.</summary>
    public static VrNavigationUI VrBar(SimpleHelpUI help, SelectModeUI menu) => NewScreen<VrNavigationUI>(Stacking.Screens + 1, ui =>
    {
        // The selector's icon is fixed here, whereas the top view's comes from IconOf and so
        // matches its row in the menu.
        var bar = Column(
            MapButton(IconKind.Help, out Button helpButton).Named("ViewHelp"),
            MapButton(IconKind.SwapHorizontal, out ui.viewModeTypeToggle).Named("FlyOrOrbit"),
            MapButton(IconOf(ViewModes.VrTop), out Button topButton).Named("TopView"));
        // A click alone does not flip this toggle; its state has to be set by code that handles
        // the click.
        ui.viewModeTypeToggle.automaticallyToggleOnClick = false;
        helpButton.Clicked.Wire(help, screen => screen.Open());
        // The request goes through the menu's own method, so the bar holds no view state of its
        // own.
        topButton.Clicked.Wire(menu, screen => screen.OneModeModeWanted(ViewModes.VrTop));
        // Outside development this call switches off the top view button only; the selector above
        // it is left active here.
        topButton.SceneObject.SetActive(Application.IsDevelopment);
        return bar.Pin(Alignment.TopLeft, y: Metrics.MapBarHeight);
    });

    /// <summary>Closed as the other dialogs are: its close button, which Escape takes too, or its OK.</summary>
    public static SimpleHelpUI VrHelp() => NewScreen<SimpleHelpUI>(Stacking.Popups - 1, ui => Dialog(
        Header(Heading("XR/Help/Title"), IconButton(IconKind.Close, out ui.CloseButton).Named("CloseHelp").Cancels()),
        Column(HelpRow(ViewModes.VrOrbital), HelpRow(ViewModes.VrFly), Application.IsDevelopment ? HelpRow(ViewModes.VrTop) : null),
        PrimaryButton("Common/Ok", out ui.DoneButton))
        .With(new FirstFocus { Control = ui.DoneButton, MarksFocus = true }));

    /// <summary>
    /// It has no button and hands no control to the screen object, so it has to be closed by code
    /// that holds the returned screen.
    /// </summary>
    public static SimpleHelpUI ScanHelp() => NewScreen<SimpleHelpUI>(Stacking.Screens + 3, _ => Column(
            Row(Spinner(), Column(Strong("AR/Scan/Title"), Body("AR/Scan/Message").Colored(Palette.MutedInk)).Spaced(0).Grow())
                .Spaced(Gap.M).Padded(Gap.M).MaxWidth(Metrics.PanelWidth).Background(Palette.Surface, Metrics.CardRadius).Floating())
        .Aligned(Alignment.BottomCenter).Padded(Gap.M, Gap.L));

    /// <summary>
    /// Both texts derive from the mode, so a mode needs a name term and a help term before it can
    /// have a row.
    /// </summary>
    private static SceneObject HelpRow(ViewModes mode) =>
        Row(
                IconDisc(IconOf(mode), Palette.Primary, Metrics.TouchTarget),
                Column(Strong(mode.NameTerm()), Body(mode.HelpTerm()).Colored(Palette.MutedInk)).Spaced(0).Grow())
            .Spaced(Gap.M).Aligned(Alignment.TopLeft);

    /// <summary>
    /// Template for one row of the menu. The OneMode component is created first, because the
    /// builders write the button, icon and title straight into its fields.
    /// </summary>
    private static SceneObject ModeRow()
    {
        // The sprites follow the order of Enum.GetValues, which is ascending by value and not by
        // declaration. Looking one up by the number of its mode works only while the values run
        // from zero without gaps.
        var item = new OneMode { sprites = [.. Enum.GetValues<ViewModes>().Select(mode => Icons.Get(IconOf(mode)))] };
        return Row(
                RowButton(out item.modeButton, Icon(IconKind.EyeOutline).Get(out item.icon), Body(out item.title).Grow()).Grow(),
                IconButton(IconKind.HelpCircleOutline, out item.helpButton).Named("ModeHelp"))
            .Spaced(0).With(item);
    }

    /// <summary>
    /// There is no default arm, so an unlisted value throws. ModeRow asks for the icon of every
    /// mode, so a new mode without an arm here breaks the building of any row, not just its own.
    /// </summary>
    public static IconKind IconOf(ViewModes mode) => mode switch
    {
        ViewModes.VrPedestrian => IconKind.Walk,
        ViewModes.VrOrbital => IconKind.Rotate3dVariant,
        ViewModes.VrFly => IconKind.Bird,
        ViewModes.ArGps => IconKind.MapMarkerRadiusOutline,
        ViewModes.ArGround => IconKind.CubeScan,
        ViewModes.ArModel => IconKind.TableFurniture,
        ViewModes.VrTop => IconKind.FloorPlan,
        ViewModes.None => IconKind.EyeOutline,
    };
}
