/*
 * Builds the viewer's marker on the mini map and the button that leaves the map. Marker makes two
 * equal squares, one with cone and dot and one with the compass needle, and hands out their
 * RectTransforms so that they can be moved and turned independently.
 */
using Agorion.App.Theme;
using General.UI;
using Stage;
using Stage.UI;
using VirtualReality.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

public static class MiniMapScreens
{
    private const float ConeReach = 80;
    private const float DotSize = 20;

    public static VrCartoYahUI Marker() => NewScreen<VrCartoYahUI>(Stacking.Map + 1, ui =>
    {
        ui.canvas = ui.GetComponent<Canvas>()!;
        // A radial fill cuts a sector out of the disc, so the fill amount sets how wide the cone
        // opens: a quarter gives 90 degrees.
        ui.fovImage = new Image
        {
            Color = Palette.Accent.WithAlpha(0.3f),
            CornerRadius = Corners.Round,
            FillMethod = FillMethod.Radial,
            FillOrigin = FillOrigin.Top,
        };
        var dot = new Image
        {
            Color = Palette.Accent,
            CornerRadius = Corners.Round,
            Border = new Border(Palette.Surface, 3),
            Shadow = Metrics.Floating,
        };
        var marker = OnMap("Viewer", out ui.yah)
            .Containing(Box("Cone", ui.fovImage).Fill(), Box("Dot", dot).Sized(DotSize).Pin(Alignment.MiddleCenter));
        // The needle sits 40 below the top of its square, off the centre, so turning the square
        // carries it around the viewer.
        var needle = OnMap("Compass", out ui.compass)
            .Containing(Icon(IconKind.Navigation).Colored(Palette.Info).Pin(Alignment.TopCenter, y: ConeReach / 2));
        return Overlay(marker, needle).ClickThrough();
    });

    public static BackableUI Close() => NewScreen<BackableUI>(Stacking.Screens, ui =>
        PrimaryButton("ModelView/CloseMap", out ui.BackButton, IconKind.CubeOutline).Cancels().Floating()
            .Pin(Alignment.BottomCenter, y: Gap.L));

    /// <summary>A square that is placed by its centre, in screen pixels.</summary>
    private static SceneObject OnMap(string name, out RectTransform place)
    {
        // With both anchors at the parent's corner, SizeDelta is the plain size: 2 * 80 = 160 a
        // side.
        var square = Box(name).Get(out place);
        (place.AnchorMin, place.AnchorMax, place.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.One * (2 * ConeReach));
        return square;
    }
}
