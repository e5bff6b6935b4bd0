namespace Orvelle.Common.Helpers;

/// <summary>Edits a sorted list, with the key of each of its items kept at the same position of a second list.</summary>
internal sealed class SortedMirror<T, TKey>(
    IList<T> target, Func<T, bool> filter, Func<T, TKey> keySelector, IComparer<TKey> comparer)
{
    private readonly List<TKey> keys = [.. target.Select(keySelector)];

    public void Add(T item)
    {
        if (!filter(item))
            return;
        var key = keySelector(item);
        var hit = keys.BinarySearch(key, comparer);
        var index = hit >= 0 ? hit : ~hit;
        keys.Insert(index, key);
        target.Insert(index, item);
    }

    /// <summary>Other items may share the key, and the item itself may have been filtered out.</summary>
    public void Remove(T item)
    {
        var key = keySelector(item);
        var index = keys.BinarySearch(key, comparer);
        if (index < 0)
            return;
        while (index > 0 && comparer.Compare(keys[index - 1], key) == 0)
            index--;
        for (; index < keys.Count && comparer.Compare(keys[index], key) == 0; index++)
        {
            if (EqualityComparer<T>.Default.Equals(target[index], item))
            {
                keys.RemoveAt(index);
                target.RemoveAt(index);
                return;
            }
        }
    }

    public void Clear()
    {
        keys.Clear();
        target.Clear();
    }
}
