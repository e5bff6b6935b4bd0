/*
 * Turns operations on an indexed list into add, move, remove and replace events, beside the
 * inherited reset and count streams. A subclass stores the items and calls the protected methods
 * together with its own edits. A stream has no subject until it is observed, and until then
 * publishing to it does nothing.
 */
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>The event streams of a list whose contents a subclass keeps.</summary>
/// <remarks>The protected operations only publish, and read what they report from the contents as they are then.</remarks>
public abstract class AbstractReadOnlyReactiveCollection<T> : AbstractReactiveContents<T>, IReadOnlyReactiveCollection<T>
{
    private readonly ChangeStream<CollectionAddEvent<T>> collectionAdd = new();
    private readonly ChangeStream<CollectionMoveEvent<T>> collectionMove = new();
    private readonly ChangeStream<CollectionRemoveEvent<T>> collectionRemove = new();
    private readonly ChangeStream<CollectionReplaceEvent<T>> collectionReplace = new();

    public abstract T this[int index] { get; }

    public IObservable<CollectionAddEvent<T>> ObserveAdd() => collectionAdd.Observe(isDisposed);

    public IObservable<CollectionMoveEvent<T>> ObserveMove() => collectionMove.Observe(isDisposed);

    public IObservable<CollectionRemoveEvent<T>> ObserveRemove() => collectionRemove.Observe(isDisposed);

    public IObservable<CollectionReplaceEvent<T>> ObserveReplace() => collectionReplace.Observe(isDisposed);

    protected virtual void InsertItem(int index, T item)
    {
        collectionAdd.Publish(new(index, item));
        PublishCount();
    }

    /// <summary>
    /// Reads the moved item at oldIndex, so the contents must not have moved yet. For A, B, C and a
    /// move from 0 to 2 it reports A; read after the move, index 0 would give B. The count stays
    /// the same and is not published.
    /// </summary>
    protected virtual void MoveItem(int oldIndex, int newIndex) =>
        collectionMove.Publish(new(oldIndex, newIndex, this[oldIndex]));

    protected virtual void RemoveItem(int index)
    {
        collectionRemove.Publish(new(index, this[index]));
        PublishCount();
    }

    /// <summary>
    /// Reads the old item from the contents, so it must run before the new one is stored, or the
    /// event would carry the new item twice.
    /// </summary>
    protected virtual void SetItem(int index, T item) => collectionReplace.Publish(new(index, this[index], item));

    private protected override void ReleaseStreams()
    {
        collectionReset.Release();
        collectionAdd.Release();
        collectionMove.Release();
        collectionRemove.Release();
        collectionReplace.Release();
        countChanged.Release();
    }
}
