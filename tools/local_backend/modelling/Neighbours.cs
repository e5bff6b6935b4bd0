/*
 * Turns the settlement's buildings near a site into simple houses, grouped in one mesh per block.
 * Between picks the blocks in reach and hands each to AddBlock, which filters its buildings by
 * distance and has Add build a House for each. Distances are measured in plan coordinates; only
 * Add converts corners to the model's frame.
 */
using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Modelling;

/// <summary>The town's own buildings round a site, as the map shows them, in pale colours.</summary>
internal static class Neighbours
{
    private static readonly Paint[] Walls = [0xF1ECE2, 0xEDE4D5, 0xF3EFE9, 0xEADFD2, 0xE6E7E3, 0xF0E5DA];
    private static readonly Paint[] Roofs = [0xCDBBB0, 0xBFC3C7, 0xD3C1B2, 0xC6BDB7];

    /// <summary>One mesh for each block that has buildings between these distances from the site's centre.</summary>
    public static IEnumerable<Mesh> Between(Site site, float near, float far)
    {
        foreach (var block in BlocksAround(site, far))
        {
            var mesh = new Mesh();
            AddBlock(mesh, site, block, near, far);
            if (mesh.Triangles.Count > 0)
                yield return mesh;
        }
    }

    /// <summary>Adds the block's buildings that stand between these distances from the site's centre.</summary>
    public static void AddBlock(Mesh mesh, Site site, Block block, float near, float far)
    {
        foreach (var building in block.Buildings)
        {
            var distance = Vector2.Distance(building.Centre, site.Centre);
            // Near counts and far does not, so rings that share a limit never take the same
            // building twice.
            if (distance >= near && distance < far)
                Add(mesh, site, building, standsFree: block.Use != BlockUse.Terraces);
        }
    }

    public static IEnumerable<Block> BlocksAround(Site site, float reach) =>
        site.Settlement.Blocks.Where(block => block.Extent.Meets(Extent.Around(site.Centre, reach)));

    private static void Add(Mesh mesh, Site site, Building building, bool standsFree)
    {
        var corners = Array.ConvertAll(building.Corners, corner => Vector2.Transform(corner, site.PlanToModel));
        var front = corners[1] - corners[0];
        // Seeding from the position gives a building the same colours and roof on each run,
        // whatever is built before it. The draws below depend on their order: wall, roof, then
        // form.
        var random = new Random((int)(building.Centre.X * 131 + building.Centre.Y * 7919));
        // True only when the whole footprint lies in the square of side Size round the centre; a
        // corner offset by (-60, 40) counts as 60.
        var facesSite = building.Corners.All(
            corner => Vector2.Abs(corner - site.Centre) is var d && Math.Max(d.X, d.Y) < site.Size / 2);
        var house = new House(
            front.Length(), Vector2.Distance(corners[1], corners[2]), building.Storeys, random.Pick(Walls), random.Pick(Roofs))
        {
            Form = front.Length() < 9.5f && random.Next(3) > 0 ? RoofForm.GableToStreet : RoofForm.EavesToStreet,
            Pane = 0xA3B4BF,
            IsDetailed = facesSite,
            StandsFree = standsFree,
        };
        house.Build(mesh.At(corners[0], turn: front.Degrees()));
    }
}
