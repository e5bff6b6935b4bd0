using Stage;

public static class ListExtension
{
    public static bool IsEmpty<T>(this IList<T> list) => list.Count == 0;

    /// <summary>In place, unlike <c>Enumerable.Shuffle</c>, and with the engine's seedable generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
