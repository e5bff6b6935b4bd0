/*
 * Builds three pieces of touch feedback: a screen that pairs a raw image with an orthographic
 * camera, a template of a tap ring and a template of a trail. The trail and the camera are tied
 * together only by the layer constant: the trail's object sits on it and the camera's culling mask
 * selects it.
 */
using Accessibility.UI;
using Agorion.App.Theme;
using Fx;
using Stage;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.App.Screens;

/// <summary>The marks and trails of the visual touch feedback.</summary>
public static class TouchEffects
{
    /// <summary>Only the effects camera draws this layer.</summary>
    public const int TrailLayer = 23;

    public static AccessibilityFxUi Screen() => NewScreen<AccessibilityFxUi>(Stacking.TouchEffects, ui =>
    {
        ui.fxImage = new RawImage { RaycastTarget = false, EnabledSelf = false };
        // Clears to a transparent colour, so whatever the trails leave uncovered stays see-through
        // in the camera's picture.
        ui.fxCamera = new Camera
        {
            Orthographic = true,
            NearClipPlane = -1,
            FarClipPlane = 1,
            ClearMode = CameraClearMode.SolidColor,
            BackgroundColor = Color.Clear,
            CullingMask = LayerMask.Of(TrailLayer),
        };
        return Box("Trails", ui.fxImage).Containing(Box("Camera", ui.fxCamera));
    });

    public static SceneObject Tap() => SceneObject.Template(() =>
    {
        var ring = new Image { CornerRadius = Corners.Round, OutlineWidth = Gap.XS, RaycastTarget = false };
        // Scale runs from 0.3 to 1.4 while opacity falls from 1 to 0, so the ring is gone when it
        // is widest.
        return Box("Tap", ring).Sized(Metrics.ControlHeight).With(new Shockwave
        {
            image = ring,
            AnimationSpeed = 20,
            ScaleCurve = Curve.Linear(0, 0.3f, 1, 1.4f),
            OpacityCurve = Curve.Linear(0, 1, 1, 0),
        });
    });

    public static SceneObject Trail() => SceneObject.Template(() =>
        new SceneObject("Trail", new TrailRenderer { Lifetime = 0.5f, StartWidth = Gap.M, EndWidth = 0, AutoDestruct = true, EnabledSelf = false })
        {
            Layer = TrailLayer,
        });
}
