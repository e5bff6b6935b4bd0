/*
 * Folds the hash codes of several values into one, from left to right, so that their order counts.
 */
namespace Orvelle.Common;

public static class CombineHashCodes
{
    public static int Combine(object? first, object? second) => Mix(GetHashCode(first), GetHashCode(second));

    public static int Combine(params object[]? objects) =>
        objects is null or [] ? 0 : objects.Select(item => item.GetHashCode()).Aggregate(Mix);

    public static int Combine(object? first, object? second, params object[] more) =>
        more.Select(item => item.GetHashCode()).Aggregate(Combine(first, second), Mix);

    public static int GetHashCode(object? obj) => obj?.GetHashCode() ?? 0;

    /// <summary>
    /// Hashes 1 and 2 give 31 + 16337 + 2 = 16370; swapped, they give 16400. Overflow wraps.
    /// </summary>
    private static int Mix(int hash, int next) => unchecked(hash * 31 + 16337 + next);
}
