using System.Collections;

namespace Orvelle.Common.Helpers;

/// <summary>Sequences over a running enumerator. They never reset it: each enumeration goes on from where it stands.</summary>
public static class EnumeratorHelper
{
    public static IEnumerable ToEnumerable(this IEnumerator enumerator)
    {
        while (enumerator.MoveNext())
            yield return enumerator.Current;
    }

    public static IEnumerable<T> ToEnumerable<T>(this IEnumerator<T> enumerator)
    {
        while (enumerator.MoveNext())
            yield return enumerator.Current;
    }
}
