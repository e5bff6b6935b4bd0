using Agorion.App.Theme;
using Stage;
using Stage.UI;
using VirtualReality.UI;
using XR.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The controls of the pedestrian and AR views.</summary>
public static class ArScreens
{
    /// <summary>Clears the action bar and its hint on a phone.</summary>
    private const float JoystickLift = 190;

    public static VrPedestrianUi Joystick() => NewScreen<VrPedestrianUi>(Stacking.Screens, ui => Stick(ui));

    /// <summary>The joystick over the picture of the view's own camera, which lets the pointer through.</summary>
    public static VrPedestrianUi FallbackView(out RawImage picture)
    {
        var image = picture = new RawImage { RaycastTarget = false };
        return NewScreen<VrPedestrianUi>(Stacking.Map + 1, ui => Overlay(Box("Picture", image).Fill(), Stick(ui)));
    }

    public static ArGpsUI GpsPrecision() => NewScreen<ArGpsUI>(Stacking.Screens, ui =>
    {
        (ui.preciseColor, ui.impreciseColor) = (Palette.Surface, Palette.ErrorOnDark);
        return Row(Icon(IconKind.CrosshairsGps).Colored(Palette.Surface), Caption(out ui.text).Colored(Palette.Surface))
            .Named("GpsPrecision").Spaced(Gap.XS).Padded(Gap.S + 2, Gap.XS)
            .Background(Palette.Ink.WithAlpha(0.85f), Metrics.ControlRadius).ClickThrough()
            .Pin(Alignment.TopLeft, y: Metrics.MapBarHeight);
    });

    /// <summary>
    /// Hidden until the session tracks. It stands under the mode button, since at the bottom of a phone the action bar takes the
    /// whole width.
    /// </summary>
    public static ReScanUI ReScan() => NewScreen<ReScanUI>(Stacking.Screens, ui =>
    {
        var button = MapButton(IconKind.Refresh, out ui.reScanButton).Named("ReScan").Hidden();
        return Row(button).Pin(Alignment.TopRight, y: Metrics.MapBarHeight + Metrics.ControlHeight + Gap.S);
    });

    private static SceneObject Stick(VrPedestrianUi ui) =>
        JoystickPad(out ui.joystick).Pin(Alignment.BottomLeft, Gap.L, JoystickLift);
}
