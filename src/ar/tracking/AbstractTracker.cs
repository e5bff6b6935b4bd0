using System.Reactive.Disposables;
using Stage;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>A piece of a provider that can be started and stopped. Both return whether they acted.</summary>
public interface ITracker : IDisposable
{
    bool IsStarted { get; }

    bool Start();

    bool Stop();
}

public abstract class AbstractTracker : ITracker
{
    /// <summary>Disposed for good with the tracker, although the tracker itself is used again.</summary>
    protected readonly CompositeDisposable Disposables = [];

    public abstract bool IsStarted { get; }

    public static T? FindObjectOfType<T>() where T : class => Scenes.FindComponent<T>();

    /// <returns>Whether the tracker found what it drives.</returns>
    public abstract bool Init();

    public abstract bool Start();

    public abstract bool Stop();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) => Disposables.Dispose();
}
