using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Shows its object's graphic and canvas group for some shapes of the screen.</summary>
public class AdaptiveGraphic : AbstractFlexComponent<AdaptiveGraphic.FlexGraphicConfig>
{
    protected override void Apply(FlexGraphicConfig config)
    {
        var isShown = config.IsDisplayed;
        GetComponent<Graphic>()?.EnabledSelf = isShown;
        GetComponent<RichLabel>()?.EnabledSelf = isShown;
        if (GetComponent<CanvasGroup>() is { } group)
            (group.Alpha, group.BlocksRaycasts, group.Interactable) = (isShown ? 1 : 0, isShown, isShown);
    }

    [Serializable]
    public class FlexGraphicConfig : FlexConfig
    {
        public bool IsDisplayed = true;
    }
}
