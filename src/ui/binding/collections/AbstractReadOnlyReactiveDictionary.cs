/*
 * Turns operations on keyed contents into add, remove and replace events, beside the inherited
 * reset and count streams. A subclass stores the pairs and supplies the lookup, and TryGetValue
 * decides here which event an operation becomes. A stream has no subject until it is observed, and
 * once the dictionary is disposed observers get an empty stream.
 */
using System.Diagnostics.CodeAnalysis;
using Stage.Streams;

namespace Orvelle.UiBinding;

/// <summary>The event streams of a dictionary whose contents a subclass keeps.</summary>
/// <remarks>The protected operations only publish, and read what they report from the contents as they are then.</remarks>
public abstract class AbstractReadOnlyReactiveDictionary<TKey, TValue>
    : AbstractReactiveContents<KeyValuePair<TKey, TValue>>, IReadOnlyReactiveDictionary<TKey, TValue>
{
    private readonly ChangeStream<DictionaryAddEvent<TKey, TValue>> dictionaryAdd = new();
    private readonly ChangeStream<DictionaryRemoveEvent<TKey, TValue>> dictionaryRemove = new();
    private readonly ChangeStream<DictionaryReplaceEvent<TKey, TValue>> dictionaryReplace = new();

    public abstract TValue this[TKey key] { get; }

    public abstract bool ContainsKey(TKey key);

    public abstract bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value);

    public IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => dictionaryAdd.Observe(isDisposed);

    public IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => dictionaryRemove.Observe(isDisposed);

    public IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => dictionaryReplace.Observe(isDisposed);

    /// <summary>
    /// Must run before the value is stored. With "a" = 1 held, setting "a" to 2 publishes a
    /// replacement of 1 by 2 and no count; setting an absent "b" goes to AddItem, which publishes
    /// the count too. Were "b" stored first, it would be reported as a replacement.
    /// </summary>
    protected virtual void SetItem(TKey key, TValue value)
    {
        if (TryGetValue(key, out var current))
            dictionaryReplace.Publish(new(key, current, value));
        else
            AddItem(key, value);
    }

    protected virtual void AddItem(TKey key, TValue value)
    {
        dictionaryAdd.Publish(new(key, value));
        PublishCount();
    }

    protected virtual bool RemoveItem(TKey key)
    {
        // An absent key publishes nothing, and the false result tells the caller so.
        if (!TryGetValue(key, out var value))
            return false;
        dictionaryRemove.Publish(new(key, value));
        PublishCount();
        return true;
    }

    private protected override void ReleaseStreams()
    {
        countChanged.Release();
        collectionReset.Release();
        dictionaryAdd.Release();
        dictionaryRemove.Release();
        dictionaryReplace.Release();
    }
}
