using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Optimal;

/// <summary>
/// Magnetic minus true heading, in degrees. Without a true heading it invents one value, so it is always supported.
/// </summary>
public class TrueDeclinationSensor() : OptimalSensor<float>(Choose())
{
    private static IObservable<float> Choose() =>
        new Engine.TrueDeclinationSensor() is { IsSupported: true } sensor ? sensor : Observable.Return(Rng.Range(-10f, 10f));
}
