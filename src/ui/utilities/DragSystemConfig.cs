using Stage;
using Stage.UI;

namespace Orvelle.UI;

/// <summary>Widens the event system's drag threshold on dense screens.</summary>
public class DragSystemConfig : Component
{
    private const float ReferenceDpi = 160;

    protected override void OnStart()
    {
        if (EventSystem.Current is not { } system)
            return;
        var scaled = Maths.RoundToInt(system.DragThreshold * Screen.Dpi / ReferenceDpi);
        system.DragThreshold = Maths.Max(system.DragThreshold, scaled);
    }
}
