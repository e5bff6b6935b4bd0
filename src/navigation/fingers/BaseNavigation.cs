using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Stage;
using Stage.Streams;

namespace Orvelle.Navigation;

public interface INavigation : IDisposable
{
    void Pause();

    void Resume();
}

/// <summary>The base of the touch navigations. Its fingers run from construction, and all its gestures read the same list.</summary>
public abstract class BaseNavigation : INavigation
{
    private const float SmoothingRate = 10;

    /// <summary>In every frame, the fingers that are down and did not begin over the UI.</summary>
    protected readonly Subject<List<Finger>> fingersSubject = new();

    protected readonly CompositeDisposable subscriptions = [];
    protected IConnectableObservable<List<Finger>> fingersConnectable;

    private IDisposable pause;

    protected BaseNavigation(NavigationConfiguration configuration)
    {
        fingersConnectable = TouchObservables.OnGesture().Filter(finger => finger is { Set: true, StartedOverUi: false }).Multicast(fingersSubject);
        pause = fingersConnectable.Connect();
    }

    public void Pause() => pause.Dispose();

    public void Resume()
    {
        Pause();
        pause = fingersConnectable.Connect();
    }

    public void Dispose()
    {
        Pause();
        subscriptions.Dispose();
    }

    /// <summary>Corrects what a motion has moved.</summary>
    public abstract void Constraints(Matrix4x4 previousMotion);

    /// <summary>At each press, what lies under the centre of the fingers: the empty hit when nothing does.</summary>
    public IObservable<RaycastHit> CreateHitObservable(
        Camera camera, bool ignoreGuiFingers, int requiredFingerCount, int layerMask, TriggerMode queryTriggerInteraction)
    {
        var rays = TouchObservables.onFingerDown.Select(_ =>
            Touches.GetFingers(ignoreGuiFingers, ignoreOverUi: true, requiredFingerCount).GetRay(camera));
        return GetHit(rays, camera, layerMask, queryTriggerInteraction).Share();
    }

    protected abstract void Move(Matrix4x4 motion);

    protected virtual IObservable<RaycastHit> GetHit(IObservable<Ray> rays, Camera camera, int layerMask, TriggerMode queryTriggerInteraction) =>
        rays.Select(ray => Physics.Raycast(ray, out var hit, camera.FarClipPlane, layerMask, queryTriggerInteraction) ? hit : default);

    /// <summary>Applies each frame's motions for the rest of this navigation's life.</summary>
    /// <param name="dampening">Above 0, the last translation glides on and decays at this rate a second.</param>
    /// <param name="smoothing">Above 0, a part of each motion is carried over to the next.</param>
    protected IDisposable Subscribe(IObservable<IList<Matrix4x4>> gesturesObservable, float dampening, float smoothing)
    {
        var motions = dampening > 0
            ? gesturesObservable.Scan(Matrix4x4.Identity, (last, frame) => frame.Count > 0 ? Product(frame) : Glide(last, dampening))
            : gesturesObservable.Where(frame => frame.Count > 0).Select(Product);
        var moved = smoothing > 0 ? motions.Scan(Matrix4x4.Identity, MoveSmoothly) : motions.Do(Move);
        var subscription = moved.Subscribe(Constraints);
        subscriptions.Add(subscription);
        return subscription;
    }

    private static Matrix4x4 Product(IList<Matrix4x4> motions) => motions.Aggregate((product, next) => product * next);

    private static Matrix4x4 Glide(Matrix4x4 last, float dampening) =>
        Motion.Translate(last.Position * (1 - Maths.Clamp01(dampening * Time.DeltaTime)));

    /// <returns>What is left to apply.</returns>
    private Matrix4x4 MoveSmoothly(Matrix4x4 remainder, Matrix4x4 motion)
    {
        var total = motion * remainder;
        float carried = Maths.Clamp01(Time.DeltaTime * SmoothingRate);
        var step = Motion.Move(total.Position * (1 - carried), Quaternion.Lerp(total.Rotation, Quaternion.Identity, carried));
        Move(step);
        return total * step.Inverse;
    }
}
