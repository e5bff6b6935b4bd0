using Agorion.App.Theme;
using Explore.UI;
using General.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>What floats over the map.</summary>
public static class MapScreens
{
    private const float ServiceErrorSeconds = 10;

    public static UserInterface Empty() => NewScreen<UserInterface>(Stacking.Screens, _ => Overlay());

    public static MapButtonsUI Buttons() => NewScreen<MapButtonsUI>(Stacking.Screens, ui =>
    {
        var search = Row(Icon(IconKind.Magnify), Body("Map/Search/SearchTitle").Colored(Palette.MutedInk).Lines(1).Grow())
            .Named("Search").Padded(Gap.M, 0).Height(Metrics.ControlHeight)
            .MaxWidth(Metrics.PanelWidth - Metrics.ControlHeight - Gap.S)
            .Background(Palette.Surface, Metrics.ControlHeight / 2).Floating();
        var betweenCorners = new Insets(Metrics.MapBarHeight - Gap.S, Gap.M);
        return Overlay(
            Column(Clickable(search, out ui.SearchButton)).Aligned(Alignment.TopLeft).Fill(betweenCorners),
            Column(
                    MapButton(IconKind.Help, out ui.HelpButton).Named("MapHelp"),
                    MapButton(IconKind.CrosshairsGps, out ui.UserPositionButton, primary: true).Named("MyPosition"))
                .Pin(Alignment.BottomRight, y: Gap.XL));
    });

    /// <summary>
    /// A wait that holds nothing, and so has neither a title nor a logo; its Cancel, which Escape takes too, shows after a while.
    /// </summary>
    public static WaitPopupUI Loading() => NewScreen<WaitPopupUI>(Stacking.Screens, ui =>
    {
        var banner = UnderTheBar(
            Row(
                Spinner(18),
                Caption("Map/Projects/Loading").Colored(Palette.Ink),
                TextButton("Common/Cancel", out ui.cancelButton).Cancels().Hidden().Get(out ui.cancelContainer))
                .Padded(Gap.M, Gap.S).Background(Palette.Surface, Metrics.ControlHeight).Floating());

        // The map takes the pointer everywhere around the banner, and the Cancel takes it on itself.
        foreach (var graphic in ui.cancelContainer.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = true;
        return banner;
    });

    /// <summary>A notice with a way to ask again at once, which the pointer reaches through the map around it.</summary>
    public static LoadProjectsErrorUI LoadingError() => NewScreen<LoadProjectsErrorUI>(Stacking.Screens + 2, ui =>
    {
        var notice = UnderTheBar(
            Column(
                    Notice(IconKind.AlertCircleOutline, Palette.Error, "Map/Projects/Error"),
                    TextButton("Map/Projects/Retry", out ui.RetryButton, IconKind.Refresh).Get(out SceneObject retry))
                .Spaced(0).MaxWidth(Metrics.PanelWidth).Background(Palette.Surface, Metrics.ControlRadius).Floating());
        foreach (var graphic in retry.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = true;
        return notice;
    });

    /// <summary>Told once, when the map's tile service gives nothing; the map stays usable under it.</summary>
    public static AutoCloseUI ServiceError() => NewScreen<AutoCloseUI>(Stacking.Screens + 2, ui =>
    {
        ui.DefaultAutoCloseDelay = ServiceErrorSeconds;
        return BesideTheButtons(
            Notice(IconKind.MapMarkerOff, Palette.Error, "Map/Tiles/Error").MaxWidth(Metrics.PanelWidth).Floating());
    });

    public static BackableUI Help() => NewScreen<BackableUI>(Stacking.Menu + 1, ui => Dialog(
        Header(Heading("Map/Help/Title")),
        Column(
            Hint(IconKind.GestureSwipe, "Map/Help/Move"),
            Hint(IconKind.MapMarkerOutline, "Map/Help/Marker"),
            Hint(IconKind.Numeric2CircleOutline, "Map/Help/Cluster"),
            Divider(),
            Column([
                Strong("Map/Help/Colors"),
                Key(ProjectDisplayStatus.SurveyOpen, "Project/Status/SurveyOpen"),
                Key(ProjectDisplayStatus.SurveyCommingSoon, "Project/Status/ComingSoon"),
                Key(ProjectDisplayStatus.SurveyClosed, "Project/Status/Closed"),
                Key(ProjectDisplayStatus.AvailableWithoutSurvey, "Project/Status/NoSurvey"),
                Key(ProjectDisplayStatus.Draft, "Project/Status/Draft"),
                Key(ProjectDisplayStatus.MyProject, "Project/Status/Mine")]).Spaced(Gap.S)),
        PrimaryButton("Common/Close", out ui.BackButton).Cancels())
        .With(new FirstFocus { Control = ui.BackButton, MarksFocus = true }));

    private static SceneObject UnderTheBar(SceneObject content) =>
        Column(content).Aligned(Alignment.TopCenter).Fill(new Insets(Gap.M, Metrics.MapBarHeight)).ClickThrough();

    // Beside the column of map buttons in the bottom right corner, so that none of them is covered on a narrow screen.
    private static SceneObject BesideTheButtons(SceneObject content) =>
        Column(content).Aligned(Alignment.BottomCenter)
            .Fill(new Insets(Gap.M, 0, Gap.M + Metrics.ControlHeight + Gap.M, Gap.XL)).ClickThrough();

    private static SceneObject Hint(IconKind icon, string term) =>
        Row(IconDisc(icon, Palette.Primary, 40), Body(term).Grow()).Spaced(Gap.M);

    private static SceneObject Key(ProjectDisplayStatus status, string term) =>
        Row(MapMarkers.StatusSign(OneMapProjectSetter.ColorOf(status), OneMapProjectSetter.IconOf(status), Metrics.IconSize + Gap.S,
                out _, out _), Body(term).Grow())
            .Padded(Gap.S, 0).Spaced(Gap.L);
}
