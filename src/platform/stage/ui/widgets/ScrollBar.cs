/*
 * Links a draggable thumb to a ScrollView along one axis. A drag writes the view's normalised
 * position, and the thumb is not moved there: the view raises ValueChanged after layout and Follow
 * then places the thumb by its anchors. View and Thumb must be set before use.
 */
namespace Stage.UI;

/// <summary>Shows and sets the position of a scroll view along one axis. Its thumb is hidden while the content fits.</summary>
public class ScrollBar : Selectable, IDragHandler
{
    private const float ShortestThumb = 32;

    public ScrollView View = null!;

    /// <summary>A child that takes the pointer. Its anchors along the axis are driven.</summary>
    public RectTransform Thumb = null!;

    public Axis Axis = Axis.Vertical;

    private float positionAtPress;

    public ScrollBar() => TakesFocus = false;

    bool IDragHandler.DragsAtOnce => true;

    private int Along => (int)Axis;

    private float ThumbShare
    {
        get
        {
            var shown = View.View.Rect.Size[Along];
            // A view of 200 with an overflow of 600 gives 0.25. On a bar 200 long the share never
            // drops below 32 / 200 = 0.16, so a thumb on long content can still be grabbed.
            return Maths.Clamp01(Maths.Max(shown / (shown + View.Overflow[Along]), ShortestThumb / RectTransform.Rect.Size[Along]));
        }
    }

    public void OnBeginDrag(PointerEvent eventData) => positionAtPress = View.NormalizedPosition[Along];

    public void OnDrag(PointerEvent eventData)
    {
        var travel = RectTransform.ScreenBounds.Size[Along] * (1 - ThumbShare);
        var moved = (eventData.Position - eventData.PressPosition)[Along];
        if (travel > 0)
            View.NormalizedPosition = With(View.NormalizedPosition, Maths.Clamp01(positionAtPress + moved / travel));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.ValueChanged.AddListener(Follow);
    }

    private void Follow(Vector2 position)
    {
        // The position can lie outside 0 to 1 when the view is not clamped.
        var start = Maths.Clamp01(position[Along]) * (1 - ThumbShare);
        Thumb.SceneObject.SetActive(View.Overflow[Along] > 0.5f);
        Thumb.AnchorMin = With(Thumb.AnchorMin, start);
        Thumb.AnchorMax = With(Thumb.AnchorMax, start + ThumbShare);
    }

    private Vector2 With(Vector2 vector, float along)
    {
        vector[Along] = along;
        return vector;
    }
}
