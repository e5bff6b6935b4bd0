namespace Stage;

public enum KeyEventKind
{
    Down,
    Up,
    Text,
}

/// <summary>A key going down, repeating or going up, or a piece of typed text (whose key is <see cref="Key.None"/>).</summary>
public readonly record struct KeyEvent(
    KeyEventKind Kind, Key Key, KeyModifiers Modifiers, bool IsRepeat = false, string Text = "")
{
    public bool Shift => Modifiers.HasFlag(KeyModifiers.Shift);

    public bool Control => Modifiers.HasFlag(KeyModifiers.Control);

    public bool Alt => Modifiers.HasFlag(KeyModifiers.Alt);
}
