using System.Reactive.Disposables;
using Stage;

namespace Orvelle.Animations;

/// <summary>Follows a transform in world space, on the chosen axes.</summary>
public class FollowTransform : Component
{
    public Transform? FollowTarget;
    public bool useUpdate = true;
    public bool useLateUpdate;

    /// <summary>Just before a camera on this object draws.</summary>
    public bool usePreRender;

    public bool includePosition = true;
    public bool includeRotation = true;
    public bool followPosX = true;
    public bool followPosY = true;
    public bool followPosZ = true;

    // These are components of the quaternion, not angles.
    public bool followRotX = true;
    public bool followRotY = true;
    public bool followRotZ = true;

    public bool animated = true;

    /// <summary>The share of the gap that is closed in a second.</summary>
    public float animationSpeed = 5;

    /// <summary>The camera may outlive this component, so the hook ends with it.</summary>
    protected override void OnCreated()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera)
            return;

        camera.PreRender += OnPreRender;
        Disposable.Create(() => camera.PreRender -= OnPreRender).AddTo(this);
    }

    protected override void OnUpdate() => MoveTransform(useUpdate);

    private void OnPreRender() => MoveTransform(usePreRender && EnabledInHierarchy);

    protected override void OnLateUpdate() => MoveTransform(useLateUpdate);

    private void MoveTransform(bool isItsTurn)
    {
        if (!isItsTurn || !FollowTarget.IsAlive())
            return;

        float step = animated ? Time.DeltaTime * animationSpeed : 1;
        if (includePosition)
            Transform.Position = Vector3.Lerp(Transform.Position, Compose(Transform.Position, FollowTarget.Position), step);
        if (includeRotation)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Compose(Transform.Rotation, FollowTarget.Rotation), step);
    }

    private Vector3 Compose(Vector3 own, Vector3 target) =>
        new(followPosX ? target.x : own.x, followPosY ? target.y : own.y, followPosZ ? target.z : own.z);

    private Quaternion Compose(Quaternion own, Quaternion target) => followRotX && followRotY && followRotZ
        ? target
        : new Quaternion(followRotX ? target.x : own.x, followRotY ? target.y : own.y, followRotZ ? target.z : own.z, own.w)
            .Normalized;
}
