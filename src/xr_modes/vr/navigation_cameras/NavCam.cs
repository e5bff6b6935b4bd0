using Orvelle.Common;
using Stage;

namespace VirtualReality;

/// <summary>The base of a camera that is steered by touch, without any state machine.</summary>
public class NavCam : Component
{
    public Camera? cam;

    public static bool IsPointerOverUIObject() => ScreenUtility.IsPointerOverUIObject(Mouse.Position);

    /// <summary>Zero where nothing is hit.</summary>
    public Vector3 getWorldPoint(Vector2 screenPoint, LayerMask hitMask) =>
        NavCamUtility.WorldPoint(cam, screenPoint, hitMask, "No camera found");

    protected sealed override void OnCreated()
    {
        cam = SceneObject.GetAddComponent<Camera>();
        _Awake();
    }

    protected virtual void _Awake() { }
}
