using Orvelle.Math.Geometry;
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>Moves a driven camera by keyboard and mouse, on top of whatever else has moved it. It starts disabled.</summary>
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
        MoveWhileHeld(keyForward, Transform.Forward);
        MoveWhileHeld(keyLeft, -Transform.Right);
        MoveWhileHeld(keyRight, Transform.Right);
        MoveWhileHeld(keyBack, -Transform.Forward);
        MoveWhileHeld(keyDown, -Transform.Up);
        MoveWhileHeld(keyUp, Transform.Up);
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
            Transform.EulerAngles += new Vector3(-turn.y, turn.x, 0);
        previousMousePosition = Mouse.Position;
    }

    private void MoveWhileHeld(Key key, Vector3 direction)
    {
        if (Keyboard.IsHeld(key))
            Move(direction);
    }
}
