using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Navigation;

/// <summary>One drag of a mouse button, begun outside the UI. The stream completes on release.</summary>
public abstract class MouseMotion(MouseButton button) : IMotionObservable
{
    public MouseButton mouseButton = button;

    protected IObservable<Vector2> Positions => Frames.EveryUpdate
        .Select(_ => Mouse.Position)
        .SkipWhile(position => !Mouse.WentDown(mouseButton) || Touches.IsOverUi(position))
        .TakeWhile(_ => !Mouse.WentUp(mouseButton));

    protected IObservable<Vector2> Deltas => Positions.Pairwise().Select(pair => pair.Current - pair.Previous);

    protected abstract IObservable<Matrix4x4> Motions { get; }

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => Motions.Subscribe(observer);
}

/// <summary>Moves nothing, but keeps the other inputs from taking over during its drag.</summary>
public class FakeMouseMotion : MouseMotion
{
    public FakeMouseMotion(NavigationConfiguration configuration) : base(MouseButton.Left)
    {
    }

    protected override IObservable<Matrix4x4> Motions => Positions.Select(_ => Matrix4x4.Identity);
}

public abstract class RotationMouseMotion(NavigationConfiguration configuration, Transform centre) : MouseMotion(MouseButton.Right)
{
    /// <summary>Degrees for a drag across the larger side of the view.</summary>
    public float maxFov = 180;

    protected override IObservable<Matrix4x4> Motions =>
        Deltas.Select(delta => Motion.Drag(delta, configuration.camera, maxFov, centre.Position, configuration.navigator.Right));
}

public class HeadRotationMouseMotion(NavigationConfiguration configuration)
    : RotationMouseMotion(configuration, configuration.camera.Transform);

public class PivotRotationMouseMotion(NavigationConfiguration configuration) : RotationMouseMotion(configuration, configuration.pivot);

/// <summary>The scene follows the pointer at the pivot's distance from the eye.</summary>
public abstract class TranslationMouseMotion(NavigationConfiguration configuration, Transform eye) : MouseMotion(MouseButton.Middle)
{
    public float shiftScale = 4;

    protected override IObservable<Matrix4x4> Motions => Deltas.Select(delta =>
    {
        float focal = CameraUtility.Fov2Focal(configuration.camera.FieldOfView, configuration.camera.PixelHeight);
        float unitsPerPixel = Vector3.Distance(configuration.pivot.Position, eye.Position) / focal;
        return Motion.Translate(-(Keyboard.Shift ? shiftScale : 1) * unitsPerPixel * delta, configuration.navigator);
    });
}

public class OnScreenTranslationMouseMotion(NavigationConfiguration configuration)
    : TranslationMouseMotion(configuration, configuration.navigator);

public class OnGroundTranslationMouseMotion(NavigationConfiguration configuration)
    : TranslationMouseMotion(configuration, configuration.camera.Transform);

/// <summary>The wheel zooms about the pivot.</summary>
public class ScaleMouseMotion(NavigationConfiguration configuration) : IMotionObservable
{
    /// <summary>The scale for one notch up.</summary>
    public float factor = 0.955f;

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => Frames.EveryUpdate
        .Where(_ => !Maths.Approximately(Mouse.Wheel, 0))
        .Select(_ => Motion.ScaleAround(configuration.pivot.Position, MathF.Pow(factor, Mouse.Wheel)))
        .Subscribe(observer);
}
