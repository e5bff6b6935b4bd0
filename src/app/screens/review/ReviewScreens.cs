using Agorion.App.Theme;
using Orvelle.Animations;
using Orvelle.UI.Components;
using Review.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The screens of a review in the model, after the picture: the activities, the landmark and the end.</summary>
public static class ReviewScreens
{
    private const float ActivitySize = 56;
    private const float ActivityWidth = 96;
    private const float MarkerWidth = 220;
    private const float PinSize = 40;

    /// <summary>The activity types of the demo back end, by label, with an icon each.</summary>
    private static readonly (string Label, IconKind Icon)[] ActivityIcons =
    [
        ("walk", IconKind.Walk),
        ("rest", IconKind.Sofa),
        ("play", IconKind.Soccer),
        ("eat", IconKind.SilverwareForkKnife),
        ("swim", IconKind.Swim),
        ("other", IconKind.DotsHorizontal),
    ];

    /// <summary>Makes the icons that the activity choice looks up by an activity type's label.</summary>
    public static void RegisterActivityIcons()
    {
        foreach (var (label, icon) in ActivityIcons)
            Resources.Register(Review.States.SelectActivitiesStateInstance.IconPath(label), () => Icons.Get(icon));
    }

    /// <summary>The picture of the review, under the survey's screens. It lets the pointer through to the view.</summary>
    public static PictureUI Picture() => NewScreen<PictureUI>(Stacking.Map + 2, ui =>
        Box("Picture", ui.picture = new RawImage { RaycastTarget = false }).Fill());

    public static SelectActivitiesUI SelectActivities() => NewScreen<SelectActivitiesUI>(Stacking.Screens, ui =>
    {
        ui.ToggleTemplate = SceneObject.Template(() => CheckItem(out ToggleItem _).Named("Activity"));
        // The help comes and goes beside the card, so that it leaves no gap there and the rows stay under the pointer.
        return Sheet(
            Header(Column(Heading("Review/Activities/Title"), Caption("Review/Activities/Limit")).Spaced(0)),
            SelectGroup(out ui.ToggleGroup),
            Actions(
                TextButton("Review/Activities/Skip", out ui.SkipButton).Named("Skip"),
                PrimaryButton("Review/Activities/Next", out ui.NextButton, IconKind.ChevronRight).Named("Next")),
            aside: Notice(IconKind.GestureTap, Palette.Info, "Review/Activities/Help").Named("Help").Floating()
                .Get(out ui.HelpSceneObject));
    });

    /// <summary>The icons wait in a tray at the bottom; carried ones lie on a layer that covers the window.</summary>
    public static PlaceActivitiesUI PlaceActivities() => NewScreen<PlaceActivitiesUI>(Stacking.Screens, ui =>
    {
        ui.ToggleTemplate = SceneObject.Template(ActivityIcon);
        var instructions = Column(
                Caption("Review/Activities/Place").Centered(),
                Row().Named("Tray").Spaced(Gap.S).Aligned(Alignment.MiddleCenter).Get(out ui.IdleContainer),
                TextButton("Review/Activities/Back", out ui.BackButton, IconKind.ArrowLeft).Named("Back"))
            .Named("Instructions").Spaced(Gap.S).With(ui.SelectContainer = new CanvasGroup());
        var confirmation = Column(
                Caption("Review/Activities/Placed").Centered(),
                Actions(
                    SecondaryButton("Review/Activities/Cancel", out ui.CancelButton, IconKind.Restore).Named("Cancel"),
                    PrimaryButton("Review/Activities/Confirm", out ui.ConfirmButton, IconKind.Check).Named("Confirm")))
            .Named("Confirmation").Spaced(Gap.S).Aligned(Alignment.MiddleCenter)
            .With(ui.ConfirmContainer = new CanvasGroup());

        // The confirmation takes the place of the instructions, inside the bar's margins; the bar is as high as the taller.
        var steps = Box("Steps", new KeepsRoom()).Containing(instructions.Fill(), confirmation.Fill());
        var bar = Column(steps).Named("Bar")
            .Padded(Gap.M, Gap.M).Background(Palette.Surface, Metrics.CardRadius).Floating()
            .With(ui.BaseContainer = new CanvasGroup());
        return Overlay(Box("Placed").Fill().Get(out ui.DraggableContainer), AtEdge(bar, Alignment.BottomCenter));
    });

    public static PlaceLandmarkUI PlaceLandmark() => NewScreen<PlaceLandmarkUI>(Stacking.Screens, ui =>
    {
        ui.LandmarkTemplate = SceneObject.Template(Marker);
        // No scrim: a tap on the view beside the help closes it.
        var help = Card(
                Header(Heading("Review/Landmark/HelpTitle"),
                    IconButton(IconKind.Close, out ui.HelpCloseButton).Named("CloseHelp").Cancels()),
                Row(IconDisc(IconKind.MapMarkerPlusOutline, Palette.Primary), Body("Review/Landmark/Help").Grow()).Spaced(Gap.M))
            .Named("LandmarkHelp").Floating();
        ui.HelpPopup = help.Add(new AnimatedActiveOpacity { animatedCanvas = help.Add(new CanvasGroup()) });
        var bar = Column(
                Caption("Review/Landmark/Tap").Centered(),
                Actions(
                    SecondaryButton("Review/Landmark/Cancel", out ui.CancelButton).Named("Cancel"),
                    PrimaryButton("Review/Landmark/Confirm", out ui.ConfirmButton, IconKind.Check).Named("Confirm")))
            .Spaced(Gap.S).Padded(Gap.M, Gap.M).Background(Palette.Surface, Metrics.CardRadius).Floating();
        return Overlay(
            Box("Marks").Fill().Get(out ui.LandmarkContainer),
            MapButton(IconKind.HelpCircleOutline, out ui.HelpButton).Named("Help").Pin(Alignment.TopRight, y: Metrics.MapBarHeight),
            AtEdge(bar, Alignment.BottomCenter),
            AtEdge(help, Alignment.TopCenter));
    });

    /// <summary>Over the menu and the view's buttons too, which its scrim dims like any dialog's.</summary>
    public static FinishReviewUI Finish() => NewScreen<FinishReviewUI>(Stacking.Menu + 1, ui => Dialog(
        null,
        Column(
                Column(
                        IconDisc(IconKind.CheckBold, Palette.Confirm),
                        Heading("Review/Finish/Title").Centered(),
                        Body(out ui.Message, FinishReviewUI.MessageTerm).Centered())
                    .Spaced(Gap.S).Aligned(Alignment.TopCenter),
                PrimaryButton("Review/Finish/Explore", out ui.ExploreButton, IconKind.CubeOutline).Named("Explore"),
                SecondaryButton("Review/Finish/SeeMore", out ui.SeeMoreButton, IconKind.InformationOutline).Named("SeeMore"),
                SecondaryButton("Review/Finish/Consultations", out ui.ConsultationsButton, IconKind.ForumOutline)
                    .Named("Consultations"),
                Row(
                        TextButton("Review/Finish/Home", out ui.HomeButton, IconKind.MapOutline).Named("Home").Grow(),
                        TextButton("Review/Finish/Credits", out ui.CreditsButton, IconKind.AccountGroupOutline)
                            .Named("Credits").Grow())
                    .Spaced(Gap.S))
            .Spaced(Gap.S))
        .With(new FirstFocus { Control = ui.ExploreButton, MarksFocus = true }));

    /// <summary>A card at the top or the bottom of the window, as wide as a form where there is room.</summary>
    private static SceneObject AtEdge(SceneObject card, Alignment edge) =>
        Column(card.MaxWidth(Metrics.FormWidth)).Named("Edge").Aligned(edge)
            .Padded(new Insets(Gap.M, Metrics.MapBarHeight, Gap.M, Gap.L)).Fill();

    /// <summary>The bottom centre of the icon marks its point.</summary>
    private static SceneObject ActivityIcon()
    {
        var icon = new DraggableActivity();
        var picto = Icon(IconKind.ShapeOutline, ActivitySize / 2).Colored(Palette.Primary).Get(out Image image);
        var disc = Box("Disc", new Image { Color = Palette.PrimaryTint, CornerRadius = ActivitySize / 2 }).Sized(ActivitySize)
            .Containing(picto.Pin(Alignment.MiddleCenter, 0, 0));
        (icon.Picto, icon.TargetGraphic) = (image, disc.GetComponent<Image>());
        // On a white pill, as the names of the map's markers are, to stay readable over the view.
        var name = Row(Caption(out Label label).Colored(Palette.Ink).Centered().Lines(2)
                .Change<TextGraphic>(text => text.Font = TypeScale.Semibold))
            .Named("Name").Padded(Gap.S, 2).Background(Palette.Surface, Metrics.ControlRadius).Floating();
        var item = Column(disc, name).Named("Activity").Spaced(Gap.XS)
            .Aligned(Alignment.TopCenter).Width(ActivityWidth).Background(Color.Clear).With(icon);
        icon.Label = label;
        return item;
    }

    /// <summary>
    /// A pin with a field for the landmark's name; the pin's tip marks the point. The field sits above the pin, and moves
    /// aside or below it near the window's edges, so that it can always be read and typed in.
    /// </summary>
    private static SceneObject Marker()
    {
        var marker = new Landmark();
        var field = Field("", out marker.NameField, hint: "Review/Landmark/NameHint").Named("LandmarkName")
            .Width(MarkerWidth).Pin(Alignment.BottomCenter, 0, PinSize).With(new StaysInside
            {
                Above = PinSize,
                Margin = new Insets(Gap.S, Metrics.MapBarHeight, Gap.S, Gap.S),
            });
        var pin = Icon(IconKind.MapMarker, PinSize).Colored(Palette.Accent).Fill();
        var root = Box("Landmark", marker).Containing(pin, field);
        var place = (RectTransform)root.Transform;
        (place.Pivot, place.SizeDelta) = (new Vector2(0.5f, 0), new Vector2(PinSize, PinSize));
        return root;
    }
}
