using Stage;

namespace Orvelle.UI.Components;

public class AdaptiveRectTransform : AbstractFlexComponent<AdaptiveRectTransform.FlexRectConfig>
{
    protected override bool IsLateUpdate => false;

    protected override void Apply(FlexRectConfig config)
    {
        var rectangle = ThisRectTransform;
        rectangle.AnchoredPosition = config.AnchorPosition;
        rectangle.AnchorMin = config.AnchorMin;
        rectangle.AnchorMax = config.AnchorMax;
        rectangle.Pivot = config.Pivot;
        rectangle.SizeDelta = config.Size;
    }

    [Serializable]
    public class FlexRectConfig : FlexConfig
    {
        /// <summary>For a tool that shows authored fields.</summary>
        public bool ShowDetail;

        public Vector2 AnchorPosition;
        public Vector2 AnchorMin;
        public Vector2 AnchorMax;
        public Vector2 Pivot;
        public Vector2 Size;
    }
}
