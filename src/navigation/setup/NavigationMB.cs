/*
 * Builds a navigation when enabled, drives the navigator and the pivot with its motions, and takes
 * it all down when disabled. OnEnabled compiles the configuration, creates the navigation from the
 * type and subscribes Apply, which runs once for each motion. The type must be set before that,
 * which the generic subclass does in OnCreated.
 */
using System.Reactive.Disposables;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Navigation;

/// <summary>Runs a navigation while it is enabled. A motion that breaks a constraint, or ends too low, is undone.</summary>
public class NavigationMB : Component
{
    private const float LeastHeight = 1;

    /// <summary>Looked up on this object and its ancestors when it is not set.</summary>
    public NavigationConfiguratorMB? configuratorMB;

    public Type type = null!;

    [NotAuthored]
    public IMotionObservable? navigation;

    /// <summary>Whether undoing restores the navigator as well as the pivot.</summary>
    public bool isOrbit;

    private readonly CompositeDisposable subscriptions = [];
    private Transform navigator = null!;
    private Transform pivot = null!;

    public virtual void Move(Matrix4x4 motion)
    {
        pivot.Move(motion);
        navigator.Move(motion);
    }

    protected override void OnEnabled()
    {
        configuratorMB ??= SceneObject.GetComponentInParent<NavigationConfiguratorMB>();
        if (configuratorMB is null)
        {
            Log.Error($"The navigation of {Name} has no {nameof(NavigationConfiguratorMB)}.");
            return;
        }

        // The pivot and any other object made here go into the subscriptions, so they last until
        // the component is disabled and are made anew at the next enabling.
        var configuration = configuratorMB.configurator.Compile(subscriptions);
        (navigator, pivot) = (configuration.navigator, configuration.pivot);
        navigation = configuration.Instanciate(type);
        subscriptions.Add(navigation.Subscribe(Apply));
        if (navigation is IDisposable disposable)
            subscriptions.Add(disposable);
    }

    /// <summary>
    /// Clear disposes the contents but keeps the collection usable. After Dispose, whatever the
    /// next enabling adds would be disposed at once.
    /// </summary>
    protected override void OnDisabled() => subscriptions.Clear();

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot is
    /// the cosine of half the angle between them, so the limit lets through about 0.16 degrees.
    /// </summary>
    private static bool IsAt(Transform transform, Pose pose) =>
        transform.Position == pose.position && MathF.Abs(Quaternion.Dot(transform.Rotation, pose.rotation)) > 0.999999f;

    private void Apply(Matrix4x4 motion)
    {
        var before = (Navigator: PoseUtility.From(navigator), Pivot: PoseUtility.From(pivot));
        Move(motion);
        // Taken between the move and the constraints, so that a difference found below can only be
        // a correction.
        var moved = (Navigator: PoseUtility.From(navigator), Pivot: PoseUtility.From(pivot));
        (navigation as BaseNavigation)?.Constraints(motion);
        if (IsAt(navigator, moved.Navigator) && IsAt(pivot, moved.Pivot) && navigator.Position.y >= LeastHeight)
            return;

        // Without this, the navigator keeps its moved and corrected pose while the pivot goes
        // back.
        if (isOrbit)
            before.Navigator.ApplyTo(navigator);
        before.Pivot.ApplyTo(pivot);
    }
}

public abstract class NavigationMB<T> : NavigationMB where T : IMotionObservable
{
    protected override void OnCreated() => type = typeof(T);
}

public class ArNavigationMB : NavigationMB<ArNavigation>;

public class OnScreenNavigationMB : NavigationMB<OnScreenNavigation>;

public class EnginePerspectiveNavigationMB : NavigationMB<EnginePerspectiveNavigation>;

public class EngineOrthographicNavigationMB : NavigationMB<EngineOrthographicNavigation>;

public class OrbitalNavigationMB : NavigationMB<OrbitalNavigation>
{
    /// <summary>Frames the model once more, now that the scene is complete. The box around it lasts for this frame.</summary>
    protected override void OnStart()
    {
        if (configuratorMB is null)
            return;

        // Holds what this second compilation makes, apart from the objects of the running
        // navigation, and destroys it when the method ends.
        using var temporary = new CompositeDisposable();
        // Only the bounds are kept, but with recenterCamera set the call also poses an authored
        // camera again.
        var bounds = configuratorMB.configurator.Compile(temporary).bounds;
        SceneObject.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size }).Destroy();
    }
}
