namespace Stage.Optical;

internal sealed class TargetEntry(OpticalTarget target)
{
    public OpticalTarget Target { get; } = target;

    public IPattern? Pattern { get; } = target.CreatePattern();

    public bool IsOn { get; set; } = true;

    /// <summary>In the latest picture: the pose relative to the camera, and where the camera was.</summary>
    public (Pose InCamera, Pose Camera)? Sighting { get; set; }
}
