namespace Orvelle.Common.Helpers;

/// <summary>Edits made one item at a time, so that a reactive collection publishes each of them.</summary>
public static class CollectionUtility
{
    public static void AddRange<T>(this ICollection<T> collection, IEnumerable<T> items)
    {
        foreach (var item in items)
            collection.Add(item);
    }

    public static void AddRange<T>(this ICollection<T> collection, params T[] items) =>
        AddRange(collection, items.AsEnumerable());

    public static void ResetTo<T>(this ICollection<T> collection, IEnumerable<T> items)
    {
        collection.Clear();
        AddRange(collection, items);
    }

    public static void ResetTo<T>(this ICollection<T> collection, params T[] items) => ResetTo(collection, items.AsEnumerable());

    /// <returns>The number of items removed.</returns>
    public static int RemoveWhere<T>(this ICollection<T> collection, Func<T, bool> predicate) =>
        collection.Where(predicate).ToArray().Count(collection.Remove);

    /// <summary><paramref name="newIndex"/> counts positions after the item has been taken out.</summary>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, item);
    }

    public static void ReplaceAt<T>(this IList<T> list, int index, T value) => list[index] = value;

    /// <exception cref="ArgumentOutOfRangeException">The list does not hold <paramref name="oldValue"/>.</exception>
    public static void Replace<T>(this IList<T> list, T oldValue, T newValue) =>
        ReplaceAt(list, list.IndexOf(oldValue), newValue);

    public static void Replace<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key, TValue value)
        where TKey : notnull =>
        ReplaceAt(list, IndexOf(list, key), new(key, value));

    public static void Replace<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    public static int FindIndex<T>(this IList<T> list, Predicate<T> predicate)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
                return i;
        }

        return -1;
    }

    /// <summary>The only pair with that key, or an empty pair.</summary>
    public static KeyValuePair<TKey, TValue> Get<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> pairs, TKey key)
        where TKey : notnull =>
        pairs.SingleOrDefault(pair => pair.Key.Equals(key));

    public static int IndexOf<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key) where TKey : notnull =>
        FindIndex(list, pair => pair.Key.Equals(key));
}
