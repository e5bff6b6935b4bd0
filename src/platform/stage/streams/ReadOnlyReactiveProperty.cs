using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>
/// The latest item of a stream. It subscribes when built, is silent until the first item, drops equal items and replays its
/// value, or the stream's error, to new subscribers. The source may deliver on any thread.
/// </summary>
public sealed class ReadOnlyReactiveProperty<T> : IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly Lock gate = new();
    private readonly Subject<T> changes = new();
    private readonly IDisposable subscription;
    private bool hasFailed;

    public ReadOnlyReactiveProperty(IObservable<T> source) => subscription = source.Subscribe(Set, Fail, changes.OnCompleted);

    public ReadOnlyReactiveProperty(IObservable<T> source, T initialValue)
    {
        Set(initialValue);
        subscription = source.Subscribe(Set, Fail, changes.OnCompleted);
    }

    /// <summary>The default of <typeparamref name="T"/> until <see cref="HasValue"/>.</summary>
    public T Value { get; private set; } = default!;

    public bool HasValue { get; private set; }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        lock (gate)
        {
            if (HasValue && !hasFailed)
                observer.OnNext(Value);
            return changes.Subscribe(observer);
        }
    }

    public void Dispose()
    {
        subscription.Dispose();
        changes.OnCompleted();
    }

    private void Set(T value)
    {
        lock (gate)
        {
            if (HasValue && EqualityComparer<T>.Default.Equals(Value, value))
                return;
            Value = value;
            HasValue = true;
            changes.OnNext(value);
        }
    }

    private void Fail(Exception error)
    {
        lock (gate)
        {
            hasFailed = true;
            changes.OnError(error);
        }
    }
}
