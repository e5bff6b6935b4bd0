namespace Stage.Xr;

/// <summary>Announces an implementation of one kind of subsystem, so that a loader can make it.</summary>
public sealed record SubsystemDescriptor(string Id, Capabilities Capabilities, Func<Subsystem> Create)
{
    private static readonly Dictionary<string, SubsystemDescriptor> registered = [];

    static SubsystemDescriptor() => ProcessState.OnReset(registered.Clear);

    /// <returns>False when the identifier is taken.</returns>
    public bool Register() => registered.TryAdd(Id, this);

    public static SubsystemDescriptor? Find(string id) => registered.GetValueOrDefault(id);
}
