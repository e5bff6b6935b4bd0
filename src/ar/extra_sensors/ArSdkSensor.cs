using Stage;

namespace Orvelle.Sensors.ArSdk;

/// <summary>Stands for the rotation sensor of an AR kit that is not included.</summary>
public class ArSdkSensor : UnsupportedSensor<Quaternion>;
