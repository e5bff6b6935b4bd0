/*
 * Checks how a stick position becomes a step on the ground: along the heading of the view, with
 * 0.3 added to the forward part whenever the stick is off its centre.
 */
using Stage;
using VirtualReality.States;

namespace Agorion.App.Tests;

public sealed class JoystickWalkTests
{
    [Theory]
    [InlineData(0, 1, 0, 1.3f)]
    [InlineData(0, -1, 0, -0.7f)]
    [InlineData(1, 0, 1, 0.3f)]
    [InlineData(-0.5f, 0, -0.5f, 0.3f)]
    [InlineData(0, 0, 0, 0)]
    public void The_stick_walks_along_the_view_with_a_forward_bias_and_rests_at_the_centre(
        float x, float y, float right, float forward)
    {
        // Looking east, and somewhat down: only the heading counts.
        var step = JoystickWalk.Step(new Vector2(x, y), Curve.Linear(), new Vector2(1, 2), new Vector3(1, -1, 0));
        // Facing east, forward is +X and right is -Z. Stick (0, 1) gives 1 + 0.3 = 1.3 forward,
        // times the forward speed of 2, so x is 2.6.
        Near.Equal(new Vector3(2 * forward, 0, -right), step);
    }

    /// <summary>
    /// Straight down has no horizontal part to take a heading from, so the step must be zero.
    /// </summary>
    [Fact]
    public void A_view_straight_down_has_no_heading_and_walks_nowhere() =>
        Assert.Equal(Vector3.Zero, JoystickWalk.Step(new Vector2(1, 1), Curve.Linear(), Vector2.One, Vector3.Down));
}
