/*
 * Works out the villages round the town and the roads that join them, from nothing but a cell's
 * two numbers. AllCells lists the settled cells, Village builds one of them, and Roads links
 * neighbours and ties the town's gates to the nearest villages. Nothing is stored: Village and
 * Roads each work out centres and arms afresh, and meet because the same cell and arm give the
 * same point. Arms are numbered 0 east, 1 north, 2 west and 3 south, before their twist.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>Villages on a loose grid, each at a crossroads, and the roads between them.</summary>
internal static class Countryside
{
    private const float Spacing = 4900;
    private const int Cells = (int)(Land.Reach / Spacing);

    private static readonly string[] Starts =
    [
        "Ash", "Barn", "Bram", "Cold", "Dun", "East", "Elm", "Fair", "Fen", "Glen", "Hart", "Haw", "Ilk", "Kings", "Lang", "Lark",
        "Marl", "Nether", "Oak", "Pen", "Quarn", "Rush", "Sand", "Stan", "Tarn", "Ulver", "Wood", "Whit", "Yar", "Mill", "Brad",
        "Crow", "Hazel", "Red", "Sel", "Wick", "Ather",
    ];

    private static readonly string[] Endings =
    [
        "by", "combe", "cote", "dale", "den", "field", "ford", "gate", "ham", "holt", "hurst", "leigh", "low", "mead", "moor",
        "ridge", "stead", "stow", "thorpe", "ton", "well", "worth", "bourne",
    ];

    /// <summary>The cell of Thornby, 20 km from the town.</summary>
    public static (int X, int Y) Thornby => (4, -1);

    public static IEnumerable<(int X, int Y)> AllCells =>
        from x in Enumerable.Range(-Cells, 2 * Cells + 1)
        from y in Enumerable.Range(-Cells, 2 * Cells + 1)
        where IsSettled((x, y))
        select (x, y);

    public static Settlement Village((int X, int Y) cell)
    {
        // Numbers the grid's cells from 0 without repeats. The 37 starts and 23 endings have no
        // common factor, so a name comes back only after 851 numbers; 5 gives Starts[13] and
        // Endings[12], "Kingslow". A longer list or a wider grid renames the villages.
        var number = (cell.X + Cells) * (2 * Cells + 1) + cell.Y + Cells;
        var name = cell == Thornby ? "Thornby" : Starts[number * 10 % Starts.Length] + Endings[number * 7 % Endings.Length];
        var village = new Settlement(name, number);
        var centre = CentreOf(cell);
        village.Places.Add(new Place(name, PlaceKind.Village, Land.Bend(centre)));
        village.AddStreet("Main Street", RankOf(cell, 0), Arm(cell, 0), centre, Arm(cell, 2));
        village.AddStreet("Church Road", RankOf(cell, 1), Arm(cell, 1), centre, Arm(cell, 3));
        for (var arm = 0; arm < 4; arm++)
        {
            var (from, to) = (Arm(cell, arm), Arm(cell, (arm + 1) % 4));
            // A factor of 0.5 would put the middle point on the straight line between the two
            // arms' ends; 0.68 pushes it outwards. Arms of 300 metres east and north give (204,
            // 204) from the centre, not (150, 150), when the noise is 0.
            Vector2[] rim =
                [from, centre + (from + to - 2 * centre) * (0.68f + 0.15f * Noise.Cell(cell.X, cell.Y, 70 + arm)), to];
            village.AddDistrict(BlockUse.Houses, 15_000, [centre, .. rim], rim);
        }

        return village;
    }

    public static IEnumerable<Street> Roads()
    {
        foreach (var cell in AllCells)
        {
            // Only the east and north arms start a road, so that each pair of neighbours is joined
            // once; the road arrives at the facing arm, arm + 2.
            for (var arm = 0; arm < 2; arm++)
            {
                // A main road goes on past an empty cell; a small one ends.
                var rank = RankOf(cell, arm);
                // The search stops at the town's own cell, as its roads come from the gates below.
                var next = Enumerable.Range(1, rank == StreetRank.Highway ? 3 : 1)
                    .Select(step => arm == 0 ? (X: cell.X + step, cell.Y) : (cell.X, Y: cell.Y + step))
                    .TakeWhile(other => other != (0, 0))
                    .Where(IsSettled);
                foreach (var other in next.Take(1))
                    yield return Road(rank, Arm(cell, arm), Outward(cell, arm), other, arm + 2);
            }
        }

        foreach (var (gate, direction) in Aldermere.Gates)
        {
            // Looks one cell's width beyond the gate, so that the road goes on the way it leaves
            // the town, then picks the village arm closest to the gate.
            var cell = AllCells.MinBy(c => Vector2.Distance(CentreOf(c), gate + direction * Spacing));
            var arm = Enumerable.Range(0, 4).MinBy(a => Vector2.Distance(Arm(cell, a), gate));
            yield return Road(StreetRank.Highway, gate, direction, cell, arm);
        }
    }

    private static bool IsSettled((int X, int Y) cell)
    {
        // The range is tested before Thornby's exception, so Thornby exists only while Cells is at
        // least 4. It is spared the other tests: the empty strip from the railway to the river,
        // and the noise that leaves some cells bare.
        if (cell == (0, 0) || Math.Max(Math.Abs(cell.X), Math.Abs(cell.Y)) > Cells)
            return false;
        var centre = CentreOf(cell);
        var isClear = centre.Y > Land.River(centre.X).Y + 700 || centre.Y < Land.Railway(centre.X).Y - 600;
        return cell == Thornby || (isClear && Noise.Cell(cell.X, cell.Y, 40) > -0.72f);
    }

    /// <summary>
    /// An east-west road's rank depends on its row alone and a north-south road's on its column, so
    /// a highway keeps its class from village to village. Row -1 and column 4 both qualify, which
    /// puts Thornby where two highways cross.
    /// </summary>
    private static StreetRank RankOf((int X, int Y) cell, int arm) =>
        (arm == 0 ? cell.Y + 1 : cell.X) % 4 == 0 ? StreetRank.Highway : StreetRank.Avenue;

    private static Vector2 CentreOf((int X, int Y) cell) => cell == Thornby
        ? new Vector2(19_500, -4400)
        : Spacing * new Vector2(cell.X + 0.36f * Noise.Cell(cell.X, cell.Y, 41), cell.Y + 0.36f * Noise.Cell(cell.X, cell.Y, 42));

    /// <summary>
    /// The first noise turns the whole crossroads, the second each arm by itself. Each use of
    /// Noise.Cell here has its own last number, so that the values do not move together.
    /// </summary>
    private static Vector2 Outward((int X, int Y) cell, int arm) =>
        Flat.Heading(90 * arm + 22 * Noise.Cell(cell.X, cell.Y, 43) + 10 * Noise.Cell(cell.X, cell.Y, 50 + arm));

    private static Vector2 Arm((int X, int Y) cell, int arm) =>
        CentreOf(cell) + Outward(cell, arm) * (300 + 110 * Noise.Cell(cell.X, cell.Y, 60 + arm));

    // Two curves that leave each end in the direction of its street.
    private static Street Road(StreetRank rank, Vector2 from, Vector2 leaving, (int X, int Y) cell, int arm)
    {
        var to = Arm(cell, arm);
        var pull = Vector2.Distance(from, to) / 5;
        var (first, second) = (from + leaving * pull, to + Outward(cell, arm) * pull);
        // The middle lies on the line between the two pull points, so both curves run the same way
        // where they meet and the road has no kink. Skip(1) then drops the second copy of that
        // point.
        var middle = (first + second) / 2;
        Vector2[] draft = [.. Flat.Curve(from, first, middle, 20), .. Flat.Curve(middle, second, to, 20).Skip(1)];
        return new Street(null, rank, [.. draft.Select(Land.Bend)]);
    }
}
