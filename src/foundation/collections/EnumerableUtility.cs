using Stage;

namespace Orvelle.Common.Helpers;

public static class EnumerableUtility
{
    /// <summary>Logs each item as it is enumerated.</summary>
    public static IEnumerable<T> Debug<T>(this IEnumerable<T> source, string? label = null)
    {
        var prefix = label is null ? "" : $"[{label}]";
        foreach (var item in source)
        {
            Log.Info(prefix + item);
            yield return item;
        }
    }

    /// <summary>The items over and over; it ends only when the source turns out empty.</summary>
    public static IEnumerable<T> Repeat<T>(this IEnumerable<T> source)
    {
        bool hadItems;
        do
        {
            hadItems = false;
            foreach (var item in source)
            {
                hadItems = true;
                yield return item;
            }
        }
        while (hadItems);
    }

    /// <inheritdoc cref="Repeat"/>
    public static IEnumerable<T> RepeatSafe<T>(this IEnumerable<T> source) => Repeat(source);
}
