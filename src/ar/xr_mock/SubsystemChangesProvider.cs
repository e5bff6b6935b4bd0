/*
 * Collects what happens to a shared collection between two polls and hands it over as one change
 * set. Start queues the entries already present and subscribes to the collection's events; the
 * handlers then move trackables between three pending lists, and GetChanges turns those lists into
 * arrays and empties them. Stop ends the subscriptions only, so what is already pending stays for
 * the next GetChanges.
 */
using System.Reactive.Disposables;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.XR.XrMock;

public interface IMockTrackable<out T>
{
    TrackableId Id { get; }

    /// <summary>The framework's record of the trackable as it is now.</summary>
    T GetHeader();
}

/// <summary>Turns the events of a shared collection, which it does not own, into the framework's change sets.</summary>
public class SubsystemChangesProvider<M, T>(ReactiveDictionary<TrackableId, M> dictionary) : IDisposable
    where M : class, IMockTrackable<T>
{
    /// <summary>
    /// The pending lists hold the trackables, not their records, so a record shows the state at the
    /// time of the poll.
    /// </summary>
    private readonly List<M> added = [];
    private readonly List<M> updated = [];
    private readonly List<TrackableId> removed = [];
    private readonly CompositeDisposable subscriptions = [];

    /// <summary>Reports all that is present as added, whether or not it was reported before.</summary>
    public void Start()
    {
        added.AddRange(dictionary.Values);
        // An id that is removed and added again before a poll cancels its pending removal and is
        // reported as one update, since the framework still knows that id.
        dictionary.ObserveAdd().Subscribe(e => (removed.Remove(e.Key) ? updated : added).Add(e.Value)).AddTo(subscriptions);
        dictionary.ObserveRemove().Subscribe(e => OnRemoved(e.Value)).AddTo(subscriptions);
        dictionary.ObserveReplace().Subscribe(e => OnReplaced(e.NewValue)).AddTo(subscriptions);
        dictionary.ObserveReset().Subscribe(_ => OnReset()).AddTo(subscriptions);
    }

    /// <summary>
    /// Clear ends the subscriptions but leaves the container usable, so Start can subscribe again;
    /// after Dispose, it would end new ones at once.
    /// </summary>
    public void Stop() => subscriptions.Clear();

    public RecordChanges<T> GetChanges()
    {
        var changes = new RecordChanges<T>(Headers(added), Headers(updated), [.. removed]);
        added.Clear();
        updated.Clear();
        removed.Clear();
        return changes;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool isDisposing) => subscriptions.Dispose();

    private static T[] Headers(List<M> trackables) => [.. trackables.Select(trackable => trackable.GetHeader())];

    private void OnRemoved(M trackable)
    {
        // A trackable that comes and goes between two polls was never reported, so its removal is
        // not reported either.
        if (added.Remove(trackable))
            return;
        removed.Add(trackable.Id);
        updated.Remove(trackable);
    }

    private void OnReplaced(M trackable)
    {
        // One pending entry is enough, because its record is read only at the poll.
        if (!added.Contains(trackable) && !updated.Contains(trackable))
            updated.Add(trackable);
    }

    private void OnReset()
    {
        added.Clear();
        removed.AddRange(updated.Select(trackable => trackable.Id));
        updated.Clear();
    }
}
