/*
 * Lets consumers share sensors instead of building their own. Reading a property asks its holder
 * for the value, which runs the constructor lambda on the first read and gives the same instance
 * afterwards.
 */
using Stage;

namespace Orvelle.Sensors;

/// <summary>One instance of each of the most used optimal sensors, made on first use.</summary>
public static class BestSensors
{
    /// <summary>
    /// Building a sensor also picks its engine source and settles IsSupported, so the lambda puts
    /// that off until the property is read.
    /// </summary>
    private static readonly PerProcess<Optimal.AccelerationSensor> accelero = new(() => new());
    private static readonly PerProcess<Optimal.GravitySensor> gravito = new(() => new());
    private static readonly PerProcess<Optimal.LocationSensor> gps = new(() => new());
    private static readonly PerProcess<Optimal.MagneticSensor> compass = new(() => new());
    private static readonly PerProcess<Optimal.RotationSensor> rotation = new(() => new());
    private static readonly PerProcess<Optimal.OrientationSensor> orientation = new(() => new());
    private static readonly PerProcess<Optimal.HeadingSensor> heading = new(() => new());

    /// <summary>
    /// The interface type lets these values go straight into constructors such as
    /// InertialPoseSensor's.
    /// </summary>
    public static IObservableAccelerationSensor Accelero => accelero.Value;
    public static IObservableGravitySensor Gravito => gravito.Value;
    public static IObservableLocationSensor GPS => gps.Value;
    public static IObservableMagneticSensor Compass => compass.Value;
    public static IObservableRotationSensor Rotation => rotation.Value;
    public static IObservableOrientationSensor Orientation => orientation.Value;
    public static IObservableHeadingSensor Heading => heading.Value;
}
