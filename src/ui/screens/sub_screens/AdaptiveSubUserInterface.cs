using Stage;
using static Orvelle.UI.AbstractFlexComponent;

namespace Orvelle.UI;

/// <summary>A part for certain shapes of the display. Fill both lists: a tablet does not fall back to the phone's.</summary>
public class AdaptiveSubUserInterface : SubUserInterface
{
    public List<FlexConfig> FlexConfiguration = [];
    public List<FlexConfig> FlexConfigurationTablet = [];

    public override bool IsSubDisplayable() => GetSuitableConfigFromRatio(Screen.Size.x / Screen.Size.y) is not null;

    public FlexConfig? GetSuitableConfigFromRatio(float ratio) =>
        GetConfig(IsTablette() ? FlexConfigurationTablet : FlexConfiguration, ratio);
}
