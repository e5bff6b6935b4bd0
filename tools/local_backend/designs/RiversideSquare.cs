/*
 * Composes the largest design from the streets, the river, two rows of houses, the clock tower,
 * the pavilion, the garden and the furniture. Build calls one method for each, and all of them
 * draw into named meshes of the same model. The landmark positions are shared fields, so paving,
 * planting and furniture follow when one moves. Flat surfaces are stacked at slightly different
 * heights so that the upper one shows. Random draws come from model.Random, so a new draw early on
 * shifts the variation of what is built after it.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Designs;

/// <summary>The main project: a square between two rows of new houses, open to the river.</summary>
internal static class RiversideSquare
{
    /// <summary>
    /// Vector2 values can't be constants, so the landmark positions are readonly fields. Moving the
    /// fountain also moves its stone rings, its benches and the ends of both brick paths.
    /// </summary>
    public static readonly Vector2 FountainAt = new(-3, -12);
    public static readonly Vector2 PavilionAt = new(21, -17);
    public static readonly Vector2 GardenAt = new(-27, -8);
    public static readonly Vector2 MarketAt = new(24, -31);
    public static readonly Vector2 TowerAt = new(51, 10);

    private const float Fronts = 46;
    /// <summary>
    /// The square's paving starts here and the street pavement ends here, so the two meet without
    /// overlapping.
    /// </summary>
    private const float SouthKerb = Aldermere.MarketStreet + 4;

    public static void Build(Model model)
    {
        Streets(model);
        Riverfront.Build(model);
        Houses(model);
        Tower(model["Clock tower"].At(TowerAt));
        Pavilion.Build(model, PavilionAt, bays: 6);
        Garden(model);
        Furniture(model);
        model.Starts.AddRange([new(0, -38), new(-8, -30), new(7, -33)]);
    }

    private static void Streets(Model model)
    {
        const float reach = Riverfront.Reach;
        var (ground, edge) = (model.Ground, model.Site.Size / 2);
        Paint pavement = 0xDCD9D2;
        // Stops at Brink, where Riverfront's quays and steps begin.
        ground.Pave(model.Random, Paint.Limestone, -reach, SouthKerb, reach, Riverfront.Brink);
        ground.Floor(pavement, Flat.Rectangle(-reach, -edge, reach, SouthKerb), 0);
        ground.Floor(pavement, Flat.Rectangle(-reach, Land.NorthBank, reach, edge), 0);
        foreach (var side in new[] { -1, 1 })
        {
            var x = side * Aldermere.SideStreets;
            // The half width of 6 matches the 6 taken off in Riverfront.Reach, so this pavement
            // begins just where the square's paving ends.
            ground.Floor(pavement, Flat.Rectangle(x - 6, -edge, x + 6, edge), 0);
            ground.Ribbon(Paint.Asphalt, [new(x, Aldermere.MarketStreet - 3), new(x, edge)], 6, 0.04f);
        }

        // The ends are 3 short of the side streets' centre lines, half a road's width, so the
        // asphalt meets without overlapping at the same height.
        foreach (var y in new[] { Aldermere.MarketStreet, Aldermere.NorthQuay + 2 })
            ground.Ribbon(Paint.Asphalt, [new(3 - Aldermere.SideStreets, y), new(Aldermere.SideStreets - 3, y)], 6, 0.04f);
        ground.Ribbon(Paint.Asphalt, [new(0, -edge), new(0, Aldermere.MarketStreet - 3)], 6, 0.04f);
        foreach (var x in new[] { -7.5f, 4.5f })
        {
            // Gives six stripes, starting 2.7 south of the centre line and 1 apart. The last ends
            // at 2.8, still inside the road's half width of 3.
            for (var y = Aldermere.MarketStreet - 2.7f; y < Aldermere.MarketStreet + 2.6f; y++)
                ground.Floor(Paint.White, Flat.Rectangle(x, y, x + 3, y + 0.5f), 0.08f);
        }

        // Rings of darker stone round the fountain, and a carpet of brick from the High Street to the steps.
        ground.Ribbon(0xCF9F83, Flat.Curve(new(0, SouthKerb), new(0, -30), FountainAt, 6), 5, 0.03f);
        ground.Ribbon(0xCF9F83, Flat.Curve(FountainAt, new(-5, 4), new(-11, Riverfront.Brink - 1), 6), 5, 0.03f);
        // The three rings meet at radii 9.3 and 7. At 0.06 they cover the ends of the brick paths,
        // which lie at 0.03 and run to the fountain's centre.
        ground.At(FountainAt).Lathe(Paint.Granite, 32, (10, 0.06f), (9.3f, 0.06f));
        ground.At(FountainAt).Lathe(0xCF9F83, 32, (9.3f, 0.06f), (7, 0.06f));
        ground.At(FountainAt).Lathe(Paint.Gravel, 32, (7, 0.06f), (0, 0.06f));
    }

    private static void Houses(Model model)
    {
        // The row runs north from y = -43. Its widths add up to 52, so it ends at y = 9, and the
        // houses extend away from the square.
        Row(model["West houses"].At(-Fronts, -43, turn: 90),
        [
            new(11, 11, 4, 0xC5705A, Paint.Slate) { Awning = Paint.Teal, StandsFree = true },
            new(9, 11, 3, 0xEBC57A, Paint.RoofTile) { Awning = Paint.Coral, Form = RoofForm.GableToStreet },
            new(13, 11, 4, 0xF2E8D5, Paint.RoofTile) { Awning = 0x4A78B5, HasBalconies = true },
            new(9, 11, 3, 0x8FB3A5, Paint.Slate) { Awning = Paint.Mustard, Form = RoofForm.GableToStreet },
            new(10, 11, 4, 0xDE9A72, Paint.RoofTile) { Awning = Paint.Teal, Form = RoofForm.GableToStreet, StandsFree = true },
        ]);
        // This row runs south from y = 2. Its widths add up to 45, so it ends at y = -43, level
        // with the start of the west row.
        Row(model["East houses"].At(Fronts, 2, turn: -90),
        [
            new(10, 11, 3, 0x8EAAC4, Paint.Slate) { Awning = Paint.Coral, Form = RoofForm.GableToStreet, StandsFree = true },
            new(14, 11, 4, 0xEFD9AE, Paint.RoofTile) { Awning = Paint.Teal, HasBalconies = true },
            new(9, 11, 3, 0xC5705A, Paint.Slate) { Awning = Paint.Mustard, Form = RoofForm.GableToStreet },
            new(12, 11, 4, 0xE8B9A0, Paint.RoofTile) { Awning = 0x4A78B5, StandsFree = true },
        ]);

        static void Row(Mesh start, House[] houses)
        {
            foreach (var house in houses)
            {
                (house with { IsDetailed = true }).Build(start);
                // Moves the frame on by the house's own width, so changing one width shifts the
                // houses after it.
                start = start.At(house.Width, 0);
            }
        }
    }

    private static void Tower(Mesh at)
    {
        Paint brick = 0xC5705A;
        at.Box(Paint.Limestone, -3.1f, -3.1f, 3.1f, 3.1f, 0, 4);
        at.Box(brick, -2.8f, -2.8f, 2.8f, 2.8f, 4, 21);
        at.Box(Paint.White, -3.1f, -3.1f, 3.1f, 3.1f, 15.6f, 16);
        at.Box(Paint.White, -3.3f, -3.3f, 3.3f, 3.3f, 21, 21.5f);
        // Four segments make a square roof, and the turn of 45 degrees lines its sides up with the
        // walls. A corner radius of 4.4 gives a half width of about 3.1.
        at.At(0, 0, turn: 45).Lathe(0x6FB3A0, 4, (0, 24.5f), (4.4f, 24.5f), (1.6f, 27), (0, 32));
        for (var side = 0; side < 4; side++)
        {
            // Draws one side facing -y and repeats it in quarter turns, so the one corner post
            // below becomes four.
            var wall = at.At(0, 0, turn: 90 * side);
            wall.Box(Paint.White, -2.6f, -2.6f, -2, -2, 21.5f, 24.5f);
            wall.Box(Paint.White, -0.2f, -2.6f, 0.2f, -2.2f, 21.5f, 24.5f);
            // Panels sit 0.05 in front of the wall behind them: -3.15 against the base at -3.1,
            // and -2.85 against the shaft at -2.8.
            wall.Panel(Paint.Iron, -0.8f, 0.8f, 0, 2.8f, -3.15f);
            wall.Panel(Paint.Window, -0.4f, 0.4f, 6, 8.6f, -2.85f);
            wall.Panel(Paint.Window, -0.4f, 0.4f, 11, 13.6f, -2.85f);
            wall.Face(Paint.White, [.. Flat.Ellipse(new(0, 18.5f), 1.7f, 1.7f, 20).Select(p => new Vector3(p.X, -2.86f, p.Y))]);
            // The long thin hand points about 59 degrees right of upright and the short thick one
            // about 56 degrees left, so the clock reads ten past ten.
            wall.Beam(Paint.Iron, new(0, -2.9f, 18.5f), new(1.15f, -2.9f, 19.2f), 0.13f);
            wall.Beam(Paint.Iron, new(0, -2.9f, 18.5f), new(-0.75f, -2.9f, 19), 0.17f);
        }
    }

    private static void Garden(Model model)
    {
        var (ground, random) = (model.Ground, model.Random);
        ground.Prism(Paint.Granite, Flat.Ellipse(GardenAt, 11, 17, 32), 0, 0.14f, Paint.Lawn);
        ground.Prism(Paint.Granite, Flat.Ellipse(new(-23, -34), 14, 5.5f, 28), 0, 0.14f, Paint.Lawn);
        // Lies at 0.18 because it crosses the lawn, whose top is at 0.14.
        ground.Ribbon(Paint.Gravel, Flat.Curve(new(-37.2f, -2), new(-27, -2), new(-16.2f, -10.5f)), 2.4f, 0.18f);

        var trees = model["Garden trees"];
        foreach (var (x, y, height) in new[] { (-31, -16, 12), (-23, -19, 9), (-31, 3, 10), (-31, -34, 9), (-22, -35, 8) })
            trees.At(x, y).Tree(random, height);
        foreach (var (x, y) in new[] { (-22, 1), (-20, -13), (-14, -33) })
            trees.At(x, y).Tree(random, 6.5f, Props.Blossom);
        trees.Border(random, Flat.Curve(new(-35, -4.6f), new(-27, -4.6f), new(-22, -9)), 0.14f);
        trees.Border(random, Flat.Curve(new(-19, -37.6f), new(-12, -37), new(-10.6f, -34)), 0.14f);

        foreach (var x in new[] { -40, 10, 19, 28, 37 })
            Planted(model["Street trees"], x, -42.5f, 7);
        foreach (var (x, y) in new[] { (-52, 16), (-41, 15), (4, 12), (13, 12), (39, 12), (38, -4), (38, -18) })
            Planted(model["Quay trees"], x, y, 8);
        for (var x = -50; x < 56; x += 14)
            Planted(model["North Quay trees"], x, Land.NorthBank + 2.2f, 7);

        void Planted(Mesh mesh, float x, float y, float height)
        {
            // Heights vary from 0.92 to 1.1 times the given one, so 7 gives 6.44 to 7.7. The tree
            // goes into the caller's mesh, its planting bed into the ground.
            mesh.At(x, y).Tree(random, height * random.Between(0.92f, 1.1f));
            ground.At(x, y).Box(Paint.Granite, -1, -1, 1, 1, 0, 0.1f, Paint.Lawn);
        }
    }

    private static void Furniture(Model model)
    {
        var (mesh, random) = (model["Furniture"], model.Random);
        model["Fountain"].At(FountainAt).Fountain(radius: 5);
        // The angles leave gaps to the north and south, where the brick paths pass. At radius 8.3
        // the benches stand on the brick ring, and turning by angle - 90 keeps the same side of
        // each towards the fountain.
        foreach (var angle in new[] { -40, 0, 40, 140, 180, 220 })
            mesh.At(FountainAt + Flat.Heading(angle) * 8.3f, 0.06f, angle - 90).Bench();
        foreach (var x in new[] { -47, -37, 8.5f, 17, 43 })
            mesh.At(x, 15.5f, turn: 180).Bench();
        (int, int)[] lamps =
            [(-4, -36), (4, -36), (-5, -25), (4, -25), (-34, 12), (0, 12), (26, 16), (36, 16), (-41, -24), (41, -28)];
        foreach (var (x, y) in lamps)
            mesh.At(x, y).Lamp();

        var market = model["Market and terraces"];
        for (var i = 0; i < 5; i++)
            market.At(MarketAt + new Vector2(5.4f * (i - 2), i % 2)).Stall(random, Props.Bright[i % Props.Bright.Length]);
        (float, float)[] tables = [(10.5f, -8), (10, -3), (10.5f, 2), (5.8f, 0), (5.8f, 5), (-41.5f, -16), (-41.5f, -11)];
        foreach (var (i, (x, y)) in tables.Index())
            market.At(x, y, turn: 50 * i).CafeTable(i % 2 == 0 ? Paint.White : Paint.Mustard);

        model["People"].Crowd(
            random, 0.04f, new(2, -21), new(-9, -16), new(-9, 6), new(14, -34.5f), new(25, -34), new(34, -34), new(18, -21),
            new(-14, 11), new(25, 12), new(41, -9), new(-40, -29), new(-12, -26), new(33, -23),
            new(-28, 46), new(12, 46), new(44, 7));
    }
}
