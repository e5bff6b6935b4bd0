namespace Stage.UI;

/// <summary>
/// Holds the keyboard focus and answers hit tests. Widgets get input from an <see cref="InputModule"/> beside it.
/// </summary>
public class EventSystem : Component
{
    private static readonly List<EventSystem> enabledSystems = [];

    private SceneObject? selected;

    static EventSystem()
    {
        FrameLoop.Register(EngineSystem.UiEvents, () => Current?.Transform.FindEnabled<InputModule>()?.Process(Current));
        ProcessState.OnReset(() =>
        {
            enabledSystems.Clear();
            IsPointerSuspended = false;
        });
    }

    /// <summary>The one that has been enabled longest.</summary>
    public static EventSystem? Current => enabledSystems.Count > 0 ? enabledSystems[0] : null;

    /// <summary>While set, widgets get no presses or drags, and a press under way ends without a click.</summary>
    public static bool IsPointerSuspended { get; set; }

    /// <summary>Pixels that a press must move to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object with the keyboard focus.</summary>
    public SceneObject? Selected
    {
        get => selected.IsAlive() ? selected : null;
        set
        {
            if (value == selected)
                return;

            var previous = selected;
            selected = value;
            Dispatch.Send<IFocusHandler>(previous, handler => handler.OnFocusLost());
            if (selected == value)
                Dispatch.Send<IFocusHandler>(value, handler => handler.OnFocusGained());
        }
    }

    /// <summary>Whether the focus was last moved with the keyboard, so that it should show.</summary>
    public bool IsFocusVisible { get; internal set; }

    /// <summary>Whether a graphic that takes the pointer lies under a screen point.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The topmost graphic that takes the pointer at a screen point.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => HitTest.Topmost(screenPoint);

    protected override void OnEnabled() => enabledSystems.Add(this);

    protected override void OnDisabled() => enabledSystems.Remove(this);
}
