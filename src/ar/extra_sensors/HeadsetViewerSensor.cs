using Stage;

namespace Orvelle.Sensors.HeadsetSdk;

/// <summary>Stands for the rotation sensor of a VR viewer that is not included.</summary>
public class HeadsetViewerSensor : UnsupportedSensor<Quaternion>;
