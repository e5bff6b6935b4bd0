using Explore.States;
using Orvelle.States;
using Stage;

namespace Agorion.Explore.Tests;

public class RegisterGpsTests
{
    /// <summary>
    /// The sensors go on one a frame once the location is allowed, and are off once the state is left: a change asked for
    /// meanwhile waits for the entry, and a machine disposed while the state waits (for the permission, or between the
    /// compass and the GPS) switches none of them on afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "stay", "compass gps")]
    [InlineData(true, -1, "stay", "compass gps")]
    [InlineData(false, 0, "change", "")]
    [InlineData(true, 0, "change", "")]
    [InlineData(false, 0, "dispose", "")]
    [InlineData(false, 1, "dispose", "")]
    [InlineData(true, 0, "dispose", "")]
    public void The_sensors_run_only_while_the_state_is_entered(bool asksFirst, int leaveAt, string leave, string expected)
    {
        using var stage = new StageDriver();
        if (asksFirst)
            SimulatedDevice.Current.RefusedPermissions.Add(Permissions.FineLocation);
        var root = StateTree.Build(t => t.State<Plain>("R",
            t.State<RegisterGpsStateInstance>("Gps", new RegisterGpsState()), t.State<Plain>("Away"))).GetComponent<StateComponent>()!;
        stage.Step();
        if (asksFirst)
        {
            stage.Step(2);
            Assert.False(Device.Compass.Enabled);
            SimulatedDevice.Current.RefusedPermissions.Clear();
        }

        for (int frame = 0; frame < 5; frame++)
        {
            if (frame == leaveAt && leave == "dispose")
                root.Factory!.Dispose();
            else if (frame == leaveAt)
                root.Factory!.ChangeState("Away");
            stage.Step();
        }

        var on = new[] { (Device.Compass.Enabled, "compass"), (Device.Location.Status != LocationServiceStatus.Stopped, "gps") };
        Assert.Equal(expected, string.Join(' ', on.Where(sensor => sensor.Item1).Select(sensor => sensor.Item2)));
    }

    private sealed class Plain : AbstractStateInstance;
}
