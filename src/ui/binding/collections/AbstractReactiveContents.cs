/*
 * Holds the reset and count streams of a set of contents that a subclass stores, with one flag
 * that records disposal. Subclasses call PublishCount as part of their own operations. Dispose
 * sets the flag and then has ReleaseStreams end the streams, after which the Observe methods
 * return an empty, completed stream.
 */
using System.Collections;
using System.Reactive;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>What the list and the dictionary share. Disposal completes all their streams.</summary>
public abstract class AbstractReactiveContents<T> : IEnumerable<T>, IDisposable
{
    private protected readonly ChangeStream<int> countChanged = new();
    private protected readonly ChangeStream<Unit> collectionReset = new();
    private protected bool isDisposed;

    public abstract int Count { get; }

    public abstract IEnumerator<T> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IObservable<Unit> ObserveReset() => collectionReset.Observe(isDisposed);

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false)
    {
        var counts = countChanged.Observe(isDisposed);
        // After disposal the current count is left out, so a late subscriber gets the completion
        // alone.
        return notifyCurrentCount && !isDisposed ? counts.StartWithCurrent(() => Count) : counts;
    }

    public void Dispose() => Dispose(true);

    protected virtual void ClearItems()
    {
        var hadItems = Count > 0;
        collectionReset.Publish(Unit.Default);
        if (hadItems)
            PublishCount();
    }

    protected virtual void Dispose(bool disposing)
    {
        if (isDisposed)
            return;
        // Set before the streams complete, so that a handler run by the completion gets an empty
        // stream and not a new subject that nothing would end.
        isDisposed = true;
        if (disposing)
            ReleaseStreams();
    }

    private protected abstract void ReleaseStreams();

    private protected void PublishCount()
    {
        if (countChanged.IsObserved)
            countChanged.Publish(Count);
    }
}
