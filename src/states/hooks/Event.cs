namespace Orvelle.States.Private;

/// <summary>The recurring calls that an entered state can receive.</summary>
public enum Event
{
    Update,
    LateUpdate,
    FixedUpdate,
    DisplayImmediateModeGui,
    GoBack,
}
