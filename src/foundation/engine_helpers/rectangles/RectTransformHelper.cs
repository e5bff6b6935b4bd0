using Stage;
using Stage.UI;

namespace Orvelle.Common;

/// <summary>Main thread only. Without a camera, world x and y are screen pixels, as on an overlay canvas.</summary>
public static class RectTransformHelper
{
    // Bottom left, top left, top right, bottom right.
    private static readonly Vector3[] WorldCorners = new Vector3[4];

    /// <summary>Fills the parent, at scale 1.</summary>
    public static void Maximize(this RectTransform rect)
    {
        rect.LocalScale = Vector3.One;
        rect.SetAnchors(0, 1).SetOffsets(0);
    }

    public static void Maximize(this SceneObject sceneObject) => Maximize(sceneObject.GetComponent<RectTransform>()!);

    public static void Maximize(this Component component) => Maximize(component.SceneObject);

    /// <summary>Spans the bottom left and the top right corner, whatever the rotation.</summary>
    public static Rect GetScreenRect(this RectTransform rect, Camera? camera = null)
    {
        rect.GetWorldCorners(WorldCorners);
        return Project(WorldCorners[0], WorldCorners[2], camera);
    }

    public static Rect GetScreenRect(this RectTransform rect, Canvas canvas) => rect.GetScreenRect(canvas.Camera);

    public static Bounds GetWorldCornersBounds(this RectTransform rect)
    {
        rect.GetWorldCorners(WorldCorners);
        var bounds = new Bounds(WorldCorners[0], Vector3.Zero);
        foreach (var corner in WorldCorners)
            bounds.Encapsulate(corner);
        return bounds;
    }

    /// <summary>Ignores rotation.</summary>
    public static Rect RectTransformToScreenSpace(this RectTransform rect, Camera? cam = null)
    {
        var size = rect.Rect.Size * (Vector2)rect.LossyScale;
        var min = rect.Position - (Vector3)(size * rect.Pivot);
        return Project(min, min + (Vector3)size, cam);
    }

    public static Rect RectTransformToScreenSpace(this RectTransform rect, Canvas canvas) =>
        rect.RectTransformToScreenSpace(canvas.Camera);

    private static Rect Project(Vector3 min, Vector3 max, Camera? camera)
    {
        var origin = Canvas.WorldToScreen(camera, min);
        return new Rect(origin, Canvas.WorldToScreen(camera, max) - origin);
    }
}
