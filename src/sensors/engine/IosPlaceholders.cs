using Stage;

namespace Orvelle.Sensors.iOS;

public class AccelerationSensor : UnsupportedSensor<Vector3>, IObservableAccelerationSensor;

public class CalibratedMagneticSensor : UnsupportedSensor<Vector3>, IObservableMagneticSensor;

public class CompassHeadingSensor : UnsupportedSensor<float>, IObservableHeadingSensor;

public class MagneticSensor : UnsupportedSensor<Vector3>, IObservableMagneticSensor;

public class RotationRateSensor : UnsupportedSensor<Vector3>;
