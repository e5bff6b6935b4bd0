namespace Stage;

/// <summary>The keyboard as of this frame.</summary>
public static class Keyboard
{
    private static readonly List<KeyEvent> events = [];
    private static readonly HashSet<Key> claimed = [];

    static Keyboard() => ProcessState.OnReset(() =>
    {
        Keys.Held.Clear();
        BeginFrame();
        TextEntry = false;
        TextEntryArea = default;
        IsOnScreenKeyboardVisible = false;
    });

    /// <summary>This frame's key and text events in order, repeats included.</summary>
    public static IReadOnlyList<KeyEvent> Events => events;

    /// <summary>Set while a text field has the focus: a device with an on-screen keyboard shows it then.</summary>
    public static bool TextEntry { get; set; }

    /// <summary>Where the focused field is on screen, so that an input method can put its candidates beside it.</summary>
    public static Rect TextEntryArea { get; set; }

    /// <summary>Set by the host.</summary>
    public static bool IsOnScreenKeyboardVisible { get; set; }

    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>The key of shortcuts: Control, or Command.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    public static bool Alt => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    public static KeyModifiers Modifiers =>
        (Shift ? KeyModifiers.Shift : 0) | (Control ? KeyModifiers.Control : 0) | (Alt ? KeyModifiers.Alt : 0);

    internal static ButtonStates<Key> Keys { get; } = new();

    public static bool IsHeld(Key key) => Keys.Held.Contains(key) && !claimed.Contains(key);

    /// <summary>True in the frame of the press only, not for repeats.</summary>
    public static bool WentDown(Key key) => Keys.Down.Contains(key) && !claimed.Contains(key);

    public static bool WentUp(Key key) => Keys.Up.Contains(key) && !claimed.Contains(key);

    /// <summary>
    /// A widget has used this press: until the key is let go it reads as untouched, so that nothing acts on it twice.
    /// </summary>
    internal static void Claim(Key key) => claimed.Add(key);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        events.Clear();
        if (claimed.Count > 0)
            claimed.IntersectWith(Keys.Held);
    }

    internal static void Press(Key key)
    {
        if (key == Key.None)
            return;

        var isRepeat = Keys.Held.Contains(key);
        Keys.Press(key);
        events.Add(new KeyEvent(KeyEventKind.Down, key, Modifiers, isRepeat));
    }

    internal static void Release(Key key)
    {
        if (Keys.Release(key))
            events.Add(new KeyEvent(KeyEventKind.Up, key, Modifiers));
    }

    internal static void Type(string text) => events.Add(new KeyEvent(KeyEventKind.Text, Key.None, Modifiers, Text: text));
}
