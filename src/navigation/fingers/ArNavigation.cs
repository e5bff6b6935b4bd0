/*
 * Merges a twist and a pan, both fed by the finger lists of the base class, into one stream of
 * motions. The pan reads the pivot's position for each list to measure its depth. Subscribing
 * hands the motions on and moves nothing by itself.
 */
using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Navigation;

/// <summary>Pans on the ground, and twists about the vertical through the place where the pivot was at first.</summary>
public class ArNavigation : BaseNavigation, IMotionObservable
{
    public Transform pivot;
    public Transform navigator;

    private readonly IObservable<Matrix4x4> observable;

    public ArNavigation(NavigationConfiguration configuration) : base(configuration)
    {
        (pivot, navigator) = (configuration.pivot, configuration.navigator);
        // The twist's centre is read here once, so the fields must be set first.
        observable = Observable.Merge(
            DemoNavigations.TwistToRotateCamByHitUp(fingersSubject, Observable.Return(new RaycastHit { Point = pivot.Position })),
            DemoNavigations.PanToMoveOnGround(fingersSubject, configuration.camera, pivot));
    }

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => observable.Subscribe(observer);

    public override void Constraints(Matrix4x4 previousMotion)
    {
    }

    protected override void Move(Matrix4x4 motion)
    {
        pivot.Move(motion);
        navigator.Move(motion);
    }
}
