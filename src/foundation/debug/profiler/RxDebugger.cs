using Stage;

namespace Orvelle.Common.RxDebuggers;

/// <summary>The record of one profiled stream. It keeps every subscription that the stream ever had.</summary>
public class RxDebugger
{
    /// <summary>Every debugger, in the order of creation.</summary>
    public static readonly List<RxDebugger> instances = [];

    public readonly string name;
    public readonly List<RxSubscription> subscriptions = [];

    static RxDebugger() => ProcessState.OnReset(instances.Clear);

    public RxDebugger(string name)
    {
        this.name = name;
        instances.Add(this);
    }
}

public class RxDebugger<T>(string name) : RxDebugger(name);
