namespace Stage.Xr;

/// <summary>A result that the framework polls once a frame.</summary>
public abstract class Promise<T>
{
    public T? Value { get; private set; }

    protected abstract bool KeepWaiting { get; }

    /// <returns>Whether the result is still to come.</returns>
    public bool Poll()
    {
        OnKeepWaiting();
        return KeepWaiting;
    }

    protected abstract void OnKeepWaiting();

    protected void Resolve(T value) => Value = value;
}
