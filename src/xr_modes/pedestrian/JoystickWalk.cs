using Orvelle.Math.Geometry;
using Stage;

namespace VirtualReality.States;

/// <summary>How a joystick's position becomes a step on the ground, in the pedestrian views.</summary>
public static class JoystickWalk
{
    /// <summary>Added to the forward axis whenever the stick is touched, so that a walker never stands quite still.</summary>
    public const float ForwardBias = 0.3f;

    /// <summary>
    /// The horizontal move for one joystick value: forward along the view's heading by the y axis, to its right by the x axis.
    /// A stick at rest, or a view that looks straight up or down, gives nothing.
    /// </summary>
    /// <param name="curve">Maps the size of each axis, 0 to 1, to a factor; the sign is kept.</param>
    /// <param name="speed">Sideways (x) and forward (y) reach at full factor.</param>
    /// <param name="viewForward">The world direction in which the view looks.</param>
    public static Vector3 Step(Vector2 value, Curve curve, Vector2 speed, Vector3 viewForward)
    {
        if (value.SqrMagnitude <= 0)
            return Vector3.Zero;

        var mapped = value.Map(c => Sign(c) * curve.Evaluate(MathF.Abs(c)));
        mapped.y += ForwardBias;
        var scaled = new Vector2(mapped.x * speed.x, mapped.y * speed.y);
        var heading = new Vector2(viewForward.x, viewForward.z).Normalized;
        var side = heading.Perp();
        return new Vector3(scaled.y * heading.x - scaled.x * side.x, 0, scaled.y * heading.y - scaled.x * side.y);
    }

    private static float Sign(float c) => c >= 0 ? 1 : -1;
}
