using Stage;
using Stage.UI;

namespace General;

public static class InputUtility
{
    /// <summary>True as well when there is no event system to ask.</summary>
    public static bool IsPointerOverUIObject(Vector2 screenPosition) => EventSystem.Current is null || Touches.IsOverUi(screenPosition);
}
