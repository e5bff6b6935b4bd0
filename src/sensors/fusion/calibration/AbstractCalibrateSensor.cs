using System.Reactive.Linq;
using Orvelle.Sensors.Utilities;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>
/// Calibrates a vector sensor in the device's own axes, so that turning the screen does not undo what was learnt.
/// </summary>
public abstract class AbstractCalibrateSensor : DerivedSensor<Vector3>
{
    protected AbstractCalibrateSensor(IObservable<Vector3> sensor) : base(sensor) =>
        observable = sensor.BasisScreen2Device().Select(Select).BasisDevice2Screen().Share();

    protected abstract Vector3 Select(Vector3 input);
}
