namespace Stage.UI;

/// <summary>Turns the mouse and the keyboard into events for the widgets, while its object's event system is current.</summary>
public class InputModule : Component
{
    private readonly PointerInput pointer = new();

    internal void Process(EventSystem system)
    {
        pointer.Process(system);
        KeyboardInput.Process(system);
    }
}
