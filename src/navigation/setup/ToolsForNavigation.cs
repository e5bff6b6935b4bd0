/*
 * Helpers that fit a camera to a model, next to small transform and visibility switches. A model
 * is first reduced to a box through BoundsUtility, and the box then gives the viewing distances or
 * the far clip plane. Nothing is cached, so a distance must be calculated again once the model or
 * the field of view changes.
 */
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Navigation;

public static class ToolsForNavigation
{
    private const float FarPlanePerSize = 30;

    /// <summary>The box around the active objects. Meshes that only catch shadows or hide others do not count.</summary>
    public static Bounds CalculateRendererBounds(SceneObject? parent, bool meshRenderers, bool skinnedMeshRenderers, bool colliders) =>
        BoundsUtility.FromModel(parent, meshRenderers, skinnedMeshRenderers, colliders);

    /// <summary>
    /// Both limits are multiples of one base distance, the length of the box's extents times the
    /// focal factor. Extents of (3, 4, 0) have length 5, so with a factor of 2 the limits 1 and 3
    /// become (10, 30).
    /// </summary>
    public static Vector2 CalculateDistanceMinMax(Bounds p_Bounds, Camera referenceCamera, float minExtents, float maxExtents) =>
        new Vector2(minExtents, maxExtents) * (p_Bounds.Extents.Magnitude * Fov2Focal(referenceCamera.FieldOfView));

    public static Vector2 CalculateDistanceMinMax(SceneObject target, Camera referenceCamera, float minExtents, float maxExtents) =>
        CalculateDistanceMinMax(BoundsOf(target), referenceCamera, minExtents, maxExtents);

    public static float Fov2Focal(float fov) => CameraUtility.Fov2Focal(fov);

    public static void SetClippingPlanes(Camera cam, SceneObject? target)
    {
        // The collider's box wins over that of the drawn meshes. Without a target the size is 3,
        // which puts the far plane at 90.
        float size = target is null ? 3 : SizeOf(target.GetComponent<Collider>()?.Bounds ?? BoundsOf(target));
        if (size > 0)
            cam.FarClipPlane = FarPlanePerSize * size;
        else
            Log.Error("Target size is zero, cannot set clipping planes.");
    }

    public static void SetClippingPlanes(Camera cam, Bounds bounds)
    {
        // An empty box leaves the far plane as it was, without the error that the target overload
        // logs.
        if (SizeOf(bounds) > 0)
            cam.FarClipPlane = FarPlanePerSize * SizeOf(bounds);
    }

    public static void ResetTransform(Transform tr) => tr.LocalReset();

    public static void CopyTransform(Transform tr, Transform copy) => tr.CopyFrom(copy);

    /// <summary>Also activates the first child, whatever the state.</summary>
    public static void SetRenderer(SceneObject? target, bool state)
    {
        if (target is null)
            return;

        target.Transform.Children.FirstOrDefault()?.SceneObject.SetActive(true);
        foreach (var renderer in target.GetComponentsInChildren<Renderer>().Where(r => r is MeshRenderer or SkinnedMeshRenderer))
            renderer.EnabledSelf = state;
    }

    internal static Bounds BoundsOf(SceneObject model) =>
        CalculateRendererBounds(model, meshRenderers: true, skinnedMeshRenderers: true, colliders: false);

    private static float SizeOf(Bounds bounds) => MathF.Max(bounds.Size.x, bounds.Size.y);
}
