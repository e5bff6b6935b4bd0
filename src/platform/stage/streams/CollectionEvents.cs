/*
 * Immutable payloads that ReactiveCollection and ReactiveDictionary hand to their observers after
 * a change; as record structs they compare by value.
 */
namespace Stage.Streams;

public readonly record struct CollectionAddEvent<T>(int Index, T Value);

public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);

/// <summary>
/// NewIndex is the position after the item was taken out: moving index 0 of [a, b, c] to 2 gives
/// [b, c, a].
/// </summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);

public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);

public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);

public readonly record struct DictionaryRemoveEvent<TKey, TValue>(TKey Key, TValue Value);

public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);
