/*
 * Folds the canvases and groups from the top of the hierarchy down to an object into one value. Of
 * climbs to the root by recursion and applies Through on the way back down, while code that
 * already holds the parent's value needs Through alone.
 */
namespace Stage.UI;

/// <summary>What the canvases and groups on and above an object make of it.</summary>
internal readonly record struct Inherited(float Alpha, bool IsShown, bool IsInteractable, bool BlocksRaycasts, bool HasRaycaster)
{
    public bool TakesPointer => BlocksRaycasts && HasRaycaster;

    public static Inherited Of(Transform? transform) =>
        transform == null ? new Inherited(1, true, true, true, false) : Of(transform.Parent).Through(transform);

    /// <summary>What holds for a child of the object that this is for.</summary>
    public Inherited Through(Transform child)
    {
        var result = this;
        foreach (var component in child.SceneObject.ComponentArray)
        {
            if (component is CanvasGroup { EnabledSelf: true } group)
            {
                // Groups can only restrict further: an alpha of 0.5 under another of 0.5 gives
                // 0.25.
                result = result with
                {
                    Alpha = result.Alpha * group.Alpha,
                    IsInteractable = result.IsInteractable && group.Interactable,
                    BlocksRaycasts = result.BlocksRaycasts && group.BlocksRaycasts,
                };
            }
            else if (component is Canvas canvas)
            {
                var hasRaycaster = child.FindEnabled<Raycaster>() != null;
                // The nearest canvas alone decides about the raycaster, so a nested one without it
                // shuts the pointer out. A hidden canvas above still hides this one.
                result = result with { IsShown = IsShown && canvas.EnabledSelf, HasRaycaster = hasRaycaster };
            }
        }

        return result;
    }
}
