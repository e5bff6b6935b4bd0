namespace Stage;

/// <summary>One touch, from its first frame to the frame of its release. Positions are pixels from the bottom left.</summary>
public sealed class Finger
{
    /// <summary>The lowest number that no other finger had when this one went down.</summary>
    public int Index { get; init; }

    public Vector2 ScreenPosition { get; set; }

    /// <summary>In the first frame, the same as <see cref="ScreenPosition"/>.</summary>
    public Vector2 LastScreenPosition { get; set; }

    public Vector2 StartScreenPosition { get; init; }

    /// <summary>Seconds since the touch began.</summary>
    public float Age { get; set; }

    /// <summary>Down in this frame.</summary>
    public bool Set { get; set; }

    /// <summary>Down in the last frame.</summary>
    public bool LastSet { get; set; }

    public bool StartedOverUi { get; init; }

    /// <summary>One of two fingers made from the mouse. It neither taps nor swipes.</summary>
    public bool IsPaired { get; init; }

    public bool WentDown => Set && !LastSet;

    public bool WentUp => !Set && LastSet;

    public bool IsOverUi => Touches.IsOverUi(ScreenPosition);

    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    public Vector2 ScaledDelta => ScreenDelta * Touches.ScalingFactor;

    /// <summary>The movement since the touch began.</summary>
    public Vector2 SwipeDelta => ScreenPosition - StartScreenPosition;
}
