namespace Stage.UI;

/// <summary>The pointer as a handler sees it. Positions are screen pixels from the bottom left.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel notches: x to the right, y away from the user.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; } = 1;

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Target { get; init; }
}
