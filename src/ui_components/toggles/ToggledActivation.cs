using Orvelle.Common;
using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Fades its object in, and lets it answer input, while the toggle on or above it is on.</summary>
public class ToggledActivation : Component
{
    public bool inversed;
    public float speed = 8;

    private Toggle? toggle;
    private CanvasGroup canvasGrp = null!;

    protected override void OnStart()
    {
        toggle = GetComponentInParent<Toggle>();
        canvasGrp = SceneObject.GetAddComponent<CanvasGroup>();
    }

    protected override void OnUpdate()
    {
        if (!toggle.IsAlive())
            return;
        var isShown = toggle.IsOn != inversed;
        canvasGrp.Alpha = Maths.Lerp(canvasGrp.Alpha, isShown ? 1 : 0, Time.DeltaTime * speed);
        canvasGrp.Interactable = isShown;
    }
}
