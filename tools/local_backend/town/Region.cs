using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>Everything on the map. Made on first use, and never changed afterwards.</summary>
internal static class Region
{
    // Thornby comes from Sites, which has cleared the building sites by then.
    public static readonly Settlement[] Settlements =
    [
        Sites.All[0].Settlement,
        .. Countryside.AllCells.Select(cell => cell == Countryside.Thornby ? Sites.Thornby : Countryside.Village(cell)),
    ];

    public static readonly Street[] Streets = [.. Settlements.SelectMany(s => s.Streets), .. Countryside.Roads()];

    public static readonly Block[] Blocks = [.. Settlements.SelectMany(s => s.Blocks)];

    public static readonly Place[] Places = [.. Settlements.SelectMany(s => s.Places).OrderBy(place => place.Kind)];

    public static readonly Vector2[] River = Trace(Land.River, step: 20);

    public static readonly Vector2[] Railway = Trace(Land.Railway, step: 60);

    private static Vector2[] Trace(Func<float, Vector2> course, float step) =>
        [.. Enumerable.Range(0, (int)(2 * Land.Reach / step) + 1).Select(i => course(i * step - Land.Reach))];
}
