using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Turns an orientation from magnetic to true north, about the world's vertical.</summary>
public class TrueDeclinationOrientationSensor : DerivedSensor<Quaternion>, IObservableOrientationSensor
{
    public TrueDeclinationOrientationSensor() : this(new Optimal.OrientationSensor())
    {
    }

    public TrueDeclinationOrientationSensor(IObservable<Quaternion> orientation)
        : this(orientation, new Optimal.TrueDeclinationSensor())
    {
    }

    /// <summary>The declination is magnetic minus true heading, in degrees: negate a value that is positive east.</summary>
    public TrueDeclinationOrientationSensor(IObservable<Quaternion> orientation, IObservable<float> declination)
        : base(orientation)
    {
        var turns = declination.DistinctUntilChanged().Select(degrees => Quaternion.AngleAxis(degrees, Vector3.Down));
        observable = orientation.WithLatestFrom(turns, (magnetic, turn) => turn * magnetic);
    }
}
