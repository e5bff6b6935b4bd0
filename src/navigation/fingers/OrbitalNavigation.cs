using System.Reactive.Linq;
using Stage;

namespace Orvelle.Navigation;

/// <summary>One finger orbits the pivot; two pan and pinch.</summary>
public class OrbitalNavigation : BaseNavigation, IMotionObservable
{
    // A view starts at its greatest distance, where rounding alone must not count as leaving the limits.
    private const float Rounding = 1.0001f;

    public readonly Transform pivot;
    public readonly Transform navigator;

    private readonly IObservable<Matrix4x4> observable;
    private readonly Bounds bounds;
    private readonly float distanceMin;
    private readonly float distanceMax;

    public OrbitalNavigation(NavigationConfiguration configuration) : base(configuration)
    {
        (pivot, navigator, bounds) = (configuration.pivot, configuration.navigator, configuration.bounds);
        (distanceMin, distanceMax) = (configuration.distanceMin, configuration.distanceMax);
        observable = Observable.Merge(
            DemoNavigations.PinchToMoveCamByPivot(fingersSubject, pivot, configuration.wheelSensitivity),
            DemoNavigations.PanToMoveByPivot(fingersSubject.Where(fingers => fingers.Count > 1), configuration.camera, pivot),
            DemoNavigations.PanToRotateCamByPivot(fingersSubject.Where(fingers => fingers.Count == 1), configuration.camera, pivot));
    }

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => observable.Subscribe(observer);

    /// <summary>Keeps the pivot in the bounds, and the navigator upright, facing it and within the distances.</summary>
    public override void Constraints(Matrix4x4 previousMotion)
    {
        var correction = bounds.ClosestPoint(pivot.Position) - pivot.Position;
        pivot.Translate(correction, Space.World);
        navigator.Translate(correction, Space.World);
        navigator.LookAt(pivot.Position, Vector3.Up);

        float distance = Vector3.Distance(navigator.Position, pivot.Position);
        if (distance > distanceMax * Rounding)
            PlaceAt(distance = distanceMax);
        if (distance < distanceMin)
            PlaceAt(distanceMin);
    }

    /// <summary>The scene component moves the pivot and the navigator.</summary>
    protected override void Move(Matrix4x4 motion)
    {
    }

    private void PlaceAt(float distance) => navigator.Position = pivot.Position - distance * navigator.Forward;
}
