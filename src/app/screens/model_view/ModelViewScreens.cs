using Agorion.App.Theme;
using General.UI;
using ModelView.UI;
using Orvelle.UI;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>What stays around the 3D view, whatever its mode.</summary>
public static class ModelViewScreens
{
    private const string ControlsName = "Model view controls";
    private const float HintWidth = 320;

    /// <summary>The one canvas of the controls, which is switched off to keep them all out of a picture.</summary>
    public static Canvas NewControls() => Layer(ControlsName, Stacking.Screens).GetComponent<Canvas>()!;

    /// <summary>For a scene that is loaded later.</summary>
    public static Canvas FindControls() => Scenes.FindObject(ControlsName)!.GetComponent<Canvas>()!;

    public static T Among<T>(this T screen, Canvas controls) where T : UserInterface
    {
        controls.SceneObject.Containing(screen.SceneObject);
        return screen;
    }

    /// <summary>The controls are out of sight while this screen is open.</summary>
    public static T Hiding<T>(this T screen, Canvas controls) where T : UserInterface
    {
        screen.AskTurningOpen += () => controls.EnabledSelf = false;
        screen.AskTurningClose += () => controls.EnabledSelf = true;
        return screen;
    }

    /// <summary>Shows the effects camera's picture. It lets the pointer through, or every finger would count as over the UI.</summary>
    public static RawImage ViewPicture()
    {
        var picture = new RawImage { RaycastTarget = false };
        Layer("3D view", Stacking.Map, Box("Picture", picture).Fill());
        return picture;
    }

    public static ExploreModelUI ActionBar() => NewScreen<ExploreModelUI>(Stacking.Screens, ui => Column(
            Hint("ModelView/Hint").MaxWidth(HintWidth).Get(out ui.HelpSceneObject),
            Row(
                MapButton(IconKind.MapOutline, out ui.mapButton).Named("MiniMap"),
                PrimaryButton("ModelView/TakePicture", out ui.pictureButton, IconKind.CameraOutline).Floating()).Spaced(Gap.M))
        .Aligned(Alignment.BottomCenter).Padded(Gap.M, Gap.L));

    /// <summary>A remark that floats over the view, and lets gestures through.</summary>
    public static SceneObject Hint(string term) =>
        Column(Caption(term).Centered().Colored(Palette.Surface)).Named("Hint").Padded(Gap.M, Gap.S)
            .Background(Palette.Ink.WithAlpha(0.85f), Metrics.ControlRadius).ClickThrough();

    public static BackableUI LoadFailed() => NewScreen<BackableUI>(Stacking.Screens, ui => FormPage(
        null,
        EmptyState(IconKind.CubeOffOutline, "Loading/Model/Error/Title"),
        PrimaryButton("ModelView/BackToMap", out ui.BackButton, IconKind.MapOutline)));

    /// <summary>Never opened: the mode menu does its work.</summary>
    public static ModelViewSelectionUI ArVrSwitch() => NewScreen<ModelViewSelectionUI>(Stacking.Screens, ui =>
        Row(
            IconToggle(IconKind.AugmentedReality, IconKind.VirtualReality, out ui.modelViewToggle),
            IconButton(IconKind.LockOutline, out ui.disableButton).Fill().Hidden())
        .Named("Switch").Pin(Alignment.TopCenter).With(ui.selectionMainCanvas = new CanvasGroup()));
}
