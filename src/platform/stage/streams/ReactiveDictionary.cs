/*
 * Wraps a Dictionary and publishes each change through subjects, synchronously and after the
 * change is made. The index setter either replaces a value or goes through Add, and the pair-based
 * ICollection members lead to the same Add and Remove, so no way of changing the contents skips
 * the events. Count changes follow the add, remove or reset event that caused them.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive;
using System.Reactive.Subjects;

namespace Stage.Streams;

/// <summary>Disposal completes the event streams; the contents stay usable.</summary>
public class ReactiveDictionary<TKey, TValue> : IReactiveDictionary<TKey, TValue>, IDisposable where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> items;
    private readonly Subject<DictionaryAddEvent<TKey, TValue>> added = new();
    private readonly Subject<DictionaryRemoveEvent<TKey, TValue>> removed = new();
    private readonly Subject<DictionaryReplaceEvent<TKey, TValue>> replaced = new();
    private readonly Subject<Unit> reset = new();
    private readonly Subject<int> countChanged = new();

    public ReactiveDictionary(IEqualityComparer<TKey>? comparer = null) => items = new(comparer);

    /// <summary>
    /// The argument is named because a bare null would fit the constructor that takes pairs as
    /// well.
    /// </summary>
    public ReactiveDictionary() : this(comparer: null)
    {
    }

    /// <summary>Starts with a copy of the pairs.</summary>
    public ReactiveDictionary(IEnumerable<KeyValuePair<TKey, TValue>> pairs) => items = new(pairs);

    public int Count => items.Count;

    /// <summary>
    /// Keys and Values are live views of the dictionary, not snapshots.
    /// </summary>
    public ICollection<TKey> Keys => items.Keys;

    public ICollection<TValue> Values => items.Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <summary>
    /// Dictionary implements its pair-based Contains and CopyTo explicitly, so they can be reached
    /// only through this interface.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => items;

    public TValue this[TKey key]
    {
        get => items[key];
        set
        {
            // The old value must be fetched before it is overwritten, as the replace event carries
            // it. With a stored as 1, assigning 2 publishes a replace from 1 to 2 and no count
            // change; assigning to a missing key publishes an add and then the new count.
            if (items.TryGetValue(key, out var old))
            {
                items[key] = value;
                replaced.OnNext(new(key, old, value));
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => added;

    public IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => removed;

    public IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => replaced;

    public IObservable<Unit> ObserveReset() => reset;

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? countChanged.StartWithCurrent(() => Count) : countChanged;

    public bool ContainsKey(TKey key) => items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => items.TryGetValue(key, out value);

    public void Add(TKey key, TValue value)
    {
        // Throws for a key that is present, before anything is published.
        items.Add(key, value);
        added.OnNext(new(key, value));
        countChanged.OnNext(Count);
    }

    public bool Remove(TKey key)
    {
        // Takes the value out along with the key, since the event needs it. A missing key
        // publishes nothing.
        if (!items.Remove(key, out var value))
            return false;
        removed.OnNext(new(key, value));
        countChanged.OnNext(Count);
        return true;
    }

    public void Clear()
    {
        // Must be read before clearing: an already empty dictionary publishes a reset but no count
        // change.
        var hadItems = Count > 0;
        items.Clear();
        reset.OnNext(Unit.Default);
        if (hadItems)
            countChanged.OnNext(Count);
    }

    public void Dispose()
    {
        // Completed subjects drop whatever is sent later, so the dictionary can still be changed,
        // but silently.
        added.OnCompleted();
        removed.OnCompleted();
        replaced.OnCompleted();
        reset.OnCompleted();
        countChanged.OnCompleted();
    }

    /// <summary>
    /// Enumerates the live contents; adding a key during a loop makes the enumerator throw at its
    /// next step.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> pair) => Pairs.Contains(pair);

    /// <summary>
    /// Removes only if the value matches too. With a stored as 1, removing the pair (a, 2) returns
    /// false and publishes nothing, while (a, 1) goes through Remove and its events.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> pair) =>
        Pairs.Contains(pair) && Remove(pair.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        Pairs.CopyTo(array, index);
}
