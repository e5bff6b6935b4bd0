/*
 * Checks the location filter, first by direct calls and then as a stream that advances with the
 * stage's frames.
 */
using System.Reactive.Subjects;
using General.Maps;
using Orvelle.Sensors;

namespace Agorion.Shell.Tests;

public class KalmanSensorTests
{
    [Fact]
    public void It_weighs_a_fix_by_the_time_passed_and_starts_afresh_after_a_reset()
    {
        // The first fix passes unchanged. One second later the gain is 18 / (18 + 9) = 2/3, which
        // moves 48 towards 51 by 2.
        var sensor = new TileMapKalmanLocationFilterSensor(new Subject<Location>(), q: 3);
        Assert.Equal(48, sensor.Filter(Fix(48, seconds: 0)).Latitude);

        // The variance has grown from 9 to 18, against the fix's 9.
        Assert.Equal(50, sensor.Filter(Fix(51, seconds: 1)).Latitude, 1e-5);

        // Without the reset, 10 would only be weighed against the old estimate.
        sensor.Reset();
        Assert.Equal(10, sensor.Filter(Fix(10, seconds: 60)).Latitude);
    }

    [Fact]
    public void Subscribers_share_one_step_a_frame_from_the_first_fix_on()
    {
        using var stage = new StageDriver();
        var fixes = new Subject<Location>();
        var sensor = new TileMapKalmanLocationFilterSensor(fixes, q: 3);
        List<Location> first = [], second = [];
        sensor.Subscribe(first.Add);
        sensor.Subscribe(second.Add);

        stage.Step(2);
        // Both fixes have the same time, so no variance is added. The latest fix is weighed again
        // each frame: a gain of 1/2 gives 48.5, then 1/3 gives 48.667. A step for each subscriber
        // would run ahead of these values.
        fixes.OnNext(Fix(48, seconds: 0));
        stage.Step();
        fixes.OnNext(Fix(49, seconds: 0));
        stage.Step(2);

        Assert.Equal([48, 48.5, 48.667], first.Select(fix => Math.Round(fix.Latitude, 3)));
        Assert.Equal(first, second);
    }

    private static Location Fix(double latitude, double seconds) => new(latitude, 2, 100, seconds, 3, 3);
}
