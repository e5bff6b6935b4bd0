using Stage;
using Stage.Streams;

namespace Orvelle.Animations;

/// <summary>Gives the object's camera the place and the optics of another.</summary>
public class FollowCamera : Component
{
    public Camera? followCamera;
    public UpdateType updateType = UpdateType.Update;

    /// <summary>Whether the main camera is followed when none is set.</summary>
    public bool useMainCamera;

    private Camera thisCamera = null!;
    private IDisposable? beforeRender;

    public enum UpdateType
    {
        UpdateAndBeforeRender,
        Update,
        BeforeRender,
    }

    public void SetFollowCamera(Camera camera) => followCamera = camera;

    protected override void OnCreated() => thisCamera = SceneObject.GetComponent<Camera>()!;

    /// <summary>Without a camera of its own there is nothing to set.</summary>
    protected override void OnStart()
    {
        if (!thisCamera.IsAlive())
            Destroy();
    }

    protected override void OnEnabled() => beforeRender = Frames.Subscribe(FramePhase.BeforeRender, OnBeforeRender);

    protected override void OnDisabled() => beforeRender?.Dispose();

    protected override void OnFixedUpdate() => OnUpdate();

    protected override void OnUpdate()
    {
        if (updateType != UpdateType.BeforeRender)
            UpdateCamera();
    }

    protected virtual void OnBeforeRender()
    {
        if (updateType != UpdateType.Update)
            UpdateCamera();
    }

    private void UpdateCamera()
    {
        // It may be rendered once more after it found no camera of its own.
        if (!thisCamera.IsAlive() || !CameraCopy.Find(ref followCamera, useMainCamera))
            return;

        Transform.SetPositionAndRotation(followCamera.Transform.Position, followCamera.Transform.Rotation);
        thisCamera.CopyOptics(followCamera);
    }
}
