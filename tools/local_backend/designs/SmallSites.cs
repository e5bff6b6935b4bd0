/*
 * Draws the smaller designs, one public method for each. Each starts with Plot, which paves the
 * square plot, adds its kerb, a lamp and a start point, and returns the ground mesh and random
 * source the method goes on with. Coordinates are centred on the plot and reach Edge on each side,
 * with the entrance in the south. Trees limits planting to the room left inside the plot, and the
 * reading room reuses Pavilion.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Designs;

/// <summary>The designs of the lesser projects, each on a plot of the usual size.</summary>
internal static class SmallSites
{
    private const float Edge = Site.UsualSize / 2;

    public static void PondGarden(Model model)
    {
        var (ground, random) = Plot(model, Paint.Lawn);
        var pond = new Vector2(4, 2);
        var loop = Flat.Ellipse(pond, 13, 10, 32);
        // Gravel is laid as a full ellipse and the pond set on top, so only a band 3 wide remains
        // as the path.
        ground.Floor(Paint.Gravel, loop, 0.06f);
        ground.Prism(Paint.Granite, Flat.Ellipse(pond, 10, 7, 32), 0, 0.2f);
        model["Pond"].Floor(Paint.Water, Flat.Ellipse(pond, 9.5f, 6.5f, 32), 0.24f);
        // Must equal the height of the water surface above, which lies just over the stone at 0.2.
        model.WaterLevel = 0.24f;
        // Both paths start at the plot's edge and end on the gravel band, slightly lower than it,
        // so the band covers their ends.
        ground.Ribbon(Paint.Gravel, Flat.Curve(new(-4, -Edge), new(-4, -14), new(1, -7)), 2.6f, 0.04f);
        ground.Ribbon(Paint.Gravel, Flat.Curve(new(-Edge, 6), new(-14, 6), new(-8, 3)), 2.6f, 0.04f);
        Bandstand(model["Bandstand"].At(-11, 14));
        // Angles 20, 95, 170, 245 and 320 give five benches. The radii are 0.6 less than the
        // gravel's, which keeps them on the path.
        for (var angle = 20; angle < 360; angle += 75)
            model["Furniture"].At(pond + Flat.Heading(angle) * new Vector2(12.4f, 9.4f), 0.06f, angle - 90).Bench();
        model["Trees"].Border(random, Flat.Curve(new(2, -10.5f), new(13, -11), new(18, -3)), 0);
        Trees(model, new(-18, -4), new(-18, -17), new(18, 17), new(8, 18), new(-1, 18), new(19, -17), new(-19, 19), new(-11, -9));
        model["People"].Crowd(random, 0.06f, new(-3, -13), new(8, -6), new(-8, 4), new(12, 8));
    }

    public static void Courtyard(Model model)
    {
        var (ground, random) = Plot(model, Paint.Limestone);
        // Serves as a pattern: the other two blocks copy it and change width, storeys and wall
        // colour, so a change here reaches all three.
        var flats = new House(18, 10, 4, 0xB9705A, Paint.Lawn)
        {
            Form = RoofForm.Planted,
            HasBalconies = true,
            IsDetailed = true,
            StandsFree = true,
        };
        flats.Build(model["North flats"].At(-21, 11));
        (flats with { Width = 20, Storeys = 5, Wall = 0xEBDDC0 }).Build(model["North flats"].At(1, 11));
        (flats with { Width = 22, Storeys = 3, Wall = 0xD9A468 }).Build(model["East flats"].At(11, 5, turn: -90));
        var workshop =
            new House(7, 9, 1, 0x6E9C98, Paint.Slate) { Form = RoofForm.GableToStreet, IsDetailed = true, StandsFree = true };
        // The step of 7 equals the workshop's width, so the three stand wall to wall.
        for (var i = 0; i < 3; i++)
            workshop.Build(model["Workshops"].At(-13, -15 + 7 * i, turn: 90));
        // A chimney turned from (radius, height) pairs: it narrows from 1.4 to 0.85, flares at the
        // top and is closed at height 20.
        model["Workshops"].At(-8, -17).Lathe(0xB9705A, 12, (1.4f, 0), (0.85f, 19), (1.05f, 19.3f), (1.05f, 20), (0, 20));

        ground.Prism(Paint.Granite, Flat.Ellipse(new(-1, -2), 6.5f, 8, 24), 0, 0.14f, Paint.Lawn);
        model["Furniture"].At(-1, -11, turn: 180).Bench();
        model["Furniture"].At(-8.5f, -2, turn: 90).Bench();
        model["Furniture"].At(6, -14).CafeTable(Paint.Coral);
        model["Furniture"].At(2, -16).CafeTable(Paint.White);
        Trees(model, new(-3, 1), new(2, -4), new(-19, -20), new(19, -20.5f));
        model["People"].Crowd(random, 0, new(-3, -14), new(7, 7), new(-10, 5));
    }

    public static void Allotments(Model model)
    {
        var (ground, random) = Plot(model, Paint.Lawn);
        ground.Floor(Paint.Gravel, Flat.Rectangle(-18, -17, 18, 8), 0.04f);
        ground.Ribbon(Paint.Gravel, [new(0, -Edge), new(0, -17)], 3, 0.04f);
        var beds = model["Beds"];
        foreach (var x in new[] { -16, -8.5f, 2, 9.5f })
        {
            // Five rows, from y = -15 to 3, in four columns make 20 beds, with gaps of 1.9 between
            // rows. The wider gap of 4 in the middle continues the entrance path.
            for (var y = -15f; y < 6; y += 4.5f)
            {
                beds.Box(Paint.Timber, x, y, x + 6.5f, y + 2.6f, 0, 0.45f, Paint.Bark);
                beds.Border(random, [new(x + 1, y + 1.3f), new(x + 6, y + 1.3f)], 0.45f);
            }
        }

        var shed = new House(8, 6, 1, Paint.Coral, Paint.Slate) { Form = RoofForm.GableToStreet, IsDetailed = true };
        shed.Build(model["Shed"].At(-4, 11));
        Trees(model, new(-19, 13), new(-12, 18), new(-19, 20), new(10, 13), new(18, 13), new(14, 20));
        model["People"].Crowd(random, 0.04f, new(0, -8), new(0, 4), new(-6, 9));
    }

    public static void SportsCourt(Model model)
    {
        var (ground, random) = Plot(model, Paint.Lawn);
        ground.Floor(0xCF8A6C, Flat.Rectangle(-17, -13, 17, 8), 0.03f);
        // The court has its own frame, so markings are given from its centre. They lie at 0.1,
        // above the court at 0.06 and the surround at 0.03.
        var court = ground.At(0, -2.5f);
        court.Floor(0x4F9A9A, Flat.Rectangle(-14, -7.5f, 14, 7.5f), 0.06f);
        court.Lathe(Paint.White, 24, (1.9f, 0.1f), (1.7f, 0.1f));
        court.Ribbon(Paint.White, [new(0, -7.5f), new(0, 7.5f)], 0.2f, 0.1f);
        foreach (var turn in new[] { 0, 180 })
        {
            court.At(0, 0, turn: turn).Ribbon(Paint.White, Flat.Curve(new(14, -6), new(0, 0), new(14, 6)), 0.2f, 0.1f);
            // Turning before moving out by 14 puts the baskets at opposite ends, both facing
            // inwards. The other order would leave both at the same end.
            var basket = model["Baskets"].At(0, -2.5f, turn: turn).At(14, 0);
            basket.Post(Paint.Iron, 0.2f, 0, 3.6f, 0.16f);
            basket.Box(Paint.White, 0, -0.9f, 0.1f, 0.9f, 2.9f, 4);
            basket.At(-0.3f, 0).Lathe(Paint.Coral, 8, (0.15f, 2.7f), (0.27f, 3.05f));
        }

        for (var row = 0; row < 3; row++)
            model["Stand"].Box(Paint.Granite, -10, 8 + row, 10, 9 + row, 0, 0.45f * (row + 1), Paint.Timber);
        Trees(model, new(-18, 16), new(-8, 17), new(3, 16), new(17, 16), new(-19, -19), new(19, -19));
        model["People"].Crowd(random, 0.06f, new(-4, -4), new(6, 0), new(9, -5));
    }

    public static void ReadingRoom(Model model)
    {
        var (ground, random) = Plot(model, Paint.Lawn);
        ground.Floor(Paint.Gravel, Flat.Rectangle(-11, -13, 11, 16), 0.04f);
        ground.Ribbon(Paint.Gravel, [new(0, -Edge), new(0, -13)], 4, 0.04f);
        // Four bays give a length of 14.4, so the hall reaches from y = -3 to 11.4 and its slab
        // stays on the gravel.
        Pavilion.Build(model, new Vector2(0, -3), bays: 4);
        foreach (var x in new[] { -7, 7 })
        {
            model["Furniture"].At(x, -9, 0.04f).CafeTable(Paint.White);
            // The borders cover x from -11 to -3 and from 3 to 11, which leaves the path of width
            // 4 free between them.
            model["Trees"].Border(random, [new(x - 4, -14), new(x + 4, -14)], 0);
        }

        Trees(model, new(-17, 16), new(-17, 4), new(17, 15), new(17, 3), new(18, -10), new(-19, -9), new(0, 20));
        model["People"].Crowd(random, 0.04f, new(1, -8), new(-1, -17));
    }

    public static void Playground(Model model)
    {
        var (ground, random) = Plot(model, Paint.Lawn);
        ground.Ribbon(Paint.Gravel, Flat.Curve(new(0, -Edge), new(0, -16), new(-2, -8)), 3, 0.03f);
        ground.Floor(Paint.Gravel, Flat.Ellipse(new(0, 0), 17, 13, 32), 0.05f);
        ground.Floor(0x6FB5C4, Flat.Ellipse(new(7, 0), 6.5f, 6, 24), 0.09f);
        ground.Floor(0xE59A78, Flat.Ellipse(new(-7, 1), 7, 8, 24), 0.09f);

        var play = model["Play things"];
        foreach (var (i, hut) in new[] { play.At(-9, 3), play.At(-4, 3) }.Index())
        {
            foreach (var corner in Flat.Rectangle(-1.1f, -1.1f, 1.1f, 1.1f))
                hut.Post(Paint.Timber, corner.X, corner.Y, 4, 0.18f);
            // The first platform is longer and forms the bridge: it reaches -9 + 3.8 = -5.2, just
            // where the second one begins at -4 - 1.2.
            hut.Box(Paint.Timber, -1.2f, -1.2f, i == 0 ? 3.8f : 1.2f, 1.2f, 1.8f, 2);
            hut.At(0, 0, turn: 45).Lathe(Props.Bright[i], 4, (0, 4), (2.1f, 4), (0, 5.6f));
            // The slide climbs from 0.2 to 2, the top of the platform, and meets its south edge at
            // y = -1.2.
            hut.Sheet(Paint.Mustard, new(-0.5f, -5.5f, 0.2f), new(0.5f, -5.5f, 0.2f), new(0.5f, -1.2f, 2), new(-0.5f, -1.2f, 2));
        }

        var swings = play.At(7, 0, turn: 20);
        swings.Beam(Paint.Coral, new(-3, 0, 3), new(3, 0, 3), 0.18f);
        // A beam from each corner up to the crossbar's end makes a pair of legs on either side.
        foreach (var foot in Flat.Rectangle(-3, -1.3f, 3, 1.3f))
            swings.Beam(Paint.Timber, new(foot, 0), new(foot.X, 0, 3), 0.18f);
        // Seats are placed in the swings' frame, so they follow its turn of 20 degrees. The ropes
        // end at 3, the crossbar's height.
        foreach (var seat in new[] { swings.At(-1.3f, 0), swings.At(1.3f, 0) })
        {
            seat.Box(Paint.Teal, -0.35f, -0.15f, 0.35f, 0.15f, 0.55f, 0.63f);
            seat.Beam(Paint.Iron, new(-0.3f, 0, 0.6f), new(-0.3f, 0, 3), 0.04f);
            seat.Beam(Paint.Iron, new(0.3f, 0, 0.6f), new(0.3f, 0, 3), 0.04f);
        }

        foreach (var angle in new[] { 60, 100, 310 })
            model["Furniture"].At(Flat.Heading(angle) * new Vector2(15.5f, 11.5f), 0.05f, angle - 90).Bench();
        Trees(model, new(-18, 13), new(-7, 18), new(5, 18), new(17, 14), new(19, -12), new(-19, -11));
        model["People"].Crowd(random, 0.09f, new(-1, -5), new(-12, -2), new(8, -4), new(1, 8));
    }

    public static void Market(Model model)
    {
        var (_, random) = Plot(model, Paint.Limestone);
        model["Fountain"].At(0, -2).Fountain(radius: 3.6f);
        for (var i = 0; i < 9; i++)
        {
            // Nine stalls from -30 to 210 degrees leave the south side open towards the start
            // point.
            var angle = -30 + 30 * i;
            // The index relies on Props.Bright having at least four colours.
            model["Stalls"].At(new Vector2(0, -2) + Flat.Heading(angle) * 13, turn: angle - 90)
                .Stall(random, Props.Bright[i % 4]);
        }

        Trees(model, new(-19, 19), new(-7, 19), new(7, 19), new(19, 19), new(-19, 5), new(19, 5), new(19, -18));
        model["People"].Crowd(random, 0, new(-8, 2), new(7, 4), new(0, 7), new(9, -5), new(-6, -9), new(3, -12));
    }

    private static (Mesh Ground, Random Random) Plot(Model model, Paint surface)
    {
        model.Ground.Pave(model.Random, surface, -Edge, -Edge, Edge, Edge, slab: 4);
        // The inset of 0.2 is half the kerb's thickness of 0.4, so its outer side is flush with
        // the plot's edge.
        foreach (var (from, to) in Flat.Rectangle(0.2f - Edge, 0.2f - Edge, Edge - 0.2f, Edge - 0.2f).Edges())
            model.Ground.Beam(Paint.Granite, new(from, -0.1f), new(to, -0.1f), 0.4f);
        model["Furniture"].At(3, -20).Lamp();
        model.Starts.Add(new Vector2(0, -21));
        return (model.Ground, model.Random);
    }

    // Low enough for the crown to stay over the plot, which is what the terrain leaves open.
    private static void Trees(Model model, params Vector2[] points)
    {
        foreach (var (i, point) in points.Index())
        {
            // Distance to the nearest edge, so points must lie inside the plot. With 3 left the
            // height is at most 3 / 0.44, about 6.8, whatever the random draw; with 5 or more the
            // draw of 7 to 11 stands.
            var room = Edge - Math.Max(MathF.Abs(point.X), MathF.Abs(point.Y));
            var height = Math.Min(model.Random.Between(7, 11), room / 0.44f);
            // Every fourth tree blossoms, so the order of the points decides which ones.
            model["Trees"].At(point).Tree(model.Random, height, i % 4 == 3 ? Props.Blossom : null);
        }
    }

    private static void Bandstand(Mesh at)
    {
        at.Lathe(Paint.Limestone, 8, (4, 0), (4, 0.6f), (0, 0.6f));
        // Eight points match the platform's eight sides. The posts end at 3.8, where the roof
        // begins and overhangs them by 1.
        foreach (var corner in Flat.Ellipse(Vector2.Zero, 3.6f, 3.6f, 8))
            at.Post(Paint.White, corner.X, corner.Y, 3.8f, 0.2f);
        at.Lathe(0x6FB3A0, 8, (0, 3.8f), (4.6f, 3.8f), (1.2f, 5.2f), (0, 6.6f));
    }
}
