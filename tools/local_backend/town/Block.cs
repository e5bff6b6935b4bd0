/*
 * Turns a convex polygon between streets, and its use, into an outline, buildings and trees. Plots
 * and trees are placed and tested on the straight draft, and only those kept go through Land.Bend.
 * Random choices come from a generator seeded by the draft's centre, so a block looks the same
 * each time. Buildings are worked out at the first reading and kept, so a later change of Use does
 * not reach them, while Trees runs anew for each caller.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Town;

internal enum BlockUse { Terraces, Houses, Works, Civic, Park, Square, Site }

/// <param name="Corners">Anticlockwise; the first two are the ends of the street front.</param>
internal sealed record Building(Vector2[] Corners, int Storeys)
{
    public Vector2 Centre => (Corners[0] + Corners[2]) / 2;
}

/// <summary>The land between streets.</summary>
/// <param name="draft">A convex polygon along the streets' middles, before bending.</param>
/// <param name="fronts">For each edge, whether a street runs along it.</param>
internal sealed class Block(Vector2[] draft, bool[] fronts, BlockUse use)
{
    private const float Pavement = 7;

    public BlockUse Use { get; set; } = use;

    public Vector2[] Draft => draft;

    /// <summary>
    /// Each bent edge ends where the next begins, so its last point is dropped to keep corners from
    /// appearing twice.
    /// </summary>
    public Vector2[] Outline => field ??= [.. draft.Edges().SelectMany(edge => Land.Bend(edge.From, edge.To).SkipLast(1))];

    /// <summary>
    /// Measures the bent corners alone, so the 30 metres are the allowance for a side that bows out
    /// between them.
    /// </summary>
    public Extent Extent { get; } = Extent.Of([.. draft.Select(Land.Bend)]).Grown(30);

    public Vector2 Centre => Land.Bend(draft.Centre());

    /// <summary>The metres from the centre to the nearest street's middle.</summary>
    public float Room => draft.Depth(draft.Centre());

    /// <summary>The direction of the longest side.</summary>
    public Vector2 Grain
    {
        get
        {
            var (from, to) = draft.Edges().MaxBy(edge => Vector2.Distance(edge.From, edge.To));
            return (Land.Bend(to) - Land.Bend(from)).Unit();
        }
    }

    public IReadOnlyList<Building> Buildings => field ??= Use switch
    {
        BlockUse.Terraces => Line(width: (7.5f, 13), depth: (10, 12.5f), gap: (0, 0), setback: 0, storeys: 3),
        BlockUse.Houses => Line(width: (9, 15), depth: (7.5f, 10), gap: (4, 11), setback: 3, storeys: 1),
        BlockUse.Works => Line(width: (28, 60), depth: (18, 30), gap: (8, 16), setback: 4, storeys: 1),
        BlockUse.Civic => [Hall()],
        _ => [],
    };

    /// <summary>The same numbers each time they are asked for.</summary>
    public Random NewRandom() => new((int)(draft.Centre().X * 31 + draft.Centre().Y * 977));

    public IEnumerable<Vector2> Trees()
    {
        // The margins for houses and terraces reach past their deepest buildings, so no tree lands
        // in one: a house ends at most 7 + 3 * 1.4 + 10 = 21.2 metres in, against 24. Deeper plots
        // would need wider margins.
        var (share, margin) = Use switch
        {
            BlockUse.Park => (0.8f, 10),
            BlockUse.Houses => (0.4f, 24),
            BlockUse.Terraces => (0.25f, 25),
            _ => (0f, 0),
        };
        var random = NewRandom();
        var (min, max) = Extent.Of(draft);
        // The tries are counted over the draft's whole box, and those outside the block are
        // dropped: houses in a box of 120 by 100 metres get 0.4 * 12,000 / 120 = 40.
        for (var i = 0; i < share * (max.X - min.X) * (max.Y - min.Y) / 120; i++)
        {
            var point = new Vector2(random.Between(min.X, max.X), random.Between(min.Y, max.Y));
            var depth = draft.Depth(point);
            // A park keeps its middle open: with a Room of 100, trees stand more than 10 and less
            // than 42 metres in.
            if (depth > margin && (Use != BlockUse.Park || depth < Room * 0.42f))
                yield return Land.Bend(point);
        }
    }

    private Building Hall()
    {
        // These are half measures: a Room of 50 gives a hall of 62 by 30 metres, whose corners lie
        // about 34 from the centre and so short of the streets.
        var across = Grain.Left() * Room * 0.3f;
        var along = Grain * Room * 0.62f;
        return new Building(
            [Centre - along - across, Centre + along - across, Centre + along + across, Centre - along + across], 3);
    }

    private List<Building> Line(
        (float Low, float High) width, (float Low, float High) depth, (float Low, float High) gap, float setback, int storeys)
    {
        var random = NewRandom();
        var plots = new List<Vector2[]>();
        // The longest street is built up first and so gets the corner plots, since later plots may
        // not overlap earlier ones. The index into fronts is taken before the sorting, while it
        // still matches the edge.
        foreach (var (from, to) in draft.Edges().Where((_, i) => fronts[i]).OrderByDescending(e => (e.To - e.From).Length()))
        {
            var along = (to - from).Unit();
            for (var at = Pavement; at < Vector2.Distance(from, to);)
            {
                var front = from + along * at + along.Left() * (Pavement + setback * random.Between(0.6f, 1.4f));
                var back = along.Left() * random.Between(depth.Low, depth.High);
                var wanted = random.Between(width.Low, width.High);
                // Where the wanted width does not fit, a narrow plot may still fill the gap: 7.5 *
                // 0.8 = 6 metres for terraces. With neither, the walk moves on one metre and draws
                // afresh.
                var plot = new[] { wanted, width.Low * 0.8f }
                    .Select(metres => new[] { front, front + along * metres, front + along * metres + back, front + back })
                    .FirstOrDefault(Fits);
                if (plot != null)
                    plots.Add(plot);
                at += plot == null ? 1 : Vector2.Distance(plot[0], plot[1]) + random.Between(gap.Low, gap.High);
            }
        }

        return [.. plots.Select(plot => new Building(Bent(plot), storeys + random.Next(2)))];

        // Terraces stand exactly at the pavement's depth, so the half metre keeps rounding from
        // rejecting them. Testing the corners is enough because the draft is convex.
        bool Fits(Vector2[] plot) => plot.All(corner => draft.Depth(corner) > Pavement - 0.5f) && !plots.Any(plot.Overlaps);
    }

    // The front follows the street; the corners stay square.
    private static Vector2[] Bent(Vector2[] plot)
    {
        // Only the front is bent; the back is set out again at right angles from it, at the plot's
        // own depth.
        var from = Land.Bend(plot[0]);
        var to = Land.Bend(plot[1]);
        var back = (to - from).Unit().Left() * Vector2.Distance(plot[1], plot[2]);
        return [from, to, to + back, from + back];
    }
}
