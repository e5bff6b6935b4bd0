using Orvelle.Math.Geometry;
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>
/// Moves a driven camera by keyboard and mouse, on top of whatever else has moved it: the keys level, and up or down along the
/// world's up. It starts disabled.
/// </summary>
public sealed class CameraController : Component
{
    public PoseDriver arCamera = null!;

    /// <summary>Metres a second.</summary>
    public float moveSpeed = 1;

    /// <summary>Degrees a second for each pixel that the mouse moves.</summary>
    public float turnSpeed = 5;
    public Key keyForward = Key.Z;
    public Key keyLeft = Key.Q;
    public Key keyBack = Key.S;
    public Key keyRight = Key.D;
    public Key keyUp = Key.E;
    public Key keyDown = Key.A;
    public MouseButton lookMouseButton = MouseButton.Right;

    /// <summary>
    /// Degrees above or below the horizon past which the mouse tilts the camera no further, short of straight up and down, so
    /// that it never turns over. A camera that something else tilted further may be tilted back.
    /// </summary>
    public float maxPitch = 85;

    private Vector3 previousMousePosition;

    public enum MouseButton
    {
        Left,
        Right,
        Middle,
    }

    public void Move(Vector3 direction) => Transform.Position += direction * (Time.DeltaTime * moveSpeed);

    protected override void OnCreated() => EnabledSelf = false;

    protected override void OnLateUpdate()
    {
        PoseUtility.From(arCamera).ApplyTo(Transform);
        Look((Stage.MouseButton)lookMouseButton);
        // A person walks level whichever way the phone is tilted, and raises or lowers it along the world's up.
        var (forward, right) = LevelAxes();
        MoveWhileHeld(keyForward, forward);
        MoveWhileHeld(keyLeft, -right);
        MoveWhileHeld(keyRight, right);
        MoveWhileHeld(keyBack, -forward);
        MoveWhileHeld(keyDown, Vector3.Down);
        MoveWhileHeld(keyUp, Vector3.Up);
        PoseUtility.From(Transform).ApplyTo(arCamera);
    }

    private void Look(Stage.MouseButton button)
    {
        if (!Mouse.IsHeld(button))
            return;
        if (Mouse.WentDown(button))
            previousMousePosition = Mouse.Position;

        var turn = ((Vector3)Mouse.Position - previousMousePosition) * (Time.DeltaTime * turnSpeed);
        if (turn != Vector3.Zero)
            Turn(-turn.y, turn.x);
        previousMousePosition = Mouse.Position;
    }

    /// <param name="pitch">Degrees down.</param>
    /// <param name="heading">Degrees to the right.</param>
    private void Turn(float pitch, float heading)
    {
        var angles = Transform.EulerAngles;
        float before = Maths.DeltaAngle(0, angles.x);
        float after = Maths.Clamp(before + pitch, MathF.Min(before, -maxPitch), MathF.Max(before, maxPitch));
        Transform.EulerAngles = new Vector3(after, angles.y + heading, angles.z);
    }

    /// <summary>The heading and its right, on the ground. A phone that looks straight down heads where its top points.</summary>
    private (Vector3 Forward, Vector3 Right) LevelAxes()
    {
        var forward = Transform.Forward with { y = 0 };
        if (forward.SqrMagnitude < 1e-6f)
            forward = (Transform.Forward.y < 0 ? Transform.Up : -Transform.Up) with { y = 0 };
        forward = forward.Normalized;
        return (forward, Vector3.Cross(Vector3.Up, forward));
    }

    private void MoveWhileHeld(Key key, Vector3 direction)
    {
        if (Keyboard.IsHeld(key))
            Move(direction);
    }
}
