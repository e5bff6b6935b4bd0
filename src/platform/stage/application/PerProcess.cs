namespace Stage;

/// <summary>A static value that is made on first use, and made anew after <see cref="ProcessState.Reset"/>.</summary>
public sealed class PerProcess<T> where T : class?
{
    private Lazy<T> value;

    public PerProcess(Func<T> create)
    {
        value = new(create);
        ProcessState.OnReset(() => value = new(create));
    }

    public T Value => value.Value;
}
