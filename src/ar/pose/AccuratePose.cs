using Stage;

namespace Orvelle.AugmentedReality;

/// <summary>The camera's world pose as one source measures it.</summary>
public struct AccuratePose(string tracker, Pose pose, float posAccuracy = 0.01f, float rotAccuracy = 1)
{
    public string tracker = tracker;
    public Pose pose = pose;

    /// <summary>Metres. It also classes the source: above 1 IMU or GPS, above 0 a camera tracker, otherwise a gesture.</summary>
    public float posAccuracy = posAccuracy;

    /// <summary>Degrees.</summary>
    public float rotAccuracy = rotAccuracy;

    public override readonly string ToString() =>
        $"{{ pose = {pose}, posAccuracy = {posAccuracy}, rotAccuracy = {rotAccuracy} }}";
}
