using Model.States;
using ModelView.Messages;
using Orvelle.Navigation;
using Orvelle.States;
using Stage;
using TerrainMaps;
using XR;
using XR.ArSession;

namespace VirtualReality.States;

public abstract class AbstractVrViewState : AbstractStateSceneData
{
    /// <summary>The least and the greatest distance from the pivot, in diagonals of the model's bounds.</summary>
    public Vector2 zoomLimits = new(0.5f, 2.5f);

    public float sensibilityZoom = 0.8f;
}

/// <summary>What the views from outside share: the effects camera looks at a pivot, from a distance that suits the model.</summary>
public abstract class AbstractVrViewStateInstance<T> : AbstractStateInstanceWithSceneData<T>, ILateUpdatable
    where T : AbstractVrViewState
{
    protected const float wheelSensitivity = -0.15f;

    /// <summary>Metres. Rounding leaves such steps at a limit, and each would cost a whole picture.</summary>
    private const float NegligibleStep = 1e-3f;

    protected readonly Camera fxCamera = GetSharedData<FxSharedData>().fxCamera;
    protected readonly Bounds bounds = GetSharedData<SharedModel>().ModelBounds;

    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly Collider mapCollider = GetSharedData<SharedTerrainMaps>().mapManager.GetComponent<Collider>()!;
    private readonly float distanceMin;
    private readonly float distanceMax;

    protected AbstractVrViewStateInstance()
    {
        var sharedModel = GetSharedData<SharedModel>();
        sharedModel.GlassesDistanceRatio = 2;
        sharedModel.UseHardOptimization = false;

        distanceMin = MathF.Max(fxCamera.NearClipPlane, SceneData.zoomLimits.x * bounds.Size.Magnitude);
        distanceMax = SceneData.zoomLimits.y * bounds.Size.Magnitude;
        QualitySettings.ShadowDistance = distanceMax;
    }

    protected abstract Vector3 Pivot { get; }

    protected Transform Eye => fxCamera.Transform;

    protected float StartDistance => (distanceMax - distanceMin) / 2;

    public void LateUpdate() => UpdateNearFar();

    /// <summary>Runs in every frame, also without a finger, with what passed the gate of the views.</summary>
    protected abstract void OnGesture(ViewGesture gesture);

    /// <summary>The last step of the entry, once the camera is in place.</summary>
    protected void Start()
    {
        UpdateNearFar();
        Disposables.Add(ViewGestures.Of(viewModeSharedData).Subscribe(OnGesture));
        Broadcast(new SwitchModelViewDone());
    }

    protected void PlaceAtAnAngle(Vector2 tiltLimits)
    {
        Eye.Position = Pivot + Vector3.Left * StartDistance;
        Eye.RotateAround(Pivot, Eye.Right, (tiltLimits.y - tiltLimits.x) * -0.5f);
        Eye.LookAt(Pivot);
    }

    protected void Twist(List<Finger> fingers) => Turn(Vector3.Up, Gestures.GetTwistDegrees(fingers));

    /// <summary>Also brings a camera that is beyond a limit back to it.</summary>
    /// <param name="wheelSensitivity">Zero where the wheel does not zoom.</param>
    protected void Zoom(ViewGesture gesture, float wheelSensitivity)
    {
        float distance = Vector3.Distance(Pivot, Eye.Position);
        float wanted = (1 - gesture.PinchRatio(wheelSensitivity)) * bounds.Size.Magnitude * SceneData.sensibilityZoom;
        float step = Maths.Clamp(wanted, distance - distanceMax, distance - distanceMin);
        if (MathF.Abs(step) > NegligibleStep)
            Eye.Position += Eye.Forward * step;
    }

    /// <param name="tiltLimits">Degrees below the horizon.</param>
    protected void TurnAndTilt(List<Finger> fingers, float degreesPerPixel, Vector2 tiltLimits)
    {
        var degrees = Gestures.GetScreenDelta(fingers) * degreesPerPixel;
        Turn(Vector3.Up, degrees.x);
        float pitch = Eye.EulerAngles.x;
        Turn(Eye.Right, Maths.Clamp(-degrees.y, tiltLimits.x - pitch, tiltLimits.y - pitch));
    }

    private void Turn(Vector3 axis, float degrees)
    {
        if (degrees != 0)
            Eye.RotateAround(Pivot, axis, degrees);
    }

    private Vector2 GetNearFar() => NearFarRule.GetNearFar(mapCollider.Bounds, fxCamera);

    private void UpdateNearFar() => NearFarRule.Apply(GetNearFar(), fxCamera, xrSharedData.arCamera);
}
