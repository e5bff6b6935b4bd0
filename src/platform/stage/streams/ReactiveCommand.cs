/*
 * Passes requests to subscribers inside the Execute call, provided that the latest value of a
 * boolean stream is true. That stream feeds a ReadOnlyReactiveProperty, which serves both as the
 * gate and as the public CanExecute, while a subject carries the requests. The class without a
 * type parameter does the same for requests that carry no data.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>A stream of requests that can be switched off.</summary>
public interface IReactiveCommand<T> : IObservable<T>
{
    IReadOnlyReactiveProperty<bool> CanExecute { get; }

    /// <returns>False when the command is switched off and nobody was told.</returns>
    bool Execute(T parameter);
}

public class ReactiveCommand<T>(IObservable<bool> canExecuteSource, bool initialValue = true) : IReactiveCommand<T>, IDisposable
{
    private readonly Subject<T> executions = new();
    /// <summary>
    /// Takes initialValue first and then subscribes to the source while the command is being built,
    /// so a source that emits at once overrides the initial value.
    /// </summary>
    private readonly ReadOnlyReactiveProperty<bool> canExecute = new(canExecuteSource, initialValue);

    /// <summary>
    /// A source that never emits leaves the gate at its initial true.
    /// </summary>
    public ReactiveCommand() : this(Observable.Never<bool>())
    {
    }

    public IReadOnlyReactiveProperty<bool> CanExecute => canExecute;

    public bool Execute(T parameter)
    {
        // The result tells only whether the gate was open; true is returned even if there are no
        // subscribers.
        if (!canExecute.Value)
            return false;
        ForceExecute(parameter);
        return true;
    }

    /// <summary>Executes whatever <see cref="CanExecute"/> says.</summary>
    public void ForceExecute(T parameter) => executions.OnNext(parameter);

    public IDisposable Subscribe(IObserver<T> observer) => executions.Subscribe(observer);

    public void Dispose()
    {
        canExecute.Dispose();
        executions.OnCompleted();
    }
}

public class ReactiveCommand : ReactiveCommand<Unit>
{
    public ReactiveCommand()
    {
    }

    public ReactiveCommand(IObservable<bool> canExecuteSource, bool initialValue = true) : base(canExecuteSource, initialValue)
    {
    }

    public bool Execute() => Execute(Unit.Default);

    public void ForceExecute() => ForceExecute(Unit.Default);
}
