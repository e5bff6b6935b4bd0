namespace Stage;

/// <summary>
/// Where hosts and tests put input. It is applied in order in <see cref="FramePhase.Input"/>. An event that would hide an
/// earlier one of the same frame waits for the next, so a press and its release each show for a frame, at their own position.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<Entry> pending = new();

    static InputQueue()
    {
        FrameLoop.Register(EngineSystem.InputQueue, ApplyPending);
        ProcessState.OnReset(pending.Clear);
    }

    public static bool IsEmpty => pending.Count == 0;

    private static bool AnythingWentDown => Mouse.Buttons.Down.Count + Keyboard.Keys.Down.Count > 0;

    public static void MoveMouse(Vector2 position) => Add(() => Mouse.MoveTo(position), () => Mouse.Buttons.AnyChanged);

    public static void LeaveWindow() => Add(() => Mouse.IsOverWindow = false, () => Mouse.Buttons.AnyChanged);

    // A press may move the focus, so text typed before it is delivered first. The UI hits a press before it scrolls, so a turn
    // of the wheel before it is delivered first too: in one frame the press would land where the content was before the turn.
    public static void Press(MouseButton button) => Add(
        () => Mouse.Buttons.Press(button),
        () => Mouse.WentUp(button) || Mouse.Scroll != Vector2.Zero || Keyboard.Events.Any(e => e.Kind == KeyEventKind.Text));

    public static void Release(MouseButton button) => Add(() => Mouse.Buttons.Release(button), () => Mouse.WentDown(button));

    /// <summary>Notches: positive is away from the user, and to the right.</summary>
    public static void Scroll(float vertical, float horizontal = 0) =>
        Add(() => Mouse.AddScroll(new Vector2(horizontal, vertical)));

    /// <summary>Pressing a key that is held is a repeat.</summary>
    public static void Press(Key key) => Add(() => Keyboard.Press(key), () => Keyboard.WentUp(key));

    // Waits for any press, so that a modifier still reads as held in the frame of the key or click that it modifies.
    public static void Release(Key key) => Add(() => Keyboard.Release(key), () => AnythingWentDown);

    public static void Type(string text) => Add(() => Keyboard.Type(text));

    /// <summary>Puts a contact down, or moves it.</summary>
    public static void Touch(long id, Vector2 position) =>
        Add(() => Touchscreen.Touch(id, position), () => Touchscreen.ChangedThisFrame(id));

    public static void Lift(long id) => Add(() => Touchscreen.Lift(id), () => Touchscreen.ChangedThisFrame(id));

    /// <summary>Lets go of every button, key and contact, as when the window loses the focus.</summary>
    public static void ReleaseAll() =>
        Add(ReleaseAllNow, () => AnythingWentDown || Touchscreen.Contacts.Any(contact => contact.WentDown));

    private static void Add(Action apply, Func<bool>? mustWait = null) => pending.Enqueue(new Entry(apply, mustWait));

    private static void ApplyPending()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        Touchscreen.BeginFrame();
        while (pending.TryPeek(out var next) && next.MustWait?.Invoke() != true)
            pending.Dequeue().Apply();
    }

    private static void ReleaseAllNow()
    {
        foreach (var button in Mouse.Buttons.Held.ToArray())
            Mouse.Buttons.Release(button);
        foreach (var key in Keyboard.Keys.Held.ToArray())
            Keyboard.Release(key);
        foreach (var contact in Touchscreen.Contacts.ToArray())
            Touchscreen.Lift(contact.Id);
    }

    private readonly record struct Entry(Action Apply, Func<bool>? MustWait);
}
