/*
 * Builds the page that presents one project: title and status, a foldable head, a set of media
 * chips, and an empty column for the rows of the chosen kind. Build creates the widgets in one
 * pass and stores them in the fields of ProjectDetailUI through out parameters, so the layout also
 * does the wiring. It holds no project data and attaches no click handlers; whatever drives the
 * ProjectDetailUI fills the texts, pictures and rows.
 */
using Agorion.App.Theme;
using Explore.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class ProjectDetailScreen
{
    private const float PictureHeight = 260;

    public static ProjectDetailUI Build() => NewScreen<ProjectDetailUI>(Stacking.Screens + 3, ui =>
    {
        // MediaRow is handed over as a method that makes a row. The page itself starts with no
        // rows, and mediaContainer is the column set aside for them.
        ui.templateItemMedia = SceneObject.Template(MediaRow);
        var discover = Column(
                PrimaryButton("ProjectPresentation/Discover", out ui.discoverButton, IconKind.CubeScan),
                Notice(IconKind.CubeOffOutline, Palette.Info, "ProjectPresentation/NoModel").Get(out ui.NoModelPart).Hidden())
            .MaxWidth(Metrics.FormWidth);

        // Beside the menu button, which stays in its corner on this page.
        var back = IconButton(IconKind.ArrowLeft, out ui.closeButton).Named("Back");
        // The divider and the discover part are added to the finished page through Containing, not
        // passed as page content, so they follow everything listed in the Page call.
        return Page(
                TopBar(Row(back).Padded(new Insets(Metrics.ControlHeight + Gap.S, 0, 0, 0)), Heading("ProjectDetail/Title")),
                Column(Title(out ui.projectTitle), ProjectScreens.Status(ui)).Spaced(Gap.S),
                Head(ui),
                Wrap(
                    Group("ProjectDetail/Audio", IconKind.Headphones, out ui.audioAnimatorDrivenToggle),
                    Group("ProjectDetail/Images", IconKind.ImageOutline, out ui.imagesAnimatorDrivenToggle),
                    Group("ProjectDetail/Links", IconKind.Link, out ui.linksAnimatorDrivenToggle),
                    Group("ProjectDetail/Videos", IconKind.PlayCircleOutline, out ui.videosAnimatorDrivenToggle),
                    Group("ProjectDetail/Documents", IconKind.FileDocumentOutline, out ui.documentsAnimatorDrivenToggle)),
                Column().Spaced(Gap.S).Get(out ui.mediaContainer))
            .Containing(Divider(), Center(discover).Padded(Gap.L, Gap.M).Background(Palette.Surface));
    });

    private static SceneObject Head(ProjectDetailUI ui)
    {
        // One toggle instance is shared by the ui field, the scene object and the Disclosure.
        // Replacing it in one place would leave the others listening to a different toggle.
        var toggle = ui.headAnimatorDrivenToggle = new AnimatorDrivenToggle();
        var expanded = Column(
            Picture(out ui.projectImage, out ui.aspectRatioImageProject, Metrics.CardRadius).Height(PictureHeight),
            Body(out ui.projectDescription),
            Row(TextButton("ProjectDetail/Collapse", out ui.openHeadButton, IconKind.ChevronUp)));
        // The Expand button lives in the collapsed part and the Collapse button in the expanded
        // one, so whichever part shows offers the way to the other. This part starts hidden, which
        // opens the page with picture and description in view.
        var collapsed = Row(TextButton("ProjectDetail/Expand", out ui.closeHeadButton, IconKind.ChevronDown));
        return Column(expanded, collapsed.Hidden()).Named("Head")
            .With(new Animator { Controller = Controllers.BareToggle })
            .With(toggle)
            .With(new Disclosure { Toggle = toggle, Expanded = expanded, Collapsed = collapsed });
    }

    // The screen switches the groups itself, so that one is always on.
    private static SceneObject Group(string term, IconKind icon, out AnimatorDrivenToggle toggle) =>
        Chip(term, out toggle, icon).Change<AnimatorDrivenToggle>(chip => chip.automaticallyToggleOnClick = false);

    private static SceneObject MediaRow()
    {
        // The item must exist before the row, because the widgets below are written straight into
        // its fields.
        var item = new ItemMediaController();
        var row = Row(
                Picture(out item.rawImageMedia, out _).Width(96).Height(72),
                Column(Strong(out item.titleMedia).Lines(2), Caption(out item.dateMedia)).Spaced(0).Grow(),
                Icon(IconKind.ChevronRight))
            .Named("Medium").Spaced(Gap.M).Padded(Gap.S).Background(Palette.Surface, Metrics.CardRadius)
            .Change<Image>(ground => ground.Border = new Border(Palette.Line, 1));
        // Clickable wraps the whole row, so the chevron is just a sign and needs no button of its
        // own.
        return Clickable(row, out item.askMediaButton).With(item);
    }
}
