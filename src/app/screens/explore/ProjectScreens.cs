/*
 * Builds the project list and the project card, along with the status badges and view mode chips
 * that go into them or into other pages. List and Card run their layout inside NewScreen and store
 * the widgets in the fields of the screen's component through out parameters. Repeated parts, the
 * list rows and the credits, are supplied as templates made by ListRow and CreditRow. Those create
 * their component first, let the widgets fill its fields, and attach it to the finished row last.
 */
using Agorion.App.Theme;
using Explore.States;
using Explore.UI;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;
using XR;
using static Agorion.App.Widgets.Kit;
using Mode = Services.Datas.ViewModes;

namespace Agorion.App.Screens;

public static class ProjectScreens
{
    private const float PictureHeight = 168;
    private const float LogoSize = 56;

    public static ProjectListUI List() => NewScreen<ProjectListUI>(Stacking.Screens + 1, ui =>
    {
        // The adapter has to be created before the layout, since Rows and EmptyState write into
        // its fields. It takes the Transform of the template, not the scene object.
        ui.listview = new ListAdapter { template = SceneObject.Template(ListRow).Transform };
        return Sheet(
            Header(Heading("ProjectList/Title"), IconButton(IconKind.Close, out ui.CloseButton).Named("CloseList").Cancels()),
            Column(
                    Rows(out ui.listview.layoutGroup),
                    EmptyState(IconKind.MapMarkerOffOutline, "ProjectList/Empty").Get(out ui.listview.empty))
                .Padded(-Gap.S, 0));
    });

    public static ProjectPresentationUI Card() => NewScreen<ProjectPresentationUI>(Stacking.Screens + 1, ui =>
    {
        ui.DefaultProjectPicture = Artwork.Placeholder(IconKind.CityVariantOutline, aspect: 2);
        ui.CreditTemplate = SceneObject.Template(CreditRow);
        var close = IconButton(IconKind.Close, out ui.CloseButton).Named("CloseCard").Cancels();

        // The credits and the detail are offered late. Their room is kept free, so that nothing jumps under the pointer.
        var openCredits = TextButton("ProjectPresentation/Credits", out ui.CreditButton, IconKind.AccountGroupOutline);
        // The spacer pushes the credits button to the right end, and the negative right inset lets
        // it reach Gap.S beyond the row's padding edge. The minimum height holds the row at the
        // height of a control even when just a badge shows.
        var status = Row(Status(ui), Spacer(), openCredits)
            .Spaced(0).Padded(new Insets(0, 0, -Gap.S, 0)).MinHeight(Metrics.ControlHeight);
        // The card starts out as for a project that has a model: the view modes show, and the
        // notice about a missing model is hidden. The company line is hidden too, so filling in
        // its text is not enough to make it appear.
        var card = Sheet(
            Header(Heading(out ui.ProjectName).Lines(3), Row(Follow(ui), close).Spaced(0)),
            Column(
                Column(
                    Picture(out ui.ProjectPicture, out ui.PictureAspectRatio).Height(PictureHeight),
                    status,
                    Caption(out ui.ProjectCompany).Hidden(),
                    Body(out ui.ProjectDescription)).Spaced(Gap.XS),
                ViewModes().Get(out ui.ModelAvailablePart),
                Notice(IconKind.CubeOffOutline, Palette.Info, "ProjectPresentation/NoModel").Get(out ui.NoModelPart).Hidden()),
            Row(
                SecondaryButton("ProjectPresentation/Detail", out ui.ProjectDetailButton),
                PrimaryButton("ProjectPresentation/Discover", out ui.DiscoverButton, IconKind.CubeScan).Grow()));
        // The dialog has its own close button, stored apart from the card's, so that closing the
        // credits can leave the card open. Its column starts empty and is the place for copies of
        // CreditTemplate.
        var credits = Dialog(
            Header(
                Heading("ProjectPresentation/Credits"),
                IconButton(IconKind.Close, out ui.CreditCloseButton).Named("CloseCredits").Cancels()),
            Column().Get(out ui.CreditContainer));
        // The credits get a layer of their own in the menu range, while the card stays at Screens
        // + 1. CreditSceneObject is that whole layer, not the dialog inside it, so switching it
        // affects both.
        return Overlay(card, Layer("Credits", Stacking.Menu + 1, credits).Get(out ui.CreditSceneObject));
    });

    /// <summary>The five badges, of which the screen shows one.</summary>
    public static SceneObject Status(ProjectStatusUI ui) => Row(
        Badge("Project/Status/NoSurvey", Palette.Confirm).Get(out ui.DiscoverLabel),
        Badge("Project/Status/Contribute", Palette.Primary).Get(out ui.ContributeLabel),
        Badge("Project/Status/Draft", Palette.Warning).Get(out ui.InCreationPart),
        Badge("Project/Status/ComingSoon", Palette.Info).Get(out ui.CommingSoonPart),
        Badge("Project/Status/Closed", Palette.MutedInk).Get(out ui.ClosedPart));

    // Nothing is followed yet, so the bell must not stay on as if it were.
    private static SceneObject Follow(ProjectPresentationUI ui)
    {
        var bell = IconToggle(IconKind.BellOutline, IconKind.Bell, out ui.FollowButton).Named("Follow");
        // A click turns the toggle on and raises ValueChanged, and this handler turns it off
        // again. SetWithoutNotify raises no second event, so the handler does not call itself.
        ui.FollowButton.ValueChanged.Wire(ui.FollowButton, (toggle, _) => toggle.SetWithoutNotify(false));
        return bell;
    }

    /// <summary>A chip for each view mode, named after its flag, with the name and icon that the mode menu gives it.</summary>
    public static SceneObject ViewModes() => Column(
        Caption("ProjectPresentation/Modes"),
        Wrap(
            ViewMode(Mode.ArGps),
            ViewMode(Mode.ArGround),
            ViewMode(Mode.ArModel),
            ViewMode(Mode.VrPedestrian),
            ViewMode(Mode.VrOrbital),
            ViewMode(Mode.VrFly))).Spaced(Gap.S);

    // Outlined, so that it shows on the card and on the page alike.
    private static SceneObject ViewMode(Mode mode) =>
        Row(Icon(ViewModeScreens.IconOf(mode), 18).Colored(Palette.Primary), Caption(mode.NameTerm()).Colored(Palette.Ink))
            .Named($"{mode}").Spaced(Gap.XS).Padded(Gap.S, Gap.XS).Background(Palette.Surface, Metrics.ControlRadius)
            .Change<Image>(ground => ground.Border = new Border(Palette.Line, 1));

    private static SceneObject ListRow()
    {
        // One setter serves the whole row: Portrait receives it first, then the button and the
        // name label are stored in it, and it is attached at the end.
        var setter = new OneMapProjectSetter();
        var portrait = MapMarkers.Portrait(setter);
        return RowButton(out setter.button, portrait, Strong(out setter.nameLabel).Lines(2).Grow(), Icon(IconKind.ChevronRight))
            .Padded(Gap.S).With(setter);
    }

    private static SceneObject CreditRow()
    {
        var item = new CreditItem();
        var logo = Picture(out item.logo, out item.aspectRatio).Sized(LogoSize);
        // The fitter exists once Picture has assigned it, so its mode is set afterwards.
        // FitInParent shows a logo of any shape whole within the 56 by 56 square, with empty bands
        // instead of a crop.
        item.aspectRatio.Mode = AspectMode.FitInParent;
        return Row(
                logo,
                Column(Strong(out item.title), Caption(out item.role)).Spaced(0).Grow(),
                IconButton(IconKind.OpenInNew, out item.OpenURLButton).Named("OpenLink"))
            .Spaced(Gap.M).With(item);
    }
}
