/*
 * Measures the bytes that a frame allocates while an orientation sensor has a subscriber, which
 * stays subscribed until the measurement is over; the limit is zero.
 */
using Orvelle.Sensors.Orvelle;

namespace Agorion.Benchmarks;

internal static class SensorBudgets
{
    [Budget("Orientation fusion step, from the device to true north: allocation")]
    public static Result FusionAllocation()
    {
        using var stage = new StageDriver();
        using var subscription = new TrueDeclinationOrientationSensor().Subscribe(_ => { });
        return Result.Absolute(Measure.AllocatedBytes(() => stage.Step()), limit: 0, "B");
    }
}
