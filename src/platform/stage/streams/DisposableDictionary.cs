/*
 * Ties the lifetime of disposables to their keys: the setter, Remove and Clear end the handles
 * they drop, and Dispose is a Clear after which the setter stores nothing more.
 */
namespace Stage.Streams;

/// <summary>
/// Handles by key. A handle is disposed when it is replaced or removed, or at once after the dictionary's disposal.
/// </summary>
public sealed class DisposableDictionary<TKey> : IDisposable where TKey : notnull
{
    private readonly Dictionary<TKey, IDisposable> handles = [];
    private bool isDisposed;

    public int Count => handles.Count;

    public IReadOnlyCollection<TKey> Keys => handles.Keys;

    public IDisposable this[TKey key]
    {
        get => handles[key];
        set
        {
            if (isDisposed)
            {
                value.Dispose();
                return;
            }

            handles.TryGetValue(key, out var old);
            handles[key] = value;
            // Assigning the stored instance again must not dispose it, since it stays in use.
            if (old != value)
                old?.Dispose();
        }
    }

    public bool ContainsKey(TKey key) => handles.ContainsKey(key);

    public bool Remove(TKey key)
    {
        if (!handles.Remove(key, out var handle))
            return false;
        handle.Dispose();
        return true;
    }

    public void Clear()
    {
        // Works on a copy of the keys, because disposing a handle may run code that changes the
        // dictionary during the loop.
        foreach (var key in handles.Keys.ToArray())
            Remove(key);
    }

    public void Dispose()
    {
        // Set before clearing, so that a handle assigned while the others are being disposed is
        // not stored.
        isDisposed = true;
        Clear();
    }
}
