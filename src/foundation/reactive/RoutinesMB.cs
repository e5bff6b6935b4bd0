/*
 * Starts the queued routines of Routines on each engine update, publishes itself as Instance when
 * enabled, and holds the lock that guards their bookkeeping.
 */
using Stage;

namespace Orvelle.Common;

/// <summary>The component on which <see cref="Routines"/> runs its routines.</summary>
public class RoutinesMB : Component
{
    internal readonly Lock lockObject = new();

    static RoutinesMB() => ProcessState.OnReset(() => Instance = null);

    public static RoutinesMB? Instance { get; private set; }

    protected override void OnEnabled() => Instance = this;

    protected override void OnDisabled() => Instance = null;

    protected override void OnUpdate() => Routines.Update();
}
