/*
 * Emits a pan for each list that has the wanted number of fingers. The depth comes from a raycast
 * made at each press and holds until the next one. Subscribing hands the motions on and moves
 * nothing by itself.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Navigation;

/// <summary>Drags the scene at the depth of the point that was touched.</summary>
public class OnScreenNavigation : BaseNavigation, IMotionObservable
{
    public float damping = 0.9f;

    /// <summary>The number of fingers that pans.</summary>
    public int tapCount = 1;

    private readonly IObservable<Matrix4x4> observable;

    public OnScreenNavigation(NavigationConfiguration configuration) : base(configuration)
    {
        (camera, navigator) = (configuration.camera, configuration.pivot);
        // A mask of -1 has every bit set, so no layer is left out.
        var hits = CreateHitObservable(camera, ignoreGuiFingers: true, requiredFingerCount: 0, layerMask: -1, TriggerMode.UseGlobal);
        // The count is read for each list, so a change to it works at once.
        observable = DemoNavigations.PanToMoveByHit(fingersSubject.Where(fingers => fingers.Count == tapCount), camera, hits);
    }

    public Camera camera { get; }

    /// <summary>The configuration's pivot.</summary>
    public Transform navigator { get; }

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => observable.Subscribe(observer);

    public override void Constraints(Matrix4x4 previousMotion)
    {
    }

    protected override void Move(Matrix4x4 motion) => navigator.Move(motion);
}
