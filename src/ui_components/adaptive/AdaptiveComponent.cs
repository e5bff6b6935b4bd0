using Stage;

namespace Orvelle.UI.Components;

/// <summary>Enables another component for some shapes of the screen.</summary>
public class AdaptiveComponent : AbstractFlexComponent<AdaptiveComponent.FlexActiveConfig>
{
    public Component? BehaviourToActivate;

    protected override bool IsLateUpdate => false;

    protected override void Apply(FlexActiveConfig config)
    {
        if (BehaviourToActivate.IsAlive())
            BehaviourToActivate.EnabledSelf = config.isEnabled;
    }

    [Serializable]
    public class FlexActiveConfig : FlexConfig
    {
        public bool isEnabled;
    }
}
