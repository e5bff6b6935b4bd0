using Stage.UI;

namespace Orvelle.Common;

/// <summary>An event system that stands down when its scene is loaded on top of one that already has one.</summary>
public sealed class AutoDisablingEventSystem : EventSystem
{
    protected override void OnCreated()
    {
        if (Current is not null)
        {
            EnabledSelf = false;
            return;
        }

        SceneObject.AddComponent<InputModule>();
        base.OnCreated();
    }
}
