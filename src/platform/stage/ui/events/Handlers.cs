namespace Stage.UI;

// An event goes to the nearest object, from the one hit upwards, that has a handler for it, and there to every enabled handler.
// Enter and exit go to the object hit and to all of its ancestors.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent eventData);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}

/// <summary>Goes to the object that got the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>A press and a release on one object with no drag between them, or Enter or Space while it has the focus.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent eventData);
}

public interface IDragHandler
{
    /// <summary>Takes the drag with the press, without waiting for the threshold.</summary>
    bool DragsAtOnce => false;

    /// <summary>False offers the drag to the ancestors first.</summary>
    bool WantsDrag(PointerEvent eventData) => true;

    void OnBeginDrag(PointerEvent eventData)
    {
    }

    void OnDrag(PointerEvent eventData);

    void OnEndDrag(PointerEvent eventData)
    {
    }
}

public interface IScrollHandler
{
    /// <returns>False to pass the wheel on to the ancestors.</returns>
    bool OnScroll(PointerEvent eventData);
}

public interface IFocusHandler
{
    void OnFocusGained();

    void OnFocusLost();
}

/// <summary>Gets key presses, repeats and typed text while its object, or one under it, has the focus.</summary>
public interface IKeyHandler
{
    /// <returns>Whether the event was used. A used key is hidden from the rest of the application.</returns>
    bool OnKey(KeyEvent key);
}
