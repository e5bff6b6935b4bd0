/*
 * Draws the river and everything along it, from the south quay to the north wall, between the two
 * road bridges. Build sets the water level and the river first, then calls a method for each
 * structure. Heights are measured from the square at 0: the boardwalk lies at DeckLevel and the
 * water at WaterLevel. The constants tie the parts together, so moving the steps, ramp or
 * footbridge also moves the quay pieces and the gaps in the railings that depend on them.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Designs;

/// <summary>The river where it passes Riverside Square: quays, steps, ramp, boardwalk and the three bridges.</summary>
internal static class Riverfront
{
    /// <summary>The inner edges of the two road bridges, which close the model's stretch of river.</summary>
    public const float Reach = Aldermere.SideStreets - 6;

    /// <summary>South of this y the square is level; north of it the steps and the ramp go down.</summary>
    public const float Brink = 14;

    private const float South = Land.SouthBank;
    private const float North = Land.NorthBank;
    private const float WaterLevel = -1.5f;
    private const float DeckLevel = -0.96f;
    private const float StepsWest = -32;
    private const float StepsEast = -2;
    private const float RampTop = 20;
    private const float RampSide = 17.4f;
    private const float Footbridge = 31;

    public static void Build(Model model)
    {
        model.WaterLevel = WaterLevel;
        var river = model["River"];
        river.Floor(Paint.Water, Flat.Rectangle(-Reach, South, Reach, North), WaterLevel);
        river.Panel(Paint.Granite, -Reach, Reach, WaterLevel, 0, North);
        river.At(-22, 25.2f, WaterLevel, 4).Boat(Paint.Coral);
        river.At(-8, 25.1f, WaterLevel, 178).Boat(Paint.Teal);
        river.At(6, 35, WaterLevel, 160).Boat(Paint.Mustard);
        // Stands in the boat drawn just above, so the two positions must change together.
        river.At(6, 35, WaterLevel + 0.1f).Person(model.Random);

        SouthQuay(model);
        // The railing is split to leave x from 29 to 33 open for the footbridge, whose deck is 3.6
        // wide.
        model["Railings"].Railing(Paint.Iron, new(-Reach, North + 0.2f, 0), new(Footbridge - 2, North + 0.2f, 0));
        model["Railings"].Railing(Paint.Iron, new(Footbridge + 2, North + 0.2f, 0), new(Reach, North + 0.2f, 0));
        // The two frames start on opposite banks and turn opposite ways, so both sides span the
        // river with their arches facing the model's middle.
        RoadBridge(model["Road bridges"].At(-Reach, South, turn: 90));
        RoadBridge(model["Road bridges"].At(Reach, North, turn: -90));
        BuildFootbridge(model);
    }

    private static void SouthQuay(Model model)
    {
        var ground = model.Ground;
        // No quay is drawn between StepsWest and StepsEast, where the steps go, and the second
        // piece stops at RampSide to leave a strip for the ramp.
        Quay(-Reach, StepsWest, South);
        Quay(StepsEast, RampTop, RampSide);
        Quay(RampTop, Reach, South);

        for (var step = 0; step < 6; step++)
        {
            var stone = Paint.Limestone.Toned(step % 2 == 0 ? 1.04f : 0.98f);
            // Tops fall by 0.16 a step, from 0 to -0.8, and the boardwalk at -0.96 makes the last
            // drop. Each block reaches down to the water level, so no gap shows beneath it.
            ground.Box(
                Paint.Granite, StepsWest, Brink + step, StepsEast, Brink + step + 1, WaterLevel, DeckLevel * step / 6, stone);
        }

        // One in twenty-three, gentle enough for a wheelchair.
        Vector3[] edge = [new(StepsEast, South, DeckLevel), new(RampTop, South, 0)];
        ground.Face(Paint.Gravel, new(StepsEast, RampSide, DeckLevel), new(RampTop, RampSide, 0), edge[1], edge[0]);
        // Closes the ramp's river side down to the water. The corner order points the face's
        // normal towards the river.
        ground.Face(Paint.Granite, edge[0], edge[1], edge[1] with { Z = WaterLevel }, edge[0] with { Z = WaterLevel });

        // Planks are 1 wide, from x = -36 up to 4, so the boardwalk runs past the steps on both
        // sides and along the foot of the ramp.
        for (var x = StepsWest - 4; x < StepsEast + 6; x++)
        {
            var plank = Paint.Timber.Toned(model.Random.Between(1, 1.12f));
            ground.Box(Paint.Bark, x, South, x + 1, South + 4, WaterLevel, DeckLevel, plank);
        }

        var railings = model["Railings"];
        railings.Railing(Paint.Iron, new(-Reach, South - 0.2f, 0), new(StepsWest - 0.2f, South - 0.2f, 0));
        railings.Railing(Paint.Iron, new(StepsEast + 0.2f, RampSide - 0.2f, 0), new(RampTop - 2, RampSide - 0.2f, 0));
        // Starts where the boardwalk ends, at x = 4. The ramp is there at -0.96 * 16 / 22, about
        // -0.7, which is the rail's first height.
        railings.Railing(
            Paint.Iron, new(4, South - 0.2f, -0.7f), new(RampTop, South - 0.2f, 0), new(Footbridge - 2, South - 0.2f, 0));
        railings.Railing(Paint.Iron, new(Footbridge + 2, South - 0.2f, 0), new(Reach, South - 0.2f, 0));
        model["People"].Crowd(model.Random, DeckLevel, new(-26, 22), new(-13, 22.4f), new(0, 21.8f));
        // A third of DeckLevel is -0.32, the top of the step that covers y from 16 to 17.
        model["People"].Crowd(model.Random, DeckLevel / 3, new Vector2(-19, 16.5f));

        void Quay(float x0, float x1, float y) => ground.Box(Paint.Granite, x0, Brink, x1, y, WaterLevel, 0, Paint.Limestone);
    }

    /// <summary>The side of a stone bridge, from the frame's origin along +x.</summary>
    private static void RoadBridge(Mesh side)
    {
        const float span = (North - South) / 3;
        side.Box(Paint.Limestone, 0, 0, North - South, 0.6f, WaterLevel, 1, Paint.White);
        for (var arch = 0; arch < 3; arch++)
        {
            // Eleven headings 18 degrees apart make a half circle, which the two faces stretch
            // into a wide, low arch.
            var outline = Enumerable.Range(0, 11).Select(i => Flat.Heading(18 * i)).ToArray();
            var middle = span * (arch + 0.5f);
            side.Face(Paint.White, [.. outline.Select(p => new Vector3(middle + 3.5f * p.X, -0.04f, WaterLevel + 1.75f * p.Y))]);
            // Smaller than the white face and 0.04 in front of it, so the white shows as a rim and
            // the surfaces don't coincide.
            side.Face(0x3F5F6B, [.. outline.Select(p => new Vector3(middle + 3.1f * p.X, -0.08f, WaterLevel + 1.4f * p.Y))]);
        }
    }

    private static void BuildFootbridge(Model model)
    {
        var deck = Profile(rise: 1);
        var bow = Profile(rise: 6);
        var mesh = model["Footbridge"];
        for (var i = 1; i < deck.Length; i++)
        {
            var side = Vector3.UnitX * 1.8f;
            var plank = Paint.Timber.Toned(i % 2 == 0 ? 1.1f : 1.05f);
            model.Ground.Sheet(plank, deck[i - 1] - side, deck[i - 1] + side, deck[i] + side, deck[i] - side);
        }

        foreach (var side in new[] { mesh.At(-1.9f, 0), mesh.At(1.9f, 0) })
        {
            side.Railing(Paint.White, deck);
            for (var i = 1; i < deck.Length; i++)
            {
                side.Beam(Paint.White, deck[i - 1], deck[i], 0.3f);
                side.Beam(Paint.Coral, bow[i - 1], bow[i], 0.32f);
                // Deck and bow meet at both ends, so hangers are drawn only between them. Both
                // profiles have the same number of steps, so equal indexes lie above each other.
                if (i < deck.Length - 1)
                    side.Beam(Paint.White, deck[i], bow[i], 0.05f);
            }
        }

        model["People"].Crowd(model.Random, 1, new Vector2(Footbridge, (South + North) / 2));

        static Vector3[] Profile(float rise) =>
        [
            .. Flat.Curve(new(South - 0.5f, 0.03f), new((South + North) / 2, 2 * rise), new(North + 0.5f, 0.03f), steps: 14)
                .Select(p => new Vector3(Footbridge, p.X, p.Y)),
        ];
    }
}
