public static class SequenceUtility
{
    /// <summary>Asks the count instead of enumerating.</summary>
    public static bool Any<T>(this ICollection<T> collection) => collection.Count > 0;
}
