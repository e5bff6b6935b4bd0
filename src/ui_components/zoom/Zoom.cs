using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Lets fingers anywhere on the screen pinch and drag a centred element, which never uncovers its parent.</summary>
public class Zoom : UiComponent
{
    /// <summary>The smallest and the largest scale.</summary>
    public Vector2 scaleLimits = new(1, 2);

    private RectTransform parentRectTransform = null!;
    private Canvas canvas = null!;

    public float Scale { get; private set; } = 1;

    public static void ClampToParent(RectTransform rectTransform, RectTransform parentRectTransform)
    {
        var size = rectTransform.Rect.Size * (Vector2)rectTransform.LocalScale;
        var slack = Vector2.Max(Vector2.Zero, size - parentRectTransform.Rect.Size) / 2;
        rectTransform.AnchoredPosition = Vector2.Max(-slack, Vector2.Min(rectTransform.AnchoredPosition, slack));
    }

    /// <summary>The position stays until the next gesture.</summary>
    public void Reset() => SetScale(1);

    /// <summary>Multiplies the scale by <paramref name="newscale"/>. What lies at the screen point stays there.</summary>
    public void ZoomOnPosition(float newscale, Vector2 position)
    {
        var point = ScreenPositionToWorldPosition(position);
        var unscaled = (point - Transform.Position) / Transform.LocalScale.x;
        SetScale(Maths.Clamp(Scale * newscale, scaleLimits.x, scaleLimits.y));
        Transform.Position = point - unscaled * Scale;
    }

    public Vector3 ScreenPositionToWorldPosition(Vector2 screenPosition)
    {
        canvas.RectTransform.TryScreenToLocal(screenPosition, out var local);
        return canvas.Transform.TransformPoint(local);
    }

    protected override void OnCreated()
    {
        parentRectTransform = (RectTransform)Transform.Parent!;
        canvas = GetComponentInParent<Canvas>()!;
        Touches.Gesture += OnGesture;
    }

    protected override void OnDestroyed() => Touches.Gesture -= OnGesture;

    private void SetScale(float scale)
    {
        Scale = scale;
        Transform.LocalScale = Vector3.One * scale;
    }

    private void OnGesture(List<Finger> fingers)
    {
        if (fingers is [var finger])
        {
            // Taken from the screen's origin, which under a camera is not the world's.
            var moved = ScreenPositionToWorldPosition(finger.ScreenDelta) - ScreenPositionToWorldPosition(Vector2.Zero);
            RectTransform.AnchoredPosition += (Vector2)moved;
        }
        else
        {
            ZoomOnPosition(Gestures.GetPinchScale(fingers), Gestures.GetScreenCenter(fingers));
        }
        ClampToParent(RectTransform, parentRectTransform);
    }
}
