using Orvelle.Math.Geometry;
using Stage;
using Stage.UI;

namespace Orvelle.UiBinding;

/// <summary>A map that a camera draws on request, in a scroll view. Its coordinates run from 0 at the bottom left to 1.</summary>
public class MiniMap : Component
{
    /// <summary>Orthographic, and aimed at the texture that the scroll view's content shows.</summary>
    public Camera cam = null!;

    public ScrollView scrollRect = null!;

    public void Render() => cam.Render();

    public void SetBounds(Bounds bounds) => SetBounds(bounds, Vector3.Down);

    /// <summary>Frames the whole box, seen along <paramref name="forward"/>, and renders.</summary>
    public void SetBounds(Bounds bounds, Vector3 forward)
    {
        var eye = cam.Transform;
        eye.SetPositionAndRotation(bounds.Center, Quaternion.LookRotation(forward));
        eye.LocalScale = Vector3.One;
        var extents = eye.TransformVector(bounds.Extents).Abs();
        cam.OrthographicSize = Maths.Max(extents.x / cam.Aspect, extents.y);
        (cam.NearClipPlane, cam.FarClipPlane) = (-extents.z, extents.z);
        Render();
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => cam.WorldToViewportPoint(world);

    /// <summary>On the camera's plane.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport) => cam.ViewportToWorldPoint(viewport);

    public Ray LocalToRay(Vector2 viewport) => cam.ViewportPointToRay(viewport);

    /// <summary>Scrolls the rectangle to the middle of the view, as far as the map reaches.</summary>
    public void Center(RectTransform rectTransform)
    {
        var (content, view) = (scrollRect.Content.Rect, scrollRect.View.Rect.Size);
        Vector2 point = scrollRect.Content.InverseTransformPoint(rectTransform.TransformPoint(rectTransform.Rect.Center));
        scrollRect.NormalizedPosition =
            (point - content.Min - view / 2).Map(content.Size - view, (offset, room) => Maths.InverseLerp(0, room, offset));
    }

    protected override void OnCreated() => cam.EnabledSelf = false;

    protected override void OnStart() => Render();
}
