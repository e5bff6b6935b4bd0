/*
 * Keeps the items packed in a list that can be read as a span, with a dictionary from item to list
 * index that must change in step.
 */
namespace Stage;

/// <summary>The enabled components of one kind, in no particular order. Adding and removing take constant time.</summary>
internal sealed class ActiveSet<T> where T : Component
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public ActiveSet() => ProcessState.OnReset(() =>
    {
        items.Clear();
        indices.Clear();
    });

    /// <summary>
    /// A view of the list's own storage, so copy it before running code that may add or remove
    /// items.
    /// </summary>
    public ReadOnlySpan<T> Items => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);

    public void Add(T item)
    {
        if (indices.TryAdd(item, items.Count))
            items.Add(item);
    }

    public void Remove(T item)
    {
        if (!indices.Remove(item, out var index))
            return;

        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        // The last item leaves no gap; otherwise removing a from [a, b, c] gives [c, b].
        if (index == items.Count)
            return;

        items[index] = last;
        indices[last] = index;
    }
}
