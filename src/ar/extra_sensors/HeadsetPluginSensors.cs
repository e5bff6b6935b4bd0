using Stage;

namespace Orvelle.Sensors.HeadsetPlugin;

// These stand for the rotation sensors of a headset plug-in that is not included.

public class MobileRotationSensor : UnsupportedSensor<Quaternion>;

public class TactileRotationSensor : UnsupportedSensor<Quaternion>;
