using Stage;

namespace Orvelle.Animations;

/// <summary>Faces a camera and grows with its distance, so that it keeps its size on screen.</summary>
public class ScaledBillboard : Component
{
    public bool useMainCamera = true;

    /// <summary>Whether it points the way the camera does, rather than at it.</summary>
    public bool alignForward = true;

    /// <summary>The distance at which the scale is 1.</summary>
    public float distanceScaleRatio = 1;

    /// <summary>The least and the greatest scale; ignored when either is 0.</summary>
    public Vector2 clampScale;

    public Camera? billboardCamera;

    public void SetBillboardCamera(Camera camera) => billboardCamera = camera;

    protected override void OnLateUpdate()
    {
        if (!CameraCopy.Find(ref billboardCamera, useMainCamera))
            return;

        var eye = billboardCamera.Transform;
        Transform.Rotation = Quaternion.LookRotation(alignForward ? eye.Forward : -eye.Forward, eye.Up);
        if (distanceScaleRatio <= 0)
            distanceScaleRatio = 1;

        float scale = Vector3.Distance(Transform.Position, eye.Position) / distanceScaleRatio;
        if (clampScale is { x: not 0, y: not 0 })
            scale = Maths.Clamp(scale, clampScale.x, clampScale.y);
        Transform.LocalScale = Vector3.One * scale;
    }
}
