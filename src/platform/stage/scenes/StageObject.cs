using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>Something that the engine owns until it is destroyed: a scene object, a component or an asset.</summary>
public abstract class StageObject
{
    private static int lastInstanceId;

    private string name = "";

    public virtual string Name
    {
        get => name;
        set => name = value;
    }

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the first callback of the destruction on.</summary>
    internal bool IsDying { get; private protected set; }

    internal bool IsDoomed { get; set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after <paramref name="delay"/> seconds.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Release();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what this holds. Runs once.</summary>
    protected virtual void Release()
    {
    }
}

public static class StageObjectExtensions
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this StageObject? target) => target is { IsDestroyed: false };
}
