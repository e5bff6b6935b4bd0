using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>A town or a village: its main streets are given, and the land between them is cut into blocks by lanes.</summary>
internal sealed class Settlement(string name, int seed)
{
    private static readonly string[] LaneWords =
    [
        "Abbey", "Acorn", "Alder", "Anchor", "Ash", "Baker", "Barley", "Beech", "Bell", "Birch", "Bramble", "Brewery", "Brook",
        "Candle", "Cedar", "Chapel", "Cherry", "Chestnut", "Clover", "Cooper", "Corn", "Crown", "Dove", "Draper", "Dyer", "Elm",
        "Fern", "Finch", "Forge", "Fountain", "Fox", "Glover", "Granary", "Hawthorn", "Hazel", "Heron", "Holly", "Honey", "Ivy",
        "Juniper", "Kiln", "Lantern", "Lark", "Laurel", "Lime", "Linnet", "Malt", "Maple", "Mason", "Mulberry", "Oak", "Otter",
        "Pear", "Pepper", "Poplar", "Potter", "Priory", "Quince", "Reed", "Robin", "Rope", "Rose", "Rowan", "Saddler", "Salt",
        "School", "Silver", "Spring", "Swan", "Thistle", "Vine", "Walnut", "Weaver", "Well", "Willow", "Wool", "Wren", "Yew",
        "York",
    ];

    private static readonly string[] LaneKinds = ["Street", "Lane", "Road", "Way", "Row", "Close", "Walk"];

    private readonly Random random = new(seed);
    private int lanes = seed;

    public string Name => name;

    public List<Street> Streets { get; } = [];

    public List<Block> Blocks { get; } = [];

    public List<Place> Places { get; } = [];

    /// <summary>Land that is not cut further once it is smaller than its area, in square metres.</summary>
    public List<(string Name, Vector2 Anchor, float Area, BlockUse Use)> Reserves { get; } = [];

    public void AddStreet(string? streetName, StreetRank rank, params Vector2[] draft) => Streets.Add(new Street(
        streetName, rank, [Land.Bend(draft[0]), .. draft.Zip(draft.Skip(1), Land.Bend).SelectMany(piece => piece.Skip(1))]));

    /// <param name="draft">A convex polygon, in either direction.</param>
    /// <param name="open">The corners of its edges that face the fields, where no street runs.</param>
    public void AddDistrict(BlockUse use, float blockArea, Vector2[] draft, params Vector2[] open)
    {
        Vector2[] corners = draft.Area() > 0 ? draft : [.. Enumerable.Reverse(draft)];
        Cut(corners, [.. corners.Edges().Select(edge => !open.Contains(edge.From) || !open.Contains(edge.To))], use, blockArea);
    }

    public Street StreetAt(Vector2 point) => Streets.Where(s => s.Name != null).MinBy(s => s.Line.DistanceTo(point))!;

    /// <summary>Clears the nearest block that has room for a building site.</summary>
    public Site ClearSite(Vector2 near)
    {
        var block = Blocks.Where(b => b.Use is BlockUse.Terraces or BlockUse.Houses && b.Room > Site.UsualSize / 2 + 9)
            .MinBy(b => Vector2.Distance(b.Centre, near))!;
        block.Use = BlockUse.Site;

        // Of the four ways to lie along the block, the one nearest to north.
        var turn = block.Grain.Degrees();
        return new Site(this, block.Centre, MathF.Round(turn - 90 * MathF.Round(turn / 90)), Site.UsualSize);
    }

    private void Cut(Vector2[] corners, bool[] fronts, BlockUse use, float blockArea)
    {
        var area = corners.Area();
        var reserve = Reserves.Find(r => corners.Depth(r.Anchor) > 0);
        if (area < reserve.Area)
        {
            Blocks.Add(new Block(corners, fronts, reserve.Use));
            var kind = reserve.Use == BlockUse.Park ? PlaceKind.Park : PlaceKind.Landmark;
            Places.Add(new Place(reserve.Name, kind, Blocks[^1].Centre, name));
            return;
        }

        if (area < blockArea * random.Between(0.8f, 1.3f))
        {
            Blocks.Add(new Block(corners, fronts, use));
            return;
        }

        // Across the longer side of the tightest rectangle round the polygon.
        var side = corners.Edges().Select(e => (e.To - e.From).Unit()).MinBy(axis => Span(axis) * Span(axis.Left()));
        var along = Span(side) > Span(side.Left()) ? side : side.Left();
        var normal = Flat.Heading(along.Degrees() + random.Between(-3, 3));
        var pivot = corners.Centre() + along * MathF.Sqrt(area) * random.Between(-0.12f, 0.12f);
        var (near, nearFronts, lane) = Half(corners, fronts, pivot, normal);
        var (far, farFronts, _) = Half(corners, fronts, pivot, -normal);
        lanes++;
        AddStreet($"{LaneWords[lanes * 31 % LaneWords.Length]} {LaneKinds[lanes % LaneKinds.Length]}", StreetRank.Lane, lane);
        Cut(near, nearFronts, use, blockArea);
        Cut(far, farFronts, use, blockArea);

        float Span(Vector2 axis) => corners.Max(c => Vector2.Dot(c, axis)) - corners.Min(c => Vector2.Dot(c, axis));
    }

    private static (Vector2[] Corners, bool[] Fronts, Vector2[] Lane) Half(
        Vector2[] corners, bool[] fronts, Vector2 pivot, Vector2 normal)
    {
        var kept = new List<(Vector2 Corner, bool Front)>();
        var lane = new List<Vector2>();
        foreach (var (i, (from, to)) in corners.Edges().Index())
        {
            var start = Vector2.Dot(from - pivot, normal);
            var end = Vector2.Dot(to - pivot, normal);
            if (start > 0)
                kept.Add((from, fronts[i]));
            if (start > 0 == end > 0)
                continue;
            lane.Add(Vector2.Lerp(from, to, start / (start - end)));
            kept.Add((lane[^1], start > 0 || fronts[i]));
        }

        // A cut through a corner would leave an edge without a direction.
        kept = [.. kept.Where((k, i) => Vector2.Distance(k.Corner, kept[(i + 1) % kept.Count].Corner) > 0.5f)];
        return ([.. kept.Select(k => k.Corner)], [.. kept.Select(k => k.Front)], [.. lane]);
    }
}
