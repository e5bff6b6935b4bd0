namespace Stage;

/// <summary>Puts all static state back to how a new process finds it, so that tests can run one after another.</summary>
public static class ProcessState
{
    private static readonly Lock gate = new();
    private static Action? resets;

    /// <summary>Call once, from a static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (gate)
            resets += reset;
    }

    public static void Reset() => resets?.Invoke();
}
