/*
 * Raises Clicked for a pointer click, but only while the button is interactable.
 */
namespace Stage.UI;

public class Button : Selectable, IPointerClickHandler
{
    public StageEvent Clicked = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (IsInteractable)
            Clicked.Invoke();
    }
}
