namespace Stage.Xr;

/// <summary>A component that keeps one subsystem of the active loader running while it is enabled.</summary>
public abstract class SubsystemManager<TProvider> : Component where TProvider : SubsystemProvider
{
    private Subsystem<TProvider>? subsystem;

    /// <summary>Null while disabled, and on a platform without this subsystem.</summary>
    protected TProvider? Provider => subsystem?.Provider;

    protected override void OnEnabled()
    {
        subsystem = XrLoader.Active?.GetLoaded<TProvider>();
        subsystem?.Start();
    }

    protected override void OnDisabled()
    {
        subsystem?.Stop();
        subsystem = null;
    }
}
