/*
 * Mirrors a reactive dictionary into a plain dictionary or list of pairs, and offers a read-only
 * view of one with converted values. SynchronizeTo first resets the target to the source and then
 * calls SubscribeChanges, which passes the target's own ways to remove and replace a key to
 * Mirror. Mirror makes the subscriptions and returns them as one handle; until that is disposed,
 * source changes are written to the target as they are published.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Stage.Streams;

namespace Orvelle.Common.Helpers;

/// <summary>Keeps plain dictionaries and lists of pairs in step with a reactive dictionary.</summary>
public static class ReactiveDictionaryUtility
{
    /// <summary>The dictionary with its values seen through a conversion, which runs at every read.</summary>
    public static IReadOnlyReactiveDictionary<TKey, TR> Select<TKey, T, TR>(
        this IReadOnlyReactiveDictionary<TKey, T> dictionary, Func<T, TR> selector) =>
        new ReadOnlyReactiveCollectionView<TKey, T, TR>(dictionary, selector);

    /// <summary>Publishes a replace event for the key, when it is present.</summary>
    public static void Touch<TKey, TValue>(this IReactiveDictionary<TKey, TValue> dictionary, TKey key)
    {
        if (dictionary.TryGetValue(key, out var value))
            dictionary.Replace(key, value);
    }

    /// <summary>
    /// Carries over changes only, not what the source already holds, so the target should match the
    /// source beforehand. A Dictionary that already has an added key throws.
    /// </summary>
    public static IDisposable SubscribeChanges<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> source, IDictionary<TKey, TValue> target) =>
        source.Mirror(target, key => target.Remove(key), target.Replace);

    /// <summary>
    /// A list has no lookup by key, so a removal first finds the pair's position from its key.
    /// </summary>
    public static IDisposable SubscribeChanges<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> source, IList<KeyValuePair<TKey, TValue>> target) where TKey : notnull =>
        source.Mirror(target, key => target.RemoveAt(target.IndexOf(key)), target.Replace);

    public static IDisposable SynchronizeTo<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> source, IDictionary<TKey, TValue> target)
    {
        // Filling comes before subscribing, because the subscriptions bring only changes. The
        // source must not change between the two calls.
        target.ResetTo(source);
        return source.SubscribeChanges(target);
    }

    public static IDisposable SynchronizeTo<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> source, IList<KeyValuePair<TKey, TValue>> target) where TKey : notnull
    {
        target.ResetTo(source);
        return source.SubscribeChanges(target);
    }

    /// <summary>
    /// A reset only empties the target. With a source of a=1, adding b=2 and replacing a by 3
    /// leaves a=3 and b=2 in the target; a reset then leaves nothing.
    /// </summary>
    private static CompositeDisposable Mirror<TKey, TValue>(
        this IReadOnlyReactiveDictionary<TKey, TValue> source, ICollection<KeyValuePair<TKey, TValue>> target,
        Action<TKey> remove, Action<TKey, TValue> replace) =>
        new(
            source.ObserveAdd().Subscribe(e => target.Add(new(e.Key, e.Value))),
            source.ObserveRemove().Subscribe(e => remove(e.Key)),
            source.ObserveReplace().Subscribe(e => replace(e.Key, e.NewValue)),
            source.ObserveReset().Subscribe(_ => target.Clear()));

    /// <summary>
    /// Stores no converted values. A converter that creates objects therefore gives a new instance
    /// for each read and each event, and the value in a remove event need not be the instance that
    /// the add event carried.
    /// </summary>
    private sealed class ReadOnlyReactiveCollectionView<TKey, T, TR>(
        IReadOnlyReactiveDictionary<TKey, T> source, Func<T, TR> converter)
        : IReadOnlyReactiveDictionary<TKey, TR>
    {
        public int Count => source.Count;

        public TR this[TKey key] => converter(source[key]);

        public bool ContainsKey(TKey key) => source.ContainsKey(key);

        public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TR value)
        {
            var isFound = source.TryGetValue(key, out var item);
            // The converter runs only for a key that was found, so it need not cope with the
            // default of a missing one.
            value = isFound ? converter(item!) : default;
            return isFound;
        }

        public IObservable<DictionaryAddEvent<TKey, TR>> ObserveAdd() =>
            source.ObserveAdd().Select(e => new DictionaryAddEvent<TKey, TR>(e.Key, converter(e.Value)));

        public IObservable<DictionaryRemoveEvent<TKey, TR>> ObserveRemove() =>
            source.ObserveRemove().Select(e => new DictionaryRemoveEvent<TKey, TR>(e.Key, converter(e.Value)));

        /// <summary>
        /// One replace runs the converter twice for each subscriber, on the old and on the new
        /// value.
        /// </summary>
        public IObservable<DictionaryReplaceEvent<TKey, TR>> ObserveReplace() => source.ObserveReplace()
            .Select(e => new DictionaryReplaceEvent<TKey, TR>(e.Key, converter(e.OldValue), converter(e.NewValue)));

        public IObservable<Unit> ObserveReset() => source.ObserveReset();

        /// <summary>A view never gives the current count, whatever is asked.</summary>
        public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) => source.ObserveCountChanged();

        public IEnumerator<KeyValuePair<TKey, TR>> GetEnumerator()
        {
            foreach (var (key, item) in source)
                yield return new(key, converter(item));
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
