namespace Stage;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as of this frame. Positions are logical pixels from the bottom left.</summary>
public static class Mouse
{
    private static float partialNotch;

    static Mouse() => ProcessState.OnReset(() =>
    {
        Buttons.Held.Clear();
        BeginFrame();
        Position = Vector2.Zero;
        IsOverWindow = false;
        partialNotch = 0;
    });

    public static Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>False before the pointer has entered the window and after it has left: nothing is hovered then.</summary>
    public static bool IsOverWindow { get; internal set; }

    /// <summary>
    /// Whole notches turned in this frame, positive away from the user. A trackpad's fractions add up to notches.
    /// </summary>
    public static float Wheel { get; private set; }

    /// <summary>This frame's scrolling in notches, with fractions: x to the right, y away from the user.</summary>
    public static Vector2 Scroll { get; private set; }

    internal static ButtonStates<MouseButton> Buttons { get; } = new();

    public static bool IsHeld(MouseButton button) => Buttons.Held.Contains(button);

    public static bool WentDown(MouseButton button) => Buttons.Down.Contains(button);

    public static bool WentUp(MouseButton button) => Buttons.Up.Contains(button);

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Delta = Vector2.Zero;
        Scroll = Vector2.Zero;
        Wheel = 0;
    }

    internal static void MoveTo(Vector2 position)
    {
        if (IsOverWindow || Buttons.Held.Count > 0)
            Delta += position - Position;
        Position = position;
        IsOverWindow = true;
    }

    internal static void AddScroll(Vector2 notches)
    {
        Scroll += notches;
        partialNotch = partialNotch * notches.y < 0 ? notches.y : partialNotch + notches.y;
        var whole = MathF.Truncate(partialNotch);
        Wheel += whole;
        partialNotch -= whole;
    }
}
