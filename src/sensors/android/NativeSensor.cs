using System.Reactive.Linq;
using Stage;

namespace Orvelle.Sensors.Android;

/// <summary>A native sensor that turns its arrays of values into readings of one type.</summary>
public abstract class NativeSensor<T>(AbstractNativeSensor.SENSOR_TYPE sensorType, int floatCount)
    : AbstractNativeSensor(sensorType, floatCount), IObservableSensor<T>
{
    public IDisposable Subscribe(IObserver<T> observer) => Read(observableRaw).Subscribe(observer);

    protected abstract IObservable<T> Read(IObservable<float[]> raw);
}

/// <summary>One value, in the platform's unit.</summary>
public abstract class NativeScalarSensor(AbstractNativeSensor.SENSOR_TYPE sensorType) : NativeSensor<float>(sensorType, 1)
{
    protected override IObservable<float> Read(IObservable<float[]> raw) => raw.Select(values => values[0]);
}

/// <summary>Three values in the platform's unit, turned with the display and then given the signs of the engine's axes.</summary>
public abstract class NativeVectorSensor(AbstractNativeSensor.SENSOR_TYPE sensorType, Vector3 signs)
    : NativeSensor<Vector3>(sensorType, 3)
{
    protected override IObservable<Vector3> Read(IObservable<float[]> raw) =>
        raw.Select(values => Vector3.Scale(ChangeOrientation(new(values[0], values[1], values[2])), signs));
}
