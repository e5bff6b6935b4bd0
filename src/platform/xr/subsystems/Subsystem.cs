namespace Stage.Xr;

/// <summary>What a platform implements for one kind of AR service.</summary>
public abstract class SubsystemProvider
{
    public virtual void Start() { }

    public virtual void Stop() { }

    public virtual void Destroy() { }
}

/// <summary>Runs a provider. Starting twice starts it once, and stopping likewise.</summary>
public abstract class Subsystem(SubsystemProvider provider)
{
    public bool IsRunning { get; private set; }

    public void Start()
    {
        if (IsRunning)
            return;
        IsRunning = true;
        provider.Start();
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        provider.Stop();
    }

    public void Destroy()
    {
        Stop();
        provider.Destroy();
    }
}

public abstract class Subsystem<TProvider>(TProvider provider) : Subsystem(provider) where TProvider : SubsystemProvider
{
    public TProvider Provider { get; } = provider;
}
