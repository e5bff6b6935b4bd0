using Stage.Streams;

namespace Stage;

/// <summary>Runs one frame at a time. The host, or a test, decides when and how long it was.</summary>
public static class FrameLoop
{
    /// <summary>
    /// The engine's own systems, in the order in which they run in each phase. A system joins in its place when its type is
    /// first used, so that the order does not depend on which type was touched first. Hosts and plug-ins take the orders in
    /// between; each phase's stream runs at order 0.
    /// </summary>
    private static readonly Dictionary<EngineSystem, (FramePhase Phase, int Order)> table = new()
    {
        [EngineSystem.FixedUpdateHooks] = (FramePhase.FixedUpdate, -100),
        [EngineSystem.InputQueue] = (FramePhase.Input, 100),
        [EngineSystem.CanvasFit] = (FramePhase.Input, 200),
        [EngineSystem.Gyroscope] = (FramePhase.Input, 300),
        [EngineSystem.MouseFingers] = (FramePhase.Input, 400), // the mouse's mode is settled after all other input
        [EngineSystem.UiEvents] = (FramePhase.UiEvents, 100),
        [EngineSystem.Touches] = (FramePhase.Touch, -100),
        [EngineSystem.FirstStarts] = (FramePhase.Start, -100),
        [EngineSystem.UpdateHooks] = (FramePhase.Update, -100),
        [EngineSystem.Routines] = (FramePhase.Update, 100),
        [EngineSystem.MainThreadPosts] = (FramePhase.Update, 200),
        [EngineSystem.Animators] = (FramePhase.Animation, 100),
        [EngineSystem.LateStarts] = (FramePhase.LateUpdate, -200),
        [EngineSystem.LateUpdateHooks] = (FramePhase.LateUpdate, -100),
        [EngineSystem.Layout] = (FramePhase.Layout, 100),
        [EngineSystem.CameraPreparation] = (FramePhase.BeforeRender, 100),
        [EngineSystem.GuiHooks] = (FramePhase.Gui, -100),
        [EngineSystem.ImmediateGuiEnd] = (FramePhase.EndOfFrame, -200),
    };

    private static readonly (Action Run, int Order)[][] systems =
        [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<(Action, int)>())];

    static FrameLoop()
    {
        if (table.Values.Distinct().Count() < table.Count)
            throw new InvalidOperationException("Two engine systems share a place in the frame.");

        Register(EngineSystem.FixedUpdateHooks, () => ComponentTicker.Tick(FrameHooks.FixedUpdate));
        Register(EngineSystem.FirstStarts, ComponentTicker.StartPending);
        Register(EngineSystem.UpdateHooks, () => ComponentTicker.Tick(FrameHooks.Update));
        Register(EngineSystem.LateStarts, ComponentTicker.StartPending);
        Register(EngineSystem.LateUpdateHooks, () => ComponentTicker.Tick(FrameHooks.LateUpdate));
        Register(EngineSystem.GuiHooks, () => ComponentTicker.Tick(FrameHooks.Gui));
        foreach (var phase in Enum.GetValues<FramePhase>())
            Register(phase, Frames.StreamOf(phase).Emit, order: 0);

        Register(EngineSystem.Routines, Routine.StepAll);
        Register(EngineSystem.MainThreadPosts, MainThread.Pump);
    }

    /// <summary>
    /// Adds a host's or a plug-in's system to a phase for the life of the process, so call it from a static constructor.
    /// Lower orders run first. An order that another system of the phase holds throws: say where the new one belongs.
    /// </summary>
    public static void Register(FramePhase phase, Action system, int order)
    {
        lock (systems)
        {
            if (systems[(int)phase].Any(entry => entry.Order == order) || table.ContainsValue((phase, order)))
                throw new InvalidOperationException($"Another system of the {phase} phase runs at order {order}.");

            systems[(int)phase] = [.. systems[(int)phase].Append((Run: system, Order: order)).OrderBy(entry => entry.Order)];
        }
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

    internal static void Register(EngineSystem system, Action run)
    {
        var (phase, order) = table[system];
        lock (systems)
            systems[(int)phase] = [.. systems[(int)phase].Append((Run: run, Order: order)).OrderBy(entry => entry.Order)];
    }

    private static void Run(FramePhase phase)
    {
        foreach (var (system, _) in systems[(int)phase])
            Guard.Run(system);
    }
}

/// <summary>The engine's own systems; <see cref="FrameLoop"/> holds their places.</summary>
internal enum EngineSystem
{
    FixedUpdateHooks,
    InputQueue,
    CanvasFit,
    Gyroscope,
    MouseFingers,
    UiEvents,
    Touches,
    FirstStarts,
    UpdateHooks,
    Routines,
    MainThreadPosts,
    Animators,
    LateStarts,
    LateUpdateHooks,
    Layout,
    CameraPreparation,
    GuiHooks,
    ImmediateGuiEnd,
}
