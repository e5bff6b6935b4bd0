/*
 * Tests and unwraps optional values whose holder may itself be null, so a null holder counts as
 * unset.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvelle.Common;

public static class NullableUtility
{
    public static bool HasValue([NotNullWhen(true)] Nullable? value) => value is { HasValue: true };

    public static void TryApply<T>(this Nullable<T>? nullable, Action<T> action)
    {
        if (HasValue(nullable))
            action(nullable.Value);
    }
}
