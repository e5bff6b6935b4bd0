using Stage;

namespace Orvelle.Sensors;

public interface IObservableSensor
{
    /// <summary>Whether this device can deliver readings. Ask before subscribing; asking starts nothing.</summary>
    bool IsSupported { get; }
}

/// <summary>A stream of readings. Sampling starts with the first subscriber and stops after the last.</summary>
public interface IObservableSensor<out T> : IObservableSensor, IObservable<T>;

/// <summary>Acceleration without gravity, in device axes.</summary>
public interface IObservableAccelerationSensor : IObservableSensor<Vector3>;

/// <summary>Gravity, or the total acceleration, in device axes.</summary>
public interface IObservableGravitySensor : IObservableSensor<Vector3>;

public interface IObservableMagneticSensor : IObservableSensor<Vector3>;

public interface IObservablePositionSensor : IObservableSensor<Vector3>;

/// <summary>The rate of rotation about the device axes.</summary>
public interface IObservableRotationalSpeedSensor : IObservableSensor<Vector3>;

/// <summary>The device's attitude. Its heading need not be referenced to north.</summary>
public interface IObservableRotationSensor : IObservableSensor<Quaternion>;

/// <summary>An attitude whose heading is referenced to north, magnetic or true.</summary>
public interface IObservableOrientationSensor : IObservableRotationSensor;

/// <summary>In degrees.</summary>
public interface IObservableHeadingSensor : IObservableSensor<float>;

/// <summary>In degrees.</summary>
public interface IObservableHeadingAccuracySensor : IObservableSensor<float>;

public interface IObservableDistanceSensor : IObservableSensor<float>;

public interface IObservableHumiditySensor : IObservableSensor<float>;

public interface IObservableLightSensor : IObservableSensor<float>;

public interface IObservablePressureSensor : IObservableSensor<float>;

public interface IObservableTemperatureSensor : IObservableSensor<float>;

public interface IObservableLocationSensor : IObservableSensor<Location>;

public interface IObservableLocationAccuracySensor : IObservableSensor<LocationAccuracy>;

public interface IObservablePoseSensor : IObservableSensor<Pose>;
