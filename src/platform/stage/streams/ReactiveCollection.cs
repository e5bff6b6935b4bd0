/*
 * Adds change events to Collection<T>, whose public Add, Insert, Remove, Clear and index setter
 * all end in the four protected overrides below. Each override changes the list first and then
 * publishes through the subjects inside the same call, so observers see the new contents. Move
 * works on the inner list directly and publishes only its own event.
 */
using System.Collections.ObjectModel;
using System.Reactive;
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>Disposal completes the event streams; the contents stay usable.</summary>
public class ReactiveCollection<T> : Collection<T>, IReactiveCollection<T>, IDisposable
{
    private readonly Subject<CollectionAddEvent<T>> added = new();
    private readonly Subject<CollectionMoveEvent<T>> moved = new();
    private readonly Subject<CollectionRemoveEvent<T>> removed = new();
    private readonly Subject<CollectionReplaceEvent<T>> replaced = new();
    private readonly Subject<Unit> reset = new();
    private readonly Subject<int> countChanged = new();

    public ReactiveCollection()
    {
    }

    /// <summary>Starts with a copy of the items.</summary>
    public ReactiveCollection(IEnumerable<T> items) : base(items.ToList())
    {
    }

    public IObservable<CollectionAddEvent<T>> ObserveAdd() => added;

    public IObservable<CollectionMoveEvent<T>> ObserveMove() => moved;

    public IObservable<CollectionRemoveEvent<T>> ObserveRemove() => removed;

    public IObservable<CollectionReplaceEvent<T>> ObserveReplace() => replaced;

    public IObservable<Unit> ObserveReset() => reset;

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? countChanged.StartWithCurrent(() => Count) : countChanged;

    public void Move(int oldIndex, int newIndex)
    {
        // Reading the item also rejects a bad oldIndex, and newIndex is checked before anything is
        // removed, so a failing call leaves the list untouched.
        var item = this[oldIndex];
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, Count);
        // Going through Items avoids RemoveItem and InsertItem, which would publish a remove, an
        // add and two count changes.
        Items.RemoveAt(oldIndex);
        Items.Insert(newIndex, item);
        moved.OnNext(new(oldIndex, newIndex, item));
    }

    public void Dispose()
    {
        // A completed subject ignores further items, so later changes to the list are silent, and
        // a late subscriber is completed at once.
        added.OnCompleted();
        moved.OnCompleted();
        removed.OnCompleted();
        replaced.OnCompleted();
        reset.OnCompleted();
        countChanged.OnCompleted();
    }

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        added.OnNext(new(index, item));
        // Count is read after the add handlers ran; if one of them changed the list, this reports
        // the size at that moment.
        countChanged.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        // Read first, because the event needs the item and it is gone after the removal.
        var item = this[index];
        base.RemoveItem(index);
        removed.OnNext(new(index, item));
        countChanged.OnNext(Count);
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        replaced.OnNext(new(index, old, item));
    }

    protected override void ClearItems()
    {
        // Clearing an empty list still publishes a reset, but no count change, as 0 stays 0.
        var hadItems = Count > 0;
        base.ClearItems();
        reset.OnNext(Unit.Default);
        if (hadItems)
            countChanged.OnNext(Count);
    }
}
