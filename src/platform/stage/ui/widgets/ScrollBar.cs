namespace Stage.UI;

/// <summary>Shows and sets the vertical position of a scroll view. Its thumb is hidden while the content fits.</summary>
public class ScrollBar : Selectable, IDragHandler
{
    private const float ShortestThumb = 32;

    public ScrollView View = null!;

    /// <summary>A child that takes the pointer. Its vertical anchors are driven.</summary>
    public RectTransform Thumb = null!;

    private float positionAtPress;

    public ScrollBar() => TakesFocus = false;

    bool IDragHandler.DragsAtOnce => true;

    private float ThumbShare
    {
        get
        {
            var shown = View.View.Rect.height;
            return Maths.Clamp01(Maths.Max(shown / (shown + View.Overflow.y), ShortestThumb / RectTransform.Rect.height));
        }
    }

    public void OnBeginDrag(PointerEvent eventData) => positionAtPress = View.VerticalPosition;

    public void OnDrag(PointerEvent eventData)
    {
        var travel = RectTransform.ScreenBounds.height * (1 - ThumbShare);
        if (travel > 0)
            View.VerticalPosition = Maths.Clamp01(positionAtPress + (eventData.Position.y - eventData.PressPosition.y) / travel);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.ValueChanged.AddListener(Follow);
    }

    private void Follow(Vector2 position)
    {
        var bottom = Maths.Clamp01(position.y) * (1 - ThumbShare);
        Thumb.SceneObject.SetActive(View.Overflow.y > 0.5f);
        Thumb.AnchorMin = Thumb.AnchorMin with { y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { y = bottom + ThumbShare };
    }
}
