/*
 * Keeps one orientation mode, which decides what turns the camera: a sensor subscription, drags,
 * or neither. Gestures arrive through the static Touches.Gesture event from creation to
 * destruction; one finger goes to Drag, two scale Zoom. The switching mode decides whether a drag
 * may take the camera from the sensors and whether OnUpdate gives it back. Mode changes go through
 * SetOrientationMode, which keeps levelling, the event and the subscription in step.
 */
using System.Reactive.Disposables;
using Orvelle.Sensors;
using Stage;
using Optimal = Orvelle.Sensors.Optimal;

namespace Orvelle.MediasViewer;

public enum Camera360OrientationMode
{
    None,
    Sensors,
    Finger,
}

public enum Camera360SwitchingMode
{
    None,

    /// <summary>A drag takes over from the sensors, which get the camera back five seconds after the last touch.</summary>
    Automatic,

    /// <summary>A drag takes over; going back is left to the user.</summary>
    SemiAutomatic,

    Manual,
}

/// <summary>Turns a panorama's camera by the rotation sensor or by one finger, and zooms it by two.</summary>
public class Camera360 : Component
{
    public const float DefaultAngleSpeed = 0.04f;

    private const float IdleSeconds = 5;

    public Camera cameraComponent = null!;

    /// <summary>Degrees for each unit that the finger moves, at zoom 1.</summary>
    public float angleSpeed = DefaultAngleSpeed;

    public Vector2 zoomLimits = new(1, 2);
    public bool isZoomActive = true;

    private readonly SerialDisposable orientationDisposables = new();
    /// <summary>
    /// Negative until the first write to Zoom takes the camera's own field of view, unless
    /// SetInitialFiledOfView came first.
    /// </summary>
    private float initialFieldOfView = -1;
    private Camera360SwitchingMode switchingMode;
    /// <summary>
    /// Null outside finger mode; the comparison in OnUpdate is then false, so nothing is switched.
    /// </summary>
    private float? lastTouchTime;

    public event Action<Camera360OrientationMode>? OrientationModeChanged;

    public Camera360OrientationMode Camera360OrientationMode { get; private set; }

    [NotAuthored]
    public float Zoom
    {
        get;
        set
        {
            // Clamped first: with limits 1 to 2, a value of 3 becomes 2, and an initial 60 degrees
            // narrows to 30.
            field = Maths.Clamp(value, zoomLimits.x, zoomLimits.y);
            if (initialFieldOfView < 0)
                initialFieldOfView = cameraComponent.FieldOfView;

            cameraComponent.FieldOfView = initialFieldOfView / field;
        }
    }

    private Transform Eye => cameraComponent.Transform;

    public void SetMode(Camera360SwitchingMode switchingMode, Camera360OrientationMode orientationMode)
    {
        SetSwitchingMode(switchingMode);
        SetOrientationMode(orientationMode);
    }

    public void SetSwitchingMode(Camera360SwitchingMode switchingMode) => this.switchingMode = switchingMode;

    /// <summary>A change removes the roll, and the pitch too unless the finger takes over.</summary>
    public void SetOrientationMode(Camera360OrientationMode orientationMode)
    {
        // Repeating the current mode must neither level the camera again nor restart the idle
        // time.
        if (Camera360OrientationMode == orientationMode)
            return;

        // Set before Level, which reads it to decide whether the pitch stays.
        Camera360OrientationMode = orientationMode;
        lastTouchTime = null;
        Level();
        OrientationModeChanged?.Invoke(orientationMode);
        // Assigning disposes the former subscription, so the sensor stops writing the rotation in
        // other modes. The new one starts from the levelled rotation.
        orientationDisposables.Disposable = orientationMode == Camera360OrientationMode.Sensors
            ? new Optimal.RotationSensor().OrientBy(Eye.LocalRotation).Subscribe(rotation => Eye.LocalRotation = rotation)
            : null;
    }

    public void SetZoomActive(bool isZoomActive) => this.isZoomActive = isZoomActive;

    public void SetZoomLimit(Vector2 zoomLimits) => this.zoomLimits = zoomLimits;

    public void SetAngleSpeed(float speed) => angleSpeed = speed;

    public void SetInitialFiledOfView(float fieldOfView) => initialFieldOfView = fieldOfView;

    protected virtual void Initialize()
    {
        Zoom = 1;
        Level();
        Touches.Gesture += OnGesture;
    }

    protected override void OnCreated() => Initialize();

    protected override void OnUpdate()
    {
        if (switchingMode == Camera360SwitchingMode.Automatic && Time.Now - lastTouchTime >= IdleSeconds)
            SetOrientationMode(Camera360OrientationMode.Sensors);
    }

    protected override void OnDestroyed()
    {
        Touches.Gesture -= OnGesture;
        orientationDisposables.Dispose();
    }

    private void Level()
    {
        var angles = Eye.LocalEulerAngles;
        Eye.LocalEulerAngles = new Vector3(Camera360OrientationMode == Camera360OrientationMode.Finger ? angles.x : 0, angles.y, 0);
    }

    private void OnGesture(List<Finger> fingers)
    {
        if (fingers is [{ StartedOverUi: false } finger])
            Drag(finger.ScaledDelta);
        else if (fingers.Count == 2 && isZoomActive && Camera360OrientationMode != Camera360OrientationMode.None)
            Zoom *= Gestures.GetPinchScale(fingers);

        // Comes after Drag, whose switch to finger mode clears the time. A pinch, or a touch that
        // began over the interface, counts too.
        if (Camera360OrientationMode == Camera360OrientationMode.Finger)
            lastTouchTime = Time.Now;
    }

    private void Drag(Vector2 delta)
    {
        bool mayTakeOver = switchingMode is Camera360SwitchingMode.Automatic or Camera360SwitchingMode.SemiAutomatic;
        if (mayTakeOver && Camera360OrientationMode == Camera360OrientationMode.Sensors && delta != Vector2.Zero)
            SetOrientationMode(Camera360OrientationMode.Finger);

        // A takeover just above passes this check, so the drag that caused it already turns the
        // camera.
        if (Camera360OrientationMode != Camera360OrientationMode.Finger)
            return;

        var (angles, turn) = (Eye.LocalEulerAngles, delta * (angleSpeed / Zoom));
        // DeltaAngle makes a pitch read as 350 into -10, so a turn of 5 gives -5; clamping 350
        // itself would jump to 90.
        Eye.LocalEulerAngles = new Vector3(Maths.Clamp(Maths.DeltaAngle(0, angles.x) + turn.y, -90, 90), angles.y - turn.x, angles.z);
    }
}
