/*
 * Builds comparers that look at a key instead of the whole item. Create uses the key's default
 * comparers; the constructor of KeyBasedComparer2 accepts others.
 */
namespace Orvelle.Common;

public static class KeyBasedComparer<T>
{
    /// <summary>
    /// With T on the class and TKey on the method, callers name T and let the key type be inferred.
    /// </summary>
    public static KeyBasedComparer2<T, TKey> Create<TKey>(Func<T, TKey> keyGetter) => new(keyGetter);
}

/// <summary>Orders and equates items by a key.</summary>
public class KeyBasedComparer2<T, TKey>(
    Func<T, TKey> keyGetter, IComparer<TKey>? comparer = null, IEqualityComparer<TKey>? equalityComparer = null)
    : IComparer<T>, IEqualityComparer<T>
{
    private readonly IComparer<TKey> comparer = comparer ?? Comparer<TKey>.Default;
    private readonly IEqualityComparer<TKey> equalityComparer = equalityComparer ?? EqualityComparer<TKey>.Default;

    /// <summary>
    /// Null items go to the getter too, so it must accept them if they can occur.
    /// </summary>
    public int Compare(T? x, T? y) => comparer.Compare(keyGetter(x!), keyGetter(y!));

    public bool Equals(T? x, T? y) => equalityComparer.Equals(keyGetter(x!), keyGetter(y!));

    /// <summary>The key's own hash, whatever the equality comparer.</summary>
    public int GetHashCode(T item) => keyGetter(item)?.GetHashCode() ?? 0;
}
