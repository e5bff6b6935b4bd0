using Orvelle.UI.Components;
using Stage;

namespace Agorion.App.Widgets;

/// <summary>Shows one object while an animator-driven toggle is on, and another while it is off.</summary>
public sealed class Disclosure : Component
{
    public AnimatorDrivenToggle Toggle = null!;
    public SceneObject Expanded = null!;
    public SceneObject Collapsed = null!;

    protected override void OnLateUpdate()
    {
        var isOn = Toggle.IsOn(includeTransition: true);
        Expanded.SetActive(isOn);
        Collapsed.SetActive(!isOn);
    }
}
