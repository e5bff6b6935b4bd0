/*
 * Builds the parenthesised number lists that Color and Quaternion return from ToString, using
 * invariant formatting.
 */
using System.Globalization;

namespace Stage;

internal static class Components
{
    /// <summary>"(1.00, 2.00)", whatever the culture.</summary>
    public static string Format(string format, params float[] values) =>
        $"({string.Join(", ", values.Select(value => value.ToString(format, CultureInfo.InvariantCulture)))})";
}
