using System.Collections;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Stage.Streams;

namespace Orvelle.Common.Helpers;

/// <summary>Keeps reactive lists in step with plain lists and with each other.</summary>
public static class ReactiveCollectionUtility
{
    /// <summary>The collection seen through a conversion, which runs at every read.</summary>
    public static IReadOnlyReactiveCollection<TR> View<T, TR>(
        this IReadOnlyReactiveCollection<T> collection, Func<T, TR> selector) =>
        new ReadOnlyReactiveCollectionView<T, TR>(collection, selector);

    /// <summary>Publishes a replace event for the value, so that bound views refresh. It must be in the collection.</summary>
    public static void Touch<T>(this IReactiveCollection<T> collection, T value) => collection.Replace(value, value);

    public static void TouchAt<T>(this IReactiveCollection<T> collection, int index) =>
        collection.ReplaceAt(index, collection[index]);

    /// <summary>Repeats every later change in the target, which must equal the source now.</summary>
    public static IDisposable SubscribeChanges<T>(this IReadOnlyReactiveCollection<T> source, IList<T> target) =>
        new CompositeDisposable(
            source.ObserveAdd().Subscribe(e => target.Insert(e.Index, e.Value)),
            source.ObserveMove().Subscribe(e => target.Move(e.OldIndex, e.NewIndex)),
            source.ObserveRemove().Subscribe(e => target.RemoveAt(e.Index)),
            source.ObserveReplace().Subscribe(e => target.ReplaceAt(e.Index, e.NewValue)),
            source.ObserveReset().Subscribe(_ => target.Clear()));

    /// <summary>
    /// Keeps the target, which must be filtered and sorted now, as the filtered and sorted mirror of the source.
    /// </summary>
    public static IDisposable SubscribeChanges<T, TKey>(
        this IReadOnlyReactiveCollection<T> source, IList<T> target, Func<T, bool> filter, Func<T, TKey> keySelector,
        IComparer<TKey> comparer)
    {
        var mirror = new SortedMirror<T, TKey>(target, filter, keySelector, comparer);
        return new CompositeDisposable(
            source.ObserveAdd().Subscribe(e => mirror.Add(e.Value)),
            source.ObserveRemove().Subscribe(e => mirror.Remove(e.Value)),
            source.ObserveReplace().Subscribe(e =>
            {
                mirror.Remove(e.OldValue);
                mirror.Add(e.NewValue);
            }),
            source.ObserveReset().Subscribe(_ => mirror.Clear()));
    }

    public static IDisposable SynchronizeTo<T>(this IReactiveCollection<T> source, IList<T> target)
    {
        target.ResetTo(source);
        return source.SubscribeChanges(target);
    }

    /// <summary>Edits the collection until it equals the items, so that its events describe the real difference.</summary>
    public static void UpdateFrom<T>(this IReactiveCollection<T> collection, IEnumerable<T> items)
    {
        var wanted = items as IList<T> ?? items.ToList();
        var i = 0;
        while (i < collection.Count || i < wanted.Count)
        {
            if (i >= collection.Count)
                collection.Add(wanted[i++]);
            else if (i >= wanted.Count)
                collection.RemoveAt(i);
            else if (Reconcile(collection, wanted, i))
                i++;
        }
    }

    public static IDisposable SynchronizeFrom<T>(this IReactiveCollection<T> collection, IReadOnlyReactiveCollection<T> items)
    {
        collection.UpdateFrom(items);
        return items.SubscribeChanges(collection);
    }

    public static IDisposable SynchronizeFrom<T, TKey>(
        this IReactiveCollection<T> collection, IReadOnlyReactiveCollection<T> items, Func<T, bool> filter,
        Func<T, TKey> keySelector, IComparer<TKey> comparer)
    {
        collection.UpdateFrom(items.Where(filter).OrderBy(keySelector, comparer));
        return items.SubscribeChanges(collection, filter, keySelector, comparer);
    }

    /// <summary>
    /// Fills the collection from the list, and from then on writes the collection's changes back into the list.
    /// </summary>
    public static IDisposable SynchronizeFrom<T, TQ>(
        this IReactiveCollection<T> collection, IList<TQ> list, Func<TQ, T> selector, Func<T, TQ> viewer)
    {
        collection.UpdateFrom(list.Select(selector));
        return collection.View(viewer).SubscribeChanges(list);
    }

    /// <returns>True when position <paramref name="i"/> now holds the wanted item.</returns>
    private static bool Reconcile<T>(IReactiveCollection<T> collection, IList<T> wanted, int i)
    {
        if (EqualityComparer<T>.Default.Equals(collection[i], wanted[i]))
            return true;

        // Both searches start at i: an equal item in the finished part before it is already spoken for.
        var isNeededLater = IndexFrom(wanted, collection[i], i) >= 0;
        var found = IndexFrom(collection, wanted[i], i);
        if (found >= 0 && !isNeededLater)
        {
            collection.RemoveAt(i);
            return false;
        }

        if (found >= 0)
            collection.Move(found, i);
        else if (isNeededLater)
            collection.Insert(i, wanted[i]);
        else
            collection[i] = wanted[i];
        return true;
    }

    private static int IndexFrom<T>(IList<T> list, T item, int start)
    {
        for (var i = start; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], item))
                return i;
        }

        return -1;
    }

    private sealed class ReadOnlyReactiveCollectionView<T, TR>(IReadOnlyReactiveCollection<T> source, Func<T, TR> converter)
        : IReadOnlyReactiveCollection<TR>
    {
        public int Count => source.Count;

        public TR this[int index] => converter(source[index]);

        public IObservable<CollectionAddEvent<TR>> ObserveAdd() =>
            source.ObserveAdd().Select(e => new CollectionAddEvent<TR>(e.Index, converter(e.Value)));

        public IObservable<CollectionMoveEvent<TR>> ObserveMove() =>
            source.ObserveMove().Select(e => new CollectionMoveEvent<TR>(e.OldIndex, e.NewIndex, converter(e.Value)));

        public IObservable<CollectionRemoveEvent<TR>> ObserveRemove() =>
            source.ObserveRemove().Select(e => new CollectionRemoveEvent<TR>(e.Index, converter(e.Value)));

        public IObservable<CollectionReplaceEvent<TR>> ObserveReplace() =>
            source.ObserveReplace()
                .Select(e => new CollectionReplaceEvent<TR>(e.Index, converter(e.OldValue), converter(e.NewValue)));

        public IObservable<Unit> ObserveReset() => source.ObserveReset();

        /// <summary>A view never gives the current count, whatever is asked.</summary>
        public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) => source.ObserveCountChanged();

        public IEnumerator<TR> GetEnumerator() => source.Select(converter).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
