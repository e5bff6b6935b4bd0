namespace Stage.Xr;

/// <summary>Makes and owns the subsystems of one AR platform. Without an active loader AR is unsupported.</summary>
public abstract class XrLoader
{
    private readonly List<Subsystem> loaded = [];

    static XrLoader() => ProcessState.OnReset(() => Active = null);

    public static XrLoader? Active { get; private set; }

    /// <summary>Ends the active loader, and makes this one active if it can initialise.</summary>
    public bool Activate()
    {
        Active?.Stop();
        Active?.Deinitialize();
        Active = Initialize() && Start() ? this : null;
        return Active is not null;
    }

    public abstract bool Initialize();

    /// <summary>A subsystem costs nothing until the component that needs it starts it, so none is started here.</summary>
    public virtual bool Start() => true;

    public virtual bool Stop()
    {
        loaded.ForEach(subsystem => subsystem.Stop());
        return true;
    }

    public virtual bool Deinitialize()
    {
        loaded.ForEach(subsystem => subsystem.Destroy());
        loaded.Clear();
        return true;
    }

    /// <remarks>The tracking session asks in every frame, so this walks the list without an iterator.</remarks>
    public Subsystem<TProvider>? GetLoaded<TProvider>() where TProvider : SubsystemProvider
    {
        foreach (var subsystem in loaded)
        {
            if (subsystem is Subsystem<TProvider> found)
                return found;
        }

        return null;
    }

    /// <summary>Makes the subsystem of that identifier if it is registered, and lists its descriptor.</summary>
    protected void CreateSubsystem(List<SubsystemDescriptor> descriptors, string id)
    {
        descriptors.Clear();
        if (SubsystemDescriptor.Find(id) is not { } descriptor)
            return;
        descriptors.Add(descriptor);
        loaded.Add(descriptor.Create());
    }
}
