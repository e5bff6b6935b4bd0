/*
 * Starts components and calls their per-frame hooks from one list per hook. Enlist queues a
 * component for its start and adds it to the lists that HooksOf finds for its class; StartPending
 * empties the queue, and Tick runs one list and drops the components that no longer run. A dropped
 * component comes back only through Enlist.
 */
using System.Reflection;

namespace Stage;

[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Gui = 8,
}

/// <summary>Calls the per-frame hooks. A component is listed only for the hooks its class overrides.</summary>
internal static class ComponentTicker
{
    private static readonly Dictionary<FrameHooks, List<Component>> lists = new()
    {
        [FrameHooks.FixedUpdate] = [],
        [FrameHooks.Update] = [],
        [FrameHooks.LateUpdate] = [],
        [FrameHooks.Gui] = [],
    };

    private static readonly Dictionary<Type, FrameHooks> overridden = [];
    private static readonly Queue<Component> awaitingStart = new();

    static ComponentTicker() => ProcessState.OnReset(() =>
    {
        awaitingStart.Clear();
        foreach (var list in lists.Values)
            list.Clear();
    });

    public static void Enlist(Component component)
    {
        if (!component.WasStarted)
            awaitingStart.Enqueue(component);

        // Listed records which lists already hold the component, so enlisting it twice does not
        // make a hook run twice.
        var missing = HooksOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var (hook, list) in lists)
        {
            if ((missing & hook) != 0)
                list.Add(component);
        }
    }

    public static void StartPending()
    {
        // Components enlisted by a Start join the queue and are started in this same loop. One
        // that is not running is dropped from it until it is enlisted again.
        while (awaitingStart.TryDequeue(out var component))
        {
            if (component is { IsRunning: true, WasStarted: false, IsDoomed: false })
                component.Start();
        }
    }

    public static void Tick(FrameHooks hook)
    {
        var list = lists[hook];
        // The count is fixed here, so a component added by a hook first runs in the next tick.
        // Those that stay move down over the gaps: with B stopped in [A, B, C], C moves to index
        // 1, kept ends at 2, and one entry is removed at index 2.
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            if (kept++ != i)
                list[kept - 1] = component;

            try
            {
                if (component.WasStarted && !component.IsDoomed)
                    component.Tick(hook);
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private static FrameHooks HooksOf(Type type)
    {
        if (overridden.TryGetValue(type, out var hooks))
            return hooks;

        foreach (var hook in lists.Keys)
        {
            // The enum's names must match the methods: Update looks for OnUpdate. A class that
            // overrides OnUpdate and OnLateUpdate gets 2 | 4 = 6.
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                hooks |= hook;
        }

        return overridden[type] = hooks;
    }
}
