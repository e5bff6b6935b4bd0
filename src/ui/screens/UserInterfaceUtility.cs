/*
 * Helpers with which UserInterface switches touch blocking, finds its canvas group and turns its
 * root on or off; destroyed groups and rectangles are skipped.
 */
using Stage;
using Stage.UI;

namespace Orvelle.UI;

public static class UserInterfaceUtility
{
    public static void BlockRaycast(this IUserInterface ui, bool block)
    {
        foreach (var group in ui.MainCanvasGroups.Where(group => group.IsAlive()))
            group.BlocksRaycasts = block;
    }

    /// <summary>The object's canvas group, added when it has none.</summary>
    public static CanvasGroup[] GetAttachedCanvasGroups(SceneObject sceneObject) =>
        [sceneObject.GetComponent<CanvasGroup>() ?? sceneObject.AddComponent<CanvasGroup>()];

    public static void SetActive(RectTransform? rectangle, bool active, bool onlyChildren)
    {
        if (!rectangle.IsAlive())
            return;

        // With onlyChildren, a rectangle with three children has those three switched and keeps
        // its own state.
        foreach (var switched in onlyChildren ? rectangle.Children.ToArray() : [rectangle])
            switched.SceneObject.SetActive(active);
    }
}
