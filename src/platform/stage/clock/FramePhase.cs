namespace Stage;

/// <summary>The phases of a frame, in order. <see cref="FixedUpdate"/> runs zero or more times.</summary>
public enum FramePhase
{
    FixedUpdate,
    Input,
    UiEvents,
    Touch,
    Start,
    Update,
    Animation,
    LateUpdate,
    Layout,
    BeforeRender,
    Render,
    Gui,
    EndOfFrame,
}
