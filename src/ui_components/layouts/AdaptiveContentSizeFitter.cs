using Stage;

namespace Orvelle.UI.Components;

/// <summary>Sizes its rectangle to the sum of its children's sizes, hanging from its parent's top.</summary>
public class AdaptiveContentSizeFitter : AbstractFlexComponent<AdaptiveContentSizeFitter.FlexFitterConfig>
{
    protected override bool ForceUpdate => true;

    protected override void Apply(FlexFitterConfig config)
    {
        var rectangle = ThisRectTransform;
        var size = Transform.TotalChildSize();
        switch (config.Direction)
        {
            case FlexFitterConfig.FitterDirection.Horizontal:
                size.y = config.ContainerHeight > 0 ? config.ContainerHeight : size.y;
                rectangle.PlaceFromTopLeft(new Vector2(rectangle.AnchoredPosition.x, 0), size);
                break;
            case FlexFitterConfig.FitterDirection.Vertical:
                // The top edge stays, so that a scroll view keeps its position.
                var top = rectangle.AnchoredPosition.y + size.y * (1 - rectangle.Pivot.y);
                (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.Pivot) = (Vector2.Up, Vector2.One, new Vector2(0.5f, 1));
                (rectangle.AnchoredPosition, rectangle.SizeDelta) = (new Vector2(0, top), new Vector2(0, size.y));
                break;
            default:
                rectangle.SizeDelta = size;
                break;
        }
    }

    [Serializable]
    public class FlexFitterConfig : FlexConfig
    {
        public FitterDirection Direction;

        /// <summary>The height of a horizontal strip. Zero takes the children's total.</summary>
        public float ContainerHeight;

        public enum FitterDirection
        {
            Vertical,
            Horizontal,
            Both,
        }
    }
}
