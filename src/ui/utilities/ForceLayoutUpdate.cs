using Stage;
using Stage.UI;

namespace Orvelle.UI.Utility;

/// <summary>Lays its rectangle out before its first frame.</summary>
public class ForceLayoutUpdate : Component
{
    protected override void OnStart()
    {
        if (Transform is not RectTransform rectangle)
            return;
        UiLayout.Rebuild(rectangle);
        Canvas.ForceUpdate();
    }
}
