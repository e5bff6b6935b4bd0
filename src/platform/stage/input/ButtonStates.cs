namespace Stage;

/// <summary>Which buttons of a device are held, and which changed in this frame.</summary>
internal sealed class ButtonStates<TButton> where TButton : struct, Enum
{
    public HashSet<TButton> Held { get; } = [];

    public HashSet<TButton> Down { get; } = [];

    public HashSet<TButton> Up { get; } = [];

    public bool AnyChanged => Down.Count + Up.Count > 0;

    public void Press(TButton button)
    {
        if (Held.Add(button))
            Down.Add(button);
    }

    /// <returns>Whether the button was held.</returns>
    public bool Release(TButton button) => Held.Remove(button) && Up.Add(button);

    public void BeginFrame()
    {
        Down.Clear();
        Up.Clear();
    }
}
