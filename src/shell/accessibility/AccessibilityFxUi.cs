using System.Globalization;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Accessibility.UI;

/// <summary>Positions are screen pixels; a drag's id is its finger's index.</summary>
public interface IAccessibilityFxUi : IUserInterface
{
    void AddTap(Vector2 screenPosition);

    void UpdateDrag(int id, Vector2 screenPosition, Vector2 StartPosition);

    void DeleteDrag(int id);

    void SetTapTemplate(SceneObject template);

    void SetDragTemplate(SceneObject template);

    void SetColor(Color color);
}

/// <summary>Draws the touch marks as UI, and the trails through a camera of its own whose picture covers the screen.</summary>
public class AccessibilityFxUi : UserInterface, IAccessibilityFxUi
{
    /// <summary>Orthographic; it is kept over the middle of the screen and as high as the canvas.</summary>
    public Camera fxCamera = null!;

    public RawImage fxImage = null!;

    /// <summary>Seconds.</summary>
    public float TapLifetime = 1;

    private readonly List<SceneObject> dragFxs = [];
    private SceneObject TapFxTemplate = null!;
    private SceneObject DragFxTemplate = null!;
    private RenderTexture? fxTexture;
    private Color targetColor;

    private RectTransform RootCanvas => GetComponentInParent<CanvasScaler>()?.RectTransform ?? Root;

    public Color GetColor() => targetColor;

    public void SetColor(Color color) => targetColor = color;

    public void SetTapTemplate(SceneObject template) => TapFxTemplate = template;

    public void SetDragTemplate(SceneObject template) => DragFxTemplate = template;

    public void AddTap(Vector2 screenPosition)
    {
        var mark = TapFxTemplate.Instantiate(Transform);
        mark.Transform.LocalPosition = ToCanvas(screenPosition);
        mark.GetComponent<Image>()?.Color = targetColor;
        mark.Destroy(TapLifetime);
    }

    public void UpdateDrag(int id, Vector2 screenPosition, Vector2 StartPosition)
    {
        if (FindDrag(id) is not { } drag)
        {
            drag = DragFxTemplate.Instantiate(Transform);
            drag.Name = NameOf(id);
            drag.Transform.LocalPosition = ToCanvas(StartPosition);
            dragFxs.Add(drag);
            return;
        }

        // Only now, so that the trail starts at the finger and not where the copy was made.
        if (drag.GetComponent<TrailRenderer>() is { EnabledSelf: false } trail)
        {
            trail.EnabledSelf = true;
            trail.Clear();
            fxImage.Color = targetColor;
            fxImage.Material = new Material(targetColor is { r: > 0.95f, g: > 0.95f, b: > 0.95f } ? Shader.UiAdditive : Shader.UiDefault);
        }

        drag.Transform.LocalPosition = ToCanvas(screenPosition);
    }

    /// <summary>The trail stays until it has faded; under its new name the same finger index no longer finds it.</summary>
    public void DeleteDrag(int id)
    {
        FindDrag(id)?.Name = "_" + NameOf(id);
        dragFxs.RemoveAll(drag => !drag.IsAlive());
    }

    protected override void OnLateUpdate()
    {
        var size = RootCanvas.Rect.Size;
        var (width, height) = ((int)size.x, (int)size.y);
        if (!fxCamera.EnabledInHierarchy || width < 1 || height < 1 || (fxTexture?.Width == width && fxTexture.Height == height))
            return;

        fxTexture?.Destroy();
        fxImage.Texture = fxCamera.TargetTexture = fxTexture = new RenderTexture(width, height);
        fxCamera.OrthographicSize = size.y * RootCanvas.LossyScale.y / 2;
        fxImage.EnabledSelf = true;
    }

    protected override void OnDestroyed() => fxTexture?.DestroyNow();

    private static string NameOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    private SceneObject? FindDrag(int id) => dragFxs.Find(drag => drag.IsAlive() && drag.Name == NameOf(id));

    private Vector2 ToCanvas(Vector2 screenPosition)
    {
        var size = RootCanvas.Rect.Size;
        return new Vector2(screenPosition.x / Screen.Width * size.x, screenPosition.y / Screen.Height * size.y) - size / 2;
    }
}
