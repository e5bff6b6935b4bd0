/*
 * Holds a current value beside a subject that carries later changes. Assigning Value compares
 * first and then goes through SetValueAndForceNotify, which can also be called directly to
 * announce an equal value. Subscribe sends the current value itself, because the subject does not
 * remember items.
 */
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>A value that hands itself to each new subscriber and then reports every change.</summary>
public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    T Value { get; }

    bool HasValue { get; }
}

public interface IReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    new T Value { get; set; }
}

/// <summary>Assigning an equal value notifies nobody. Disposal completes the subscribers.</summary>
public class ReactiveProperty<T>(T initialValue) : IReactiveProperty<T>, IDisposable
{
    private readonly Subject<T> changes = new();
    private T current = initialValue;
    private bool isDisposed;

    public ReactiveProperty() : this(default!)
    {
    }

    public T Value
    {
        get => current;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(current, value))
                SetValueAndForceNotify(value);
        }
    }

    /// <summary>
    /// There is a value from construction on, if only the default of the type.
    /// </summary>
    public bool HasValue => true;

    public void SetValueAndForceNotify(T value)
    {
        // Stored before notifying, so a handler that reads Value sees the new one.
        current = value;
        changes.OnNext(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        // After disposal the value is not replayed; the completed subject below just completes the
        // newcomer.
        if (!isDisposed)
            observer.OnNext(current);
        return changes.Subscribe(observer);
    }

    public void Dispose()
    {
        isDisposed = true;
        changes.OnCompleted();
    }

    public override string ToString() => current?.ToString() ?? "(null)";
}
