using General;
using Stage;
using Stage.UI;

namespace VirtualReality;

/// <summary>
/// Between screen points, the scene, and a camera's picture in a UI rectangle. What is missing gives zero, null or false, and
/// nothing is logged.
/// </summary>
public static class ScreenUtility
{
    private const float Reach = 1000;

    /// <summary>In fractions of the screen's sides.</summary>
    public static Vector2 Percent(Vector2 testPosition) => Percent(testPosition, Screen.Size);

    public static Vector2 Percent(Vector2 hitPos, Vector2 scale) =>
        scale.x == 0 || scale.y == 0 ? Vector2.Zero : new Vector2(hitPos.x / scale.x, hitPos.y / scale.y);

    public static bool IsPointerOverUIObject(Vector2 screenPosition) => InputUtility.IsPointerOverUIObject(screenPosition);

    /// <summary>What the main camera sees at a screen point.</summary>
    public static Vector3 HitPos(Vector2 screenPoint, LayerMask hitMask) => PickOnMain(screenPoint, hitMask)?.Point ?? Vector3.Zero;

    /// <summary>The point on one object, even behind others; where the ray misses it, what is seen on the default layers.</summary>
    public static Vector3 HitPos(Vector2 screenPoint, LayerMask hitMask, SceneObject onlyThisObject, LayerMask defaultMask)
    {
        if (Camera.Main is not { } camera)
            return Vector3.Zero;

        var hits = Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), camera.FarClipPlane, hitMask);
        int index = Array.FindIndex(hits, hit => hit.Transform == onlyThisObject.Transform);
        return index >= 0 ? hits[index].Point : HitPos(screenPoint, defaultMask);
    }

    public static SceneObject? GetModelAtScreenPosition(Vector2 screenPoint, LayerMask layer) =>
        PickOnMain(screenPoint, layer)?.Collider.SceneObject;

    /// <param name="uiCam">The rectangle is seen through its own canvas's camera, so this only names that camera.</param>
    /// <param name="hitMapPosition">Whole pixels from the lower left corner of a rectangle whose pivot is its centre.</param>
    public static bool TextureHitPosition(RectTransform imgContainer, Camera? uiCam, Vector2 screenPoint, out Vector2 hitMapPosition)
    {
        hitMapPosition = Vector2.Zero;
        if (!imgContainer.TryScreenToLocal(screenPoint, out var local) || !imgContainer.Rect.Contains(local))
            return false;

        var fromCorner = local + imgContainer.Rect.Size / 2;
        hitMapPosition = new Vector2((int)fromCorner.x, (int)fromCorner.y);
        return true;
    }

    /// <summary>The size of the first scaled canvas under the UI camera's parent.</summary>
    public static Vector2 CanvasScaleFromCamera(Camera? uiCam) => (ScalerOf(uiCam)?.Transform as RectTransform)?.Rect.Size ?? Vector2.Zero;

    /// <summary>The rendered camera's ray through the point of its picture that lies under a screen point.</summary>
    public static Ray GetRay(Camera renderedCam, RectTransform imgContainer, Camera? uiCam, Vector2 screenPoint)
    {
        if (renderedCam.TargetTexture is not { } texture
            || !TextureHitPosition(imgContainer, uiCam, screenPoint, out var hit)
            || ScalerOf(uiCam) is not { } scaler)
            return renderedCam.ScreenPointToRay(screenPoint);

        var share = Percent(hit, renderedCam.Orthographic ? imgContainer.Rect.Size : scaler.ReferenceResolution ?? Vector2.Zero);
        float offset = renderedCam.Orthographic ? 0 : (texture.Width - CanvasScaleFromCamera(uiCam).x) / 2;
        return renderedCam.ScreenPointToRay(new Vector2(offset + share.x * texture.Width, share.y * texture.Height));
    }

    /// <returns>Null rather than empty.</returns>
    public static SceneObject[]? ModelsFromScreenPosition(
        Camera? renderedCam, RectTransform imgContainer, Camera? uiCam, Vector2 screenPoint, LayerMask layer)
    {
        if (!renderedCam.IsAlive())
            return null;

        var hits = Physics.RaycastAll(GetRay(renderedCam, imgContainer, uiCam, screenPoint), Reach, layer);
        return hits.Length == 0 ? null : Array.ConvertAll(hits, hit => hit.Collider.SceneObject);
    }

    public static SceneObject? ModelFromScreenPosition(
        Camera? renderedCam, RectTransform imgContainer, Camera? uiCam, Vector2 screenPoint, LayerMask layer) =>
        ModelsFromScreenPosition(renderedCam, imgContainer, uiCam, screenPoint, layer)?[0];

    public static bool WorldPositionFromScreenPosition(
        Camera? renderedCam, RectTransform imgContainer, Camera? uiCam, Vector2 screenPoint, LayerMask layer, out Vector3 worldPosition)
    {
        var hit = renderedCam.IsAlive() ? Pick(GetRay(renderedCam, imgContainer, uiCam, screenPoint), layer) : null;
        worldPosition = hit?.Point ?? Vector3.Zero;
        return hit is not null;
    }

    /// <summary>Where on the screen a world point appears in the rendered camera's picture.</summary>
    public static bool ScreenPositionFromModel(
        Camera? renderedCam, RectTransform imgContainer, Camera? uiCam, Vector3 worldPosition, out Vector2 screenPoint)
    {
        screenPoint = Vector2.Zero;
        if (!renderedCam.IsAlive())
            return false;

        screenPoint = renderedCam.WorldToScreenPoint(worldPosition);
        if (renderedCam.TargetTexture is not { } texture)
            return true;

        var canvas = CanvasScaleFromCamera(uiCam);
        var fromCentre = (screenPoint - new Vector2(texture.Width, texture.Height) / 2) * (Vector2)imgContainer.LocalScale;
        var onCanvas = new Vector2(canvas.x, texture.Height) / 2 + fromCentre + imgContainer.AnchoredPosition;
        screenPoint = Percent(onCanvas, canvas) * Screen.Size;
        return true;
    }

    internal static RaycastHit? Pick(Ray ray, LayerMask mask, float reach = Reach) =>
        Physics.Raycast(ray, out var hit, reach, mask) ? hit : null;

    private static RaycastHit? PickOnMain(Vector2 screenPoint, LayerMask mask) =>
        Camera.Main is { } camera ? Pick(camera.ScreenPointToRay(screenPoint), mask, camera.FarClipPlane) : null;

    private static CanvasScaler? ScalerOf(Camera? uiCam) => uiCam?.Transform.Parent?.GetComponentInChildren<CanvasScaler>();
}
