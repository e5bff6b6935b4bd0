using System.Diagnostics.CodeAnalysis;
using System.Reactive;

namespace Stage.Streams;

/// <summary>A dictionary that publishes each change after making it.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
{
    int Count { get; }

    TValue this[TKey key] { get; }

    bool ContainsKey(TKey key);

    bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value);

    IObservable<DictionaryAddEvent<TKey, TValue>> ObserveAdd();

    IObservable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove();

    /// <summary>Every assignment to a key that is present, also that of an equal value.</summary>
    IObservable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace();

    IObservable<Unit> ObserveReset();

    IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false);
}

public interface IReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDictionary<TKey, TValue>
{
    new int Count { get; }

    new TValue this[TKey key] { get; set; }

    new bool ContainsKey(TKey key);

    new bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value);
}
