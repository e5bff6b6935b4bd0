using Stage;

namespace Orvelle.UI.Components;

public class AdaptiveSize : AbstractFlexComponent<AdaptiveSize.FlexSizeConfig>
{
    protected override bool IsLateUpdate => false;

    protected override void Apply(FlexSizeConfig config)
    {
        var size = ThisRectTransform.SizeDelta;
        ThisRectTransform.SizeDelta =
            new Vector2(config.EnableWidth ? config.Width : size.x, config.EnableHeight ? config.Height : size.y);
    }

    [Serializable]
    public class FlexSizeConfig : FlexConfig
    {
        public bool EnableWidth;
        public float Width;
        public bool EnableHeight;
        public float Height;
    }
}
