using Stage;

namespace Orvelle.Navigation;

/// <summary>What a navigation is made from.</summary>
public class NavigationConfiguration
{
    public Camera camera = null!;

    /// <summary>What is moved.</summary>
    public Transform navigator = null!;

    /// <summary>What it turns and zooms about.</summary>
    public Transform pivot = null!;

    public float wheelSensitivity = -0.15f;
    public bool ignoreGuiFingers = true;
    public Bounds bounds;
    public float distanceMax;
    public float distanceMin;
    public float dampening = 10;
    public float smoothing = 10;
    public int layerMask = -1;
    public TriggerMode queryTriggerInteraction;

    /// <summary>The type needs a public constructor that takes a configuration.</summary>
    public IMotionObservable Instanciate(Type type) => (IMotionObservable)Activator.CreateInstance(type, this)!;

    public IMotionObservable Instanciate<T>() where T : IMotionObservable => Instanciate(typeof(T));
}
