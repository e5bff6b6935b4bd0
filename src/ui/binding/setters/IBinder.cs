namespace Orvelle.UiBinding;

/// <summary>Shows a whole model, until the returned handle is disposed.</summary>
public interface IBinder
{
    IDisposable Bind(object value);
}

/// <inheritdoc/>
public interface IBinder<in T> : IBinder
{
    IDisposable Bind(T value);
}
