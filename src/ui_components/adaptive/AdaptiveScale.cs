using Stage;

namespace Orvelle.UI.Components;

public class AdaptiveScale : AbstractFlexComponent<AdaptiveScale.FlexScaleConfig>
{
    protected override bool IsLateUpdate => false;

    protected override void Apply(FlexScaleConfig config) =>
        Transform.LocalScale = Vector3.One * (config.Scale > 0 ? config.Scale : 1);

    [Serializable]
    public class FlexScaleConfig : FlexConfig
    {
        /// <summary>Zero or less counts as 1.</summary>
        public float Scale;
    }
}
