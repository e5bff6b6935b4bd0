namespace Stage.Xr;

/// <summary>
/// Lays session space into the world: the AR camera and the trackables are its children, at their session poses.
/// Scaling it up makes the virtual world look smaller.
/// </summary>
public sealed class SessionOrigin : Component
{
    private Transform? trackablesParent;
    private Vector3? contentSpot;

    public Camera? Camera { get; set; }

    public Transform TrackablesParent =>
        trackablesParent.IsAlive() ? trackablesParent : trackablesParent = SceneObject.AddChild("Trackables").Transform;

    /// <summary>
    /// Moves the real spot that is now at a world position to the content, which itself stays where it is. Given the content's
    /// own position it brings back the spot of the last placement, which scaling the origin has moved away.
    /// </summary>
    public void MakeContentAppearAt(Transform content, Vector3 position)
    {
        if (position != content.Position || contentSpot is null)
            contentSpot = Transform.InverseTransformPoint(position);
        Transform.Position = content.Position - Transform.TransformVector(contentSpot.Value);
    }

    public Ray ToSessionSpace(Ray worldRay) => new(
        TrackablesParent.InverseTransformPoint(worldRay.Origin), TrackablesParent.InverseTransformDirection(worldRay.Direction));
}
