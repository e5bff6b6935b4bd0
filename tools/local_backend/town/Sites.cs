using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>Where the demo projects are. Seeding needs no more of the region than this.</summary>
internal static class Sites
{
    public static readonly Settlement Thornby = Countryside.Village(Countryside.Thornby);

    /// <summary>In the order of the projects.</summary>
    public static readonly Site[] All =
    [
        Aldermere.Square,
        Aldermere.Town.ClearSite(new Vector2(90, -800)),
        Aldermere.Town.ClearSite(new Vector2(480, -30)),
        Aldermere.Town.ClearSite(new Vector2(-560, -520)),
        Aldermere.Town.ClearSite(new Vector2(480, 480)),
        Aldermere.Town.ClearSite(new Vector2(-150, 600)),
        Aldermere.Town.ClearSite(new Vector2(620, -560)),
        Aldermere.Town.ClearSite(new Vector2(-720, 130)),
        Aldermere.Town.ClearSite(new Vector2(-720, 130)),
        Thornby.ClearSite(Thornby.Places[0].Point),
    ];

    /// <summary>Metres above the sea.</summary>
    public static float Elevation(Vector2 point)
    {
        var height = Land.Relief(point);
        foreach (var site in All)
            height = float.Lerp(
                site.Altitude, height, Flat.SmoothStep(1.1f, 2.4f, (point - site.Centre).Length() / site.Surroundings));
        return height;
    }
}
