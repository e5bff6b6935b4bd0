using System.Reactive.Disposables;
using Orvelle.Common;
using Stage;

namespace Orvelle.Navigation;

/// <summary>The authored set-up of a navigation. What is left unset is worked out so as to frame the model.</summary>
[Serializable]
public class NavigationConfigurator
{
    /// <summary>Whether recentring places the camera, or else the navigator.</summary>
    public bool OrbitalView = true;

    public bool ignoreGuiFingers = true;

    /// <summary>How strongly the wheel pinches, from -1 to 1.</summary>
    public float wheelSensitivity = -0.15f;

    /// <summary>Defines the motion; one is made when there is none.</summary>
    public Camera? camera;

    /// <summary>What is moved; the camera when there is none.</summary>
    public Transform? navigator;

    public SceneObject? model;
    public bool recenterCamera = true;
    public NullableVector3 position = new();
    public NullableQuaternion rotation = new();
    public NullableFloat distance = new();
    public NullableBounds bounds = new();
    public int layerMask = -1;
    public float dampening = 10;
    public float smoothing = 10;

    /// <param name="subscriptions">Receives the destruction of the objects that are made.</param>
    public NavigationConfiguration Compile(ICollection<IDisposable> subscriptions)
    {
        var eye = camera ?? Temporary("Camera").AddComponent<Camera>();
        var box = NullableUtility.HasValue(bounds) ? bounds.Value : model is null ? default : ToolsForNavigation.BoundsOf(model);
        var pivot = Temporary("PIVOT").Transform;
        pivot.Position = box.Center;

        var (size, framingDistance) = NullableUtility.HasValue(distance) ? (distance.Value, distance.Value) : Frame(box, eye);
        var moved = navigator ?? eye.Transform;
        if (recenterCamera)
        {
            var turn = NullableUtility.HasValue(rotation) ? rotation.Value : Quaternion.Euler(45, 45, 0);
            var place = NullableUtility.HasValue(position) ? position.Value : box.Center - framingDistance * (turn * Vector3.Forward);
            (OrbitalView ? eye.Transform : moved).SetPositionAndRotation(place, turn);
            eye.Transform.Rotation = turn;
        }

        return new NavigationConfiguration
        {
            camera = eye,
            navigator = moved,
            pivot = pivot,
            bounds = box,
            distanceMax = framingDistance,
            distanceMin = size / 5,
            wheelSensitivity = wheelSensitivity,
            layerMask = layerMask,
            dampening = dampening,
            smoothing = smoothing,
        };

        SceneObject Temporary(string name)
        {
            var made = new SceneObject(name);
            subscriptions.Add(Disposable.Create(() => made.Destroy()));
            return made;
        }
    }

    /// <summary>At that distance the box's diagonal fills the narrower field of view.</summary>
    private static (float Size, float Distance) Frame(Bounds box, Camera eye)
    {
        float size = box.Size.Magnitude;
        float focal = ToolsForNavigation.Fov2Focal(eye.FieldOfView);
        return (size, size * MathF.Max(focal, focal / eye.Aspect) / 2);
    }
}

public class NavigationConfiguratorMB : Component
{
    public NavigationConfigurator configurator = new();
}
