/*
 * Answers a pose request by reading the device through a static delegate, with the pose source
 * that is set at that moment, so a change of poseSource counts from the next request.
 */
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>Hands the device's own pose to a pose driver.</summary>
public sealed class DefaultPoseProvider : PoseProvider
{
    private static readonly GetDataFromSource _getDataFromSource = DevicePoses.Read;

    [Authored] private TrackedDeviceKind m_Device = TrackedDeviceKind.GenericDevice;
    [Authored] private TrackedPoseKind m_PoseSource = TrackedPoseKind.Center;

    /// <summary>
    /// A delegate type of its own, because Func cannot express an out parameter.
    /// </summary>
    private delegate PoseData GetDataFromSource(TrackedPoseKind kind, out Pose pose);

    public TrackedDeviceKind deviceType { get => m_Device; set => m_Device = value; }

    public TrackedPoseKind poseSource { get => m_PoseSource; set => m_PoseSource = value; }

    public override PoseData GetPoseFromProvider(out Pose pose) => _getDataFromSource(m_PoseSource, out pose);
}
