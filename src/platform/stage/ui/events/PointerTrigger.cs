/*
 * Relays pointer events of an object to listeners registered per kind. Each handler method passes
 * its own kind to Raise, which invokes the callbacks of the matching entries in list order.
 * Entries is public, so it can be filled directly as well as through Add.
 */
namespace Stage.UI;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
}

/// <summary>Raises the callbacks of its entries for the pointer events of its object.</summary>
public class PointerTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<Entry> Entries = [];

    /// <summary>
    /// Appends a new entry even when one of that kind exists, so listeners of a kind run in the
    /// order they were added.
    /// </summary>
    public void Add(PointerEventKind kind, Action<PointerEvent> listener)
    {
        var entry = new Entry { Kind = kind };
        entry.Callback.AddListener(listener);
        Entries.Add(entry);
    }

    public void OnPointerEnter(PointerEvent eventData) => Raise(PointerEventKind.Enter, eventData);

    public void OnPointerExit(PointerEvent eventData) => Raise(PointerEventKind.Exit, eventData);

    public void OnPointerDown(PointerEvent eventData) => Raise(PointerEventKind.Down, eventData);

    public void OnPointerUp(PointerEvent eventData) => Raise(PointerEventKind.Up, eventData);

    public void OnPointerClick(PointerEvent eventData) => Raise(PointerEventKind.Click, eventData);

    private void Raise(PointerEventKind kind, PointerEvent eventData)
    {
        // FindAll returns a new list, so a listener may add or remove entries without breaking
        // this loop.
        foreach (var entry in Entries.FindAll(entry => entry.Kind == kind))
            entry.Callback.Invoke(eventData);
    }

    [Serializable]
    public sealed class Entry
    {
        public PointerEventKind Kind;
        public StageEvent<PointerEvent> Callback = new();
    }
}
