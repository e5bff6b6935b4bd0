/*
 * Steers a camera by moving an invisible target, which the camera then eases towards in every
 * update. The target carries the character controller, so it is the target that collides, and the
 * camera trails behind it. Finger events pick a mode and move the target, with the first finger
 * driving the gesture and the second only measured against it. Keys and wheel move the same target
 * from OnUpdate. Enabling resets the target and subscribes to the touches; disabling unsubscribes
 * and stores the pose.
 */
using General;
using Orvelle.Common;
using Stage;

namespace VirtualReality;

/// <summary>Flies over the ground and stops at colliders. One finger drags; two turn, twist and zoom; keys and wheel move it too.</summary>
public class NavCamFlight : Component
{
    private const float GestureBoost = 100;
    private const float MinPitch = -75;
    private const float MaxPitch = 79;

    /// <summary>A notch of the wheel counts as this many frames of a held key.</summary>
    private const float WheelGain = 2;

    public Camera? cam;

    /// <summary>On enabling, resume from where the camera was disabled.</summary>
    public bool keepLastPosition;

    /// <summary>The rate at which the camera follows its target, a second.</summary>
    public float speed = 6;

    public float zoomPower = 15;
    public float rotateSpeed = 30;
    public float rotateAroundSpeed = 10;

    /// <summary>Fingers farther apart than this twist. In percent of the screen.</summary>
    public float switchScallLimit = 25;

    /// <summary>A change of spread beyond this turns a rotation into a zoom. In percent of the screen.</summary>
    public float zoomSwitchLimit = 10;

    /// <summary>A longer drag step is cut to one unit.</summary>
    public float maxDistance = 20;

    /// <summary>Twists about the ground between the fingers, rather than in the middle of the screen.</summary>
    public bool rotateCenterOfFinger;

    private CharacterController controller = null!;
    private Finger? curFinger;
    private Finger? secondFinger;
    /// <summary>
    /// The ground point grabbed when a drag begins, which DragTo tries to keep under the finger.
    /// </summary>
    private Vector3 startHit;
    private Vector3 initPos;
    private Quaternion initRot;
    private Vector3 lastPos;
    private Quaternion lastRot = Quaternion.Identity;
    /// <summary>
    /// Added to the follow rate during a gesture, so by default the camera follows at 106 instead
    /// of 6. Lifting a finger sets it back to 0.
    /// </summary>
    private float addedSpeed;
    private Vector3 pinchCenter;
    private float lastAngle;

    public enum FlyMode
    {
        IDLE,
        DRAG,
        ROTATE,
        ZOOM,
    }

    public FlyMode mode { get; private set; }

    public Transform target => controller.Transform;

    public static float GetPercentDistance(Vector2 screenPos1, Vector2 screenPos2) => NavCamUtility.PercentDistance(screenPos1, screenPos2);

    /// <summary>Degrees, about the middle of the screen, with both of its sides counted as equally long.</summary>
    public static float GetScreenAngle(Vector2 pos1, Vector2 pos2)
    {
        var first = ScreenUtility.Percent(pos1 - Screen.Size / 2);
        // Mirrored through the middle, so that fingers on opposite sides give like angles, which
        // are then added. Turning both by 30 degrees therefore changes the sum by 60.
        var second = ScreenUtility.Percent(Screen.Size / 2 - pos2);
        return NavCamUtility.WrapOnce(-Maths.Rad2Deg * (MathF.Atan2(first.y, first.x) + MathF.Atan2(second.y, second.x)));
    }

    /// <summary>Zero where nothing is hit.</summary>
    public Vector3 GetWorldPoint(Vector2 screenPoint, LayerMask hitMask) =>
        NavCamUtility.WorldPoint(cam, screenPoint, hitMask, "No main camera found");

    /// <summary>
    /// With the default limit a step of 15 passes whole, while one of 25 keeps its direction but
    /// shrinks to length 1. This also bounds the step when a ray misses the ground and its hit
    /// reads as zero.
    /// </summary>
    public Vector3 ClampedMove(Vector3 move) => move.Magnitude > maxDistance ? move.Normalized : move;

    /// <summary>
    /// Places only the target, so the camera glides there from wherever it is. It needs the
    /// controller made in OnCreated.
    /// </summary>
    public void Reset()
    {
        curFinger = secondFinger = null;
        target.SetPositionAndRotation(keepLastPosition ? lastPos : initPos, keepLastPosition ? lastRot : initRot);
        mode = FlyMode.IDLE;
    }

    /// <summary>
    /// Sets the camera along with the target, so there is no gap left to ease over.
    /// </summary>
    public void SetPosition(Vector3 position) => target.Position = Transform.Position = position;

    public void DoZoom(float zoom) => Fly(target.Forward * zoom);

    public void MoveAside(float move) => Fly(target.Right * move);

    protected override void OnCreated()
    {
        (initPos, initRot) = (Transform.Position, Transform.Rotation);
        cam = SceneObject.GetAddComponent<Camera>();
        controller = this.NewTarget("FlyCamTarget", new CharacterController { Center = new Vector3(0, -0.45f, 0), Radius = 1 });
    }

    protected override void OnEnabled()
    {
        Reset();
        Touches.FingerDown += OnFingerDown;
        Touches.FingerSet += OnFingerSet;
        Touches.FingerUp += OnFingerUp;
    }

    protected override void OnDisabled()
    {
        Touches.FingerDown -= OnFingerDown;
        Touches.FingerSet -= OnFingerSet;
        Touches.FingerUp -= OnFingerUp;
        // The mode is cleared here, but the fingers are forgotten only in Reset, on the next
        // enabling.
        mode = FlyMode.IDLE;
        (lastPos, lastRot) = (target.Position, target.Rotation);
    }

    protected override void OnUpdate()
    {
        Transform.EaseTowards(target, speed + addedSpeed);
        DoZoom(Mouse.Wheel * WheelGain + Held(Key.W, Key.UpArrow) - Held(Key.S, Key.DownArrow));
        MoveAside(Held(Key.D, Key.RightArrow) - Held(Key.A, Key.LeftArrow));
    }

    private static float Held(Key key, Key other) => Keyboard.IsHeld(key) || Keyboard.IsHeld(other) ? 1 : 0;

    /// <summary>
    /// Scales by frame time, so a held key gives a steady speed: at the default power, a direction
    /// of length 1 over 0.02 seconds moves 0.3 units, less if a collider stops it.
    /// </summary>
    private void Fly(Vector3 direction)
    {
        if (direction != Vector3.Zero)
            controller.Move(direction * (zoomPower * Time.DeltaTime));
    }

    private Vector3 GroundUnder(Vector2 screenPoint) => GetWorldPoint(screenPoint, LayerMask.Of(Layers.Ground));

    private void OnFingerDown(Finger finger)
    {
        // Must come before the first finger is assigned below, or one finger would count as both.
        // A third finger matches neither branch.
        if (curFinger is not null && secondFinger is null)
        {
            (secondFinger, mode) = (finger, FlyMode.ROTATE);
            pinchCenter = GroundUnder((rotateCenterOfFinger ? curFinger.ScreenPosition + finger.ScreenPosition : Screen.Size) / 2);
            lastAngle = GetScreenAngle(curFinger.ScreenPosition, finger.ScreenPosition);
        }

        if (curFinger is not null || NavCam.IsPointerOverUIObject())
            return;

        curFinger = finger;
        mode = Mouse.WentDown(MouseButton.Right) ? FlyMode.ROTATE : FlyMode.DRAG;
        // Pulls the target back to where the camera is now, dropping any easing still to come, so
        // that the drag starts from the view in which the ground was grabbed.
        if (mode == FlyMode.DRAG)
            (startHit, target.Position) = (GroundUnder(finger.ScreenPosition), Transform.Position);
    }

    private void OnFingerSet(Finger finger)
    {
        // The second finger's own events are ignored, so a pair moving together is not handled
        // twice.
        if (finger != curFinger)
            return;

        float spread = secondFinger is null ? 0 : GetPercentDistance(finger.ScreenPosition, secondFinger.ScreenPosition);
        bool twists = secondFinger is not null && spread > switchScallLimit;
        if (twists)
            DoRotateAround(finger);

        switch (mode)
        {
            case FlyMode.ZOOM:
                DoZoom(finger);
                break;
            case FlyMode.DRAG:
                DoDrag(finger);
                break;
            // A spread that began at 30 and is now 41 has changed by 11, beyond the default limit
            // of 10. This event only switches the mode; zooming starts with the next one and lasts
            // until a finger lifts.
            case FlyMode.ROTATE when secondFinger is not null
                && MathF.Abs(GetPercentDistance(finger.StartScreenPosition, secondFinger.StartScreenPosition) - spread) > zoomSwitchLimit:
                mode = FlyMode.ZOOM;
                break;
            case FlyMode.ROTATE when !twists:
                DoRotate(finger);
                break;
        }
    }

    private void OnFingerUp(Finger finger)
    {
        // Dragging uses the finger's previous position, so this last step catches up with where it
        // was lifted.
        if (mode == FlyMode.DRAG && finger == curFinger)
            DragTo(finger.ScreenPosition);

        if (finger == curFinger)
            curFinger = null;
        // Whichever finger lifts, the mode falls to IDLE, so a first finger left alone does
        // nothing until another comes down.
        if (finger == secondFinger)
            secondFinger = null;
        (mode, addedSpeed) = (FlyMode.IDLE, 0);
    }

    private void DoRotateAround(Finger finger)
    {
        float angle = GetScreenAngle(finger.ScreenPosition, secondFinger!.ScreenPosition);
        float turn = lastAngle - angle;
        // The angle wraps around: going from 179 to -179 reads as a turn of 358, really one of -2.
        // Scaled by time it would become a large spin, so it is applied whole, and the camera is
        // set at once instead of easing through it.
        bool hasJumped = MathF.Abs(turn) > 180;
        target.RotateAround(pinchCenter, Vector3.Up, hasJumped ? turn : turn * Time.DeltaTime * rotateAroundSpeed);
        if (hasJumped)
            Transform.Rotation = target.Rotation;
        lastAngle = angle;
    }

    private void DoDrag(Finger finger)
    {
        addedSpeed = GestureBoost;
        DragTo(finger.LastScreenPosition);
    }

    private void DragTo(Vector2 screenPoint)
    {
        float height = target.Position.y;
        // If the grabbed point was at x 10 and the finger is now over x 7, the target moves by 3.
        // The ground is looked up through the trailing camera, so it must catch up quickly or the
        // same gap would be applied again.
        controller.Move(ClampedMove(startHit - GroundUnder(screenPoint)));
        // Hits at different heights or a collider may shift the target vertically, but a drag must
        // keep its altitude.
        target.Position = target.Position with { y = height };
    }

    private void DoZoom(Finger finger)
    {
        if (secondFinger is null)
            return;

        addedSpeed = GestureBoost;
        DoZoom(NavCamUtility.Spreading(finger, secondFinger));
    }

    private void DoRotate(Finger finger)
    {
        addedSpeed = GestureBoost;
        var degrees = ScreenUtility.Percent(finger.ScreenDelta) * (100 * rotateSpeed * Time.DeltaTime);
        target.Rotate(Vector3.Right, degrees.y);
        // Yaw turns about the world's vertical and pitch about the target's own side axis, which
        // keeps the horizon level.
        target.Rotate(Vector3.Up, -degrees.x, Space.World);
        // Euler angles may read 280 for a pitch of -80, so the signed form is needed for the
        // clamp, which here gives -75.
        float pitch = Maths.DeltaAngle(0, target.EulerAngles.x);
        target.EulerAngles = new Vector3(Maths.Clamp(pitch, MinPitch, MaxPitch), target.EulerAngles.y, 0);
    }
}
