/*
 * Models a street as a line of points whose width follows from rank alone.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Town;

internal enum StreetRank { Lane, Avenue, Highway }

internal sealed record Street(string? Name, StreetRank Rank, Vector2[] Line)
{
    /// <summary>
    /// Computed once at construction: an empty Line throws, and a with-copy keeps the old box.
    /// </summary>
    public Extent Extent { get; } = Extent.Of(Line);

    /// <summary>In metres, from kerb to kerb.</summary>
    public static float WidthOf(StreetRank rank) => rank == StreetRank.Lane ? 6 : 9;
}
