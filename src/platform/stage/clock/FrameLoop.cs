using Stage.Streams;

namespace Stage;

/// <summary>Runs one frame at a time. The host, or a test, decides when and how long it was.</summary>
public static class FrameLoop
{
    private static readonly (Action Run, int Order)[][] systems =
        [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<(Action, int)>())];

    static FrameLoop()
    {
        Register(FramePhase.FixedUpdate, () => ComponentTicker.Tick(FrameHooks.FixedUpdate));
        Register(FramePhase.Start, ComponentTicker.StartPending);
        Register(FramePhase.Update, () => ComponentTicker.Tick(FrameHooks.Update));
        Register(FramePhase.LateUpdate, ComponentTicker.StartPending);
        Register(FramePhase.LateUpdate, () => ComponentTicker.Tick(FrameHooks.LateUpdate));
        Register(FramePhase.Gui, () => ComponentTicker.Tick(FrameHooks.Gui));
        foreach (var phase in Enum.GetValues<FramePhase>())
            Register(phase, Frames.StreamOf(phase).Emit);

        Register(FramePhase.Update, Routine.StepAll);
        Register(FramePhase.Update, MainThread.Pump);
    }

    /// <summary>
    /// Adds an engine system to a phase for the life of the process, so call it from a static constructor.
    /// Lower orders run first; at order 0 the components and the phase's stream come before other systems.
    /// </summary>
    public static void Register(FramePhase phase, Action system, int order = 0)
    {
        lock (systems)
            systems[(int)phase] = [.. systems[(int)phase].Append((Run: system, Order: order)).OrderBy(entry => entry.Order)];
    }

    public static void Step(float seconds)
    {
        MainThread.Require();
        Time.BeginFrame(seconds);
        while (Time.BeginFixedStep())
            Run(FramePhase.FixedUpdate);

        for (var phase = FramePhase.Input; phase <= FramePhase.EndOfFrame; phase++)
            Run(phase);

        Destruction.Run();
    }

    private static void Run(FramePhase phase)
    {
        foreach (var (system, _) in systems[(int)phase])
            Guard.Run(system);
    }
}
