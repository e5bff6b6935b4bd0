/*
 * Checks that a wait bounded in game time lasts its full bound and gives up soon after it.
 */
namespace Stage.Tests;

public class GameTimeBoundTests
{
    [Fact]
    public void A_wait_bound_in_game_time_fails_once_that_much_game_time_has_gone_by_and_not_before()
    {
        using var stage = new StageDriver();
        var start = Time.PreciseNow;
        // Comes true at 0.9 s, so a bound of 1 s that fired early would fail here.
        stage.Until(() => Time.PreciseNow - start >= 0.9, withinGameSeconds: 1);

        var waited = Time.PreciseNow;
        var error = Assert.Throws<TimeoutException>(() => stage.Until(() => false, withinGameSeconds: 1));
        Assert.StartsWith("Not true within 1 s of game time: () => false", error.Message);
        // Time moves in whole frames, so the wait may overshoot by up to two of them.
        Assert.InRange(Time.PreciseNow - waited, 1, 1 + 2 * StageDriver.FrameTime);
    }
}
