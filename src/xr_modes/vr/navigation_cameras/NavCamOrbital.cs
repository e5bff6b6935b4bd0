/*
 * Turns touches into a yaw, a pitch and a distance, and places an invisible target from them; the
 * camera then eases towards that target, except where Reset makes it jump. Reset has to run before
 * the finger handlers, because it creates the target if need be and reads the three values from
 * its pose. The handlers change those values, Refresh makes the target's pose from them, and
 * OnUpdate repeats Refresh in each frame before it moves the camera.
 */
using Orvelle.Common;
using Stage;

namespace VirtualReality;

/// <summary>Orbits a point at a short distance. One finger turns, two zoom.</summary>
public class NavCamOrbital : NavCam
{
    private const float TurningBoost = 25;
    private const float ZoomingBoost = 5;

    /// <summary>On enabling, resume from where the camera was disabled.</summary>
    public bool keepLastPosition;

    /// <summary>Otherwise, go back to the camera's first pose.</summary>
    public bool preservPosition = true;

    /// <summary>The rate at which the camera follows its target, a second.</summary>
    public float speed = 6;

    public float zoomPower = 0.15f;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public float distanceMin = 0.2f;
    public float distanceMax = 1.2f;
    public float distance = 1;

    /// <summary>Added to the orbit's centre.</summary>
    public Vector3 offset;

    public float xSpeed = 600;
    public float ySpeed = 200;
    public float initialXSpeed = 150;
    public float initialYSpeed = 300;

    private CharacterController controller = null!;
    private Finger? curFinger;
    private Finger? secondFinger;
    private Vector3 initPos;
    private Quaternion initRot;
    private Vector3 lastPos;
    private Quaternion lastRot = Quaternion.Identity;
    private float addedSpeed;
    /// <summary>
    /// Zero until the first finger is accepted, then 0.05 up from there on; Refresh adds it to
    /// offset.
    /// </summary>
    private Vector3 pinchCenter;
    private bool initDone;

    /// <summary>Yaw, in degrees.</summary>
    private float x;

    /// <summary>Pitch, in degrees.</summary>
    private float y;

    public enum FlyMode
    {
        IDLE,
        ROTATE,
        ZOOM,
    }

    public FlyMode mode { get; private set; }

    public Transform target => controller.Transform;

    /// <summary>
    /// One turn at most comes off before the clamp: between -20 and 80, 370 gives 10, but 300 gives
    /// 80.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max) => Maths.Clamp(NavCamUtility.WrapOnce(angle), min, max);

    public static float GetPercentDistance(Vector2 screenPos1, Vector2 screenPos2) => NavCamUtility.PercentDistance(screenPos1, screenPos2);

    /// <summary>
    /// Run it once, while the camera still has its first pose: a second run would record a later
    /// pose and make another target. Hence initDone, which the callers test.
    /// </summary>
    public void Init()
    {
        initDone = true;
        (initPos, initRot) = (Transform.Position, Transform.Rotation);
        cam = SceneObject.GetAddComponent<Camera>();
        controller = this.NewTarget("OrbitalCamTarget", new CharacterController { Radius = 0.01f, Height = 0.01f });
    }

    /// <param name="autoCompute">Jumps to the first pose, scaled by the present distance.</param>
    public void Reset(bool autoCompute)
    {
        if (!initDone)
            Init();

        curFinger = secondFinger = null;
        if (autoCompute)
        {
            target.SetPositionAndRotation(initPos * distance, initRot);
            Transform.SetPositionAndRotation(target.Position, target.Rotation);
        }
        else if (keepLastPosition)
        {
            target.SetPositionAndRotation(lastPos, lastRot);
        }
        else if (preservPosition || target.Position == Vector3.Zero)
        {
            // A target at the origin, where NewTarget leaves it, has no pose to keep, so the first
            // pose is used even without preservPosition.
            target.SetPositionAndRotation(initPos, initRot);
        }

        // The pitch is read from -180 to 180, so that a camera looking up is not taken for one looking almost straight down.
        (x, y) = (target.EulerAngles.y, Maths.DeltaAngle(0, target.EulerAngles.x));
        distance = Vector3.Distance(offset, target.Position);
        mode = FlyMode.IDLE;
    }

    /// <param name="rot">Euler angles.</param>
    public void SetTarget(Vector3 pos, Vector3 rot)
    {
        if (!initDone)
            return;

        target.SetPositionAndRotation(pos, Quaternion.Euler(rot));
        Reset(autoCompute: false);
    }

    public void Refresh(Vector2 dragMove)
    {
        // Clamps a copy, since Reset may leave distance outside the limits: a pose 3 away is shown
        // at 1.2, while distance stays 3 until DoZoom clamps it.
        float radius = Maths.Clamp(distance, distanceMin, distanceMax);
        // The root slows the turn as the orbit widens: with xSpeed at 150, a drag of 0.2 turns 15
        // degrees at radius 1, and 30 at 0.25.
        x += xSpeed * dragMove.x / (2 * MathF.Sqrt(radius));
        y = ClampAngle(y + ySpeed * dragMove.y * -0.02f, yMinLimit, yMaxLimit);
        var rotation = Quaternion.Euler(y, x, 0);
        target.SetPositionAndRotation(rotation * new Vector3(0, 0, -radius) + pinchCenter + offset, rotation);
    }

    public void RefreshSpeed()
    {
        ySpeed = initialYSpeed;
        // The factors multiply: from 150, a distance of 200 gives 600, and one of 600 gives 1200.
        xSpeed = initialXSpeed * (distance > 10 ? 2 : 1) * (distance > 100 ? 2 : 1) * (distance > 500 ? 2 : 1);
    }

    /// <summary>A positive zoom shortens the distance.</summary>
    public void DoZoom(float zoom)
    {
        float step = zoomPower * zoom * Time.DeltaTime * Screen.Dpi / 50 * (distance < 3 ? 0.5f : 1);
        step *= (distance > 500 ? 6 : 1) * (distance > 50 ? 3 : 1);
        distance = Maths.Clamp(distance - step, distanceMin, distanceMax);
    }

    protected override void _Awake()
    {
        if (!initDone)
            Init();
    }

    protected override void OnEnabled()
    {
        Reset(autoCompute: false);
        Touches.FingerDown += OnFingerDown;
        Touches.FingerSet += OnFingerSet;
        Touches.FingerUp += OnFingerUp;
        cam!.EnabledSelf = true;
    }

    protected override void OnDisabled()
    {
        Touches.FingerDown -= OnFingerDown;
        Touches.FingerSet -= OnFingerSet;
        Touches.FingerUp -= OnFingerUp;
        mode = FlyMode.IDLE;
        cam!.EnabledSelf = false;
        (lastPos, lastRot) = (target.Position, target.Rotation);
    }

    protected override void OnUpdate()
    {
        // There is no drag here, but this carries a distance changed by DoZoom into the target's
        // pose.
        Refresh(Vector2.Zero);
        // In a frame of 0.02 s the camera covers 0.12 of the way at rest, 0.62 while turning and
        // 0.22 while zooming.
        Transform.EaseTowards(target, speed + addedSpeed);
        RefreshSpeed();
    }

    private void OnFingerDown(Finger finger)
    {
        // A finger that lands on the UI is not stored, so OnFingerSet ignores the rest of its
        // touch.
        if (IsPointerOverUIObject())
            return;

        if (curFinger is null)
            (curFinger, mode, pinchCenter) = (finger, FlyMode.ROTATE, new Vector3(0, 0.05f, 0));
        else if (secondFinger is null)
            (secondFinger, mode) = (finger, FlyMode.ZOOM);
    }

    private void OnFingerSet(Finger finger)
    {
        if (finger != curFinger)
            return;

        // Turning goes first, so that in a pinch DoZoom's smaller boost replaces the one set here.
        DoRotateAround(finger);
        if (mode == FlyMode.ZOOM)
            DoZoom(finger);
    }

    private void OnFingerUp(Finger finger)
    {
        if (finger == curFinger)
            curFinger = null;
        if (finger == secondFinger)
            secondFinger = null;
        (mode, addedSpeed) = (FlyMode.IDLE, 0);
    }

    private void DoRotateAround(Finger finger)
    {
        addedSpeed = TurningBoost;
        // Opposite moves cancel out, so an even pinch zooms without turning, while two fingers
        // that move together add up.
        var move = ScreenUtility.Percent(finger.ScreenDelta + (secondFinger?.ScreenDelta ?? Vector2.Zero));
        Refresh(move * (1000 * Time.DeltaTime));
    }

    private void DoZoom(Finger finger)
    {
        if (secondFinger is null)
            return;

        addedSpeed = ZoomingBoost;
        DoZoom(NavCamUtility.Spreading(finger, secondFinger));
    }
}
