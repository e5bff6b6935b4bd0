/*
 * Wraps a stream for the profiler: construction registers one debugger under the label, and each
 * Subscribe call adds a record to it and subscribes to the source.
 */
namespace Orvelle.Common.RxDebuggers;

public abstract class RxDebuggerObservable(string label)
{
    public readonly string label = label;
    public readonly RxDebugger debugger = new(label);
}

/// <summary>Behaves like its source, and records each subscription.</summary>
public class RxDebuggerObservable<T>(IObservable<T> source, string label) : RxDebuggerObservable(label), IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer) => new RxSubscription<T>(source, observer, debugger);
}
