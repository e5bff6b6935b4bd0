using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Stage;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Simulation;

/// <summary>
/// The body of the <see cref="SimulatedDevice"/>. Moving this object moves the device, writing to the device moves this
/// object, and the AR session reports its pose: GPS, compass, tracking and picture all follow from one truth.
/// </summary>
/// <remarks>Its world pose is its session pose, so neither it nor the site may hang under the session origin.</remarks>
public sealed class SimulatedPhone : Component
{
    public const float EyeHeight = 1.6f;

    /// <summary>Metres above the site's ground, which is level, below which no hand brings the phone.</summary>
    public const float LowestHeight = 0.1f;

    /// <summary>A device that is put further away than this many metres takes the site along.</summary>
    private const float SiteRadius = 100;

    /// <summary>The real world: x east, z north, the ground at 0. Its pose is how session space is turned and shifted.</summary>
    public Transform site = null!;

    private (DevicePlace Place, Quaternion Rotation)? agreedDevice;
    private Pose agreedPose;

    /// <summary>The place on Earth of the site's origin. It is where the device was when this woke.</summary>
    public Location SiteLocation { get; private set; }

    private static SimulatedDevice Device => SimulatedDevice.Current;

    private static Location GroundUnderDevice => new(Device.Place.Latitude, Device.Place.Longitude, Device.Place.Altitude);

    /// <summary>The true pose of this phone, or of a thing on the site, east, above and north of a place on the ground.</summary>
    public Pose TruePose(Transform thing, Location origin) =>
        OnSite(PoseUtility.From(thing)).Translate(SiteLocation.ToPosition(origin) with { y = 0 }, Space.World);

    protected override void OnEnabled()
    {
        (SiteLocation, agreedDevice) = (GroundUnderDevice, null);
        OnUpdate();
        DevicePoses.Source = () => PoseUtility.From(Transform);
    }

    protected override void OnUpdate()
    {
        // Only a change is passed on: converting back and forth would jitter, and every jitter redraws the view.
        if (agreedDevice is not { } agreed || agreed.Place != Device.Place || !agreed.Rotation.Equals(Device.Rotation))
            FollowDevice();
        else if (!Transform.Position.Equals(agreedPose.position) || !Transform.Rotation.Equals(agreedPose.rotation))
            MoveDevice();
        (agreedDevice, agreedPose) = ((Device.Place, Device.Rotation), PoseUtility.From(Transform));
    }

    protected override void OnDisabled() => DevicePoses.Source = null;

    private Pose OnSite(Pose pose) => pose.WorldToLocal(PoseUtility.From(site));

    private void FollowDevice()
    {
        var offset = GroundUnderDevice.ToPosition(SiteLocation);
        if (offset.Magnitude > SiteRadius)
            (SiteLocation, offset) = (GroundUnderDevice, Vector3.Zero);
        new Pose(offset + Vector3.Up * EyeHeight, Device.Rotation).LocalToWorld(PoseUtility.From(site)).ApplyTo(Transform);
    }

    private void MoveDevice()
    {
        var pose = OnSite(PoseUtility.From(Transform));
        if (pose.position.y < LowestHeight)
        {
            pose.position.y = LowestHeight;
            pose.LocalToWorld(PoseUtility.From(site)).ApplyTo(Transform);
        }

        var place = SiteLocation.Translate(pose.position + Vector3.Down * EyeHeight);
        Device.Place = new DevicePlace(place.Latitude, place.Longitude, place.Altitude);
        Device.Rotation = pose.rotation;
    }
}
