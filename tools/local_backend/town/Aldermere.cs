/*
 * Builds the town from two tables, one Bank for each side of the river. Each bank lays out its own
 * spokes, rings and districts; Build then adds what joins or lies between them: the square, the
 * streets round it and the bridges. Nodes are worked out on a straight plan round the origin,
 * before the land is bent. The town is made once, when the class is first used, and shared through
 * Town, while Gates tells Countryside where its main roads begin.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Town;

/// <summary>The town: two half wheels of avenues and boulevards, one on each bank.</summary>
internal static class Aldermere
{
    public const string RiverName = "River Wend";

    /// <summary>The middles of the four streets round the square; the northern one is across the river.</summary>
    public const float SideStreets = 64, MarketStreet = -50, NorthQuay = 49;

    private const float SouthQuay = 14;

    // Spokes run from the east quay to the west quay. The even ones start at the hub, the odd ones at the first ring.
    private static readonly Bank South = new(
        Side: -1,
        Quay: SouthQuay,
        Hub: [new(64, SouthQuay), new(64, MarketStreet), new(0, MarketStreet), new(-64, MarketStreet), new(-64, SouthQuay)],
        Angles: [0, 21, 43, 68, 90, 110, 138, 160, 180],
        Radii:
        [
            [340, 335, 350, 330, 320, 325, 345, 330, 320],
            [730, 760, 720, 680, 700, 740, 700, 670, 690],
            [1180, 1090, 1240, 1080, 1130, 1090, 1010, 860, 900],
        ],
        Spokes:
        [
            "Tanners' Quay", "Foundry Road", "Thornby Road", "Orchard Avenue", "High Street", "College Avenue", "Westfield Road",
            "Meadow Avenue", "Mill Quay",
        ],
        Rings: ["Rampart Boulevard", "South Parade"]);

    /// <summary>
    /// A spoke's number indexes Angles, Spokes and each row of Radii, so these are equally long,
    /// and Hub has a corner for each even spoke: five for nine. In the first two rows the end radii
    /// equal those of the south bank (340 and 320, then 730 and 690), which keeps the bridges
    /// between the quays' ends straight.
    /// </summary>
    private static readonly Bank North = new(
        Side: 1,
        Quay: NorthQuay,
        Hub: [new(64, NorthQuay), new(64, 135), new(0, 135), new(-64, 135), new(-64, NorthQuay)],
        Angles: [0, 25, 50, 71, 93, 116, 137, 157, 180],
        Radii:
        [
            [340, 320, 310, 325, 340, 320, 310, 330, 320],
            [730, 660, 640, 670, 650, 610, 640, 700, 690],
            [940, 830, 1060, 900, 1010, 820, 1080, 1020, 1120],
        ],
        Spokes:
        [
            "Ferry Quay", "Heath Avenue", "Beacon Road", "Vineyard Avenue", "Castle Street", "Hospital Avenue", "Northwood Road",
            "Linden Avenue", "Boatmen's Quay",
        ],
        Rings: ["Castle Boulevard", "North Parade"]);

    /// <summary>
    /// Static initialisers run in the order they are written, so this stays below South and North,
    /// which Build reads, and above Square, which reads it. Above the banks, it would find them
    /// null.
    /// </summary>
    public static Settlement Town { get; } = Build();

    public static Site Square { get; } = new(Town, Vector2.Zero, Turn: 0, Size: 140);

    /// <summary>Where the main roads leave the town, before bending, each with its direction.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Direction)> Gates =>
        from bank in new[] { South, North }
        from spoke in new[] { 2, 4, 6 }
        /// <summary>
        /// Spokes 2, 4 and 6 are the ones that LayOut makes highways, and the two choices have to
        /// agree. Both nodes share an angle, so their difference points along the spoke: for High
        /// Street, (0, -686) and (0, -1116) give (0, -1).
        /// </summary>
        select (bank.Node(2, spoke), (bank.Node(2, spoke) - bank.Node(1, spoke)).Unit());

    private static Settlement Build()
    {
        var town = new Settlement("Aldermere", seed: 11);
        town.Reserves.AddRange(
        [
            ("Castle Park", new(90, 500), 95_000, BlockUse.Park),
            ("Water Meadows", new(-520, -40), 50_000, BlockUse.Park),
            ("Abbey Gardens", new(235, 110), 16_000, BlockUse.Park),
            ("Orchard Park", new(330, -470), 32_000, BlockUse.Park),
            ("Rampart Gardens", new(-130, -265), 13_000, BlockUse.Park),
            ("Westfield Common", new(-520, -700), 70_000, BlockUse.Park),
            ("Linden Park", new(-820, 200), 45_000, BlockUse.Park),
            ("Town Hall", new(-60, 215), 9_000, BlockUse.Civic),
            ("Theatre", new(70, -210), 8_000, BlockUse.Civic),
            ("College", new(-130, -520), 22_000, BlockUse.Civic),
            ("Hospital", new(-330, 500), 24_000, BlockUse.Civic),
        ]);
        South.LayOut(town);
        North.LayOut(town);

        // The banks lay nothing inside their hubs, so that land is filled here. The square can do
        // with an empty list of fronts only because its use has no buildings: Block.Line looks up
        // a front for every edge.
        town.Blocks.Add(new Block(Flat.Rectangle(-64, MarketStreet, 64, Land.SouthBank), [], BlockUse.Square));
        town.AddDistrict(BlockUse.Terraces, 20_000, Flat.Rectangle(-64, NorthQuay, 64, 135));
        town.AddStreet("Market Street", StreetRank.Avenue, South.Hub[1], South.Hub[3]);
        town.AddStreet("North Quay", StreetRank.Avenue, North.Hub[0], North.Hub[4]);
        town.AddStreet("Guild Street", StreetRank.Avenue, North.Hub[1], North.Hub[3]);
        town.AddStreet("Bridge Street", StreetRank.Avenue, South.Hub[1], North.Hub[1]);
        town.AddStreet("Toll Street", StreetRank.Avenue, South.Hub[3], North.Hub[3]);
        // Spokes 0 and 8 lie along the quays, so these nodes face each other over the river, as
        // (340, 14) and (340, 49) do. Each link takes the rank that LayOut gives its ring, so that
        // two half rings close into one of a single class.
        foreach (var (ring, spoke) in new[] { (0, 0), (0, 8), (1, 0), (1, 8) })
            town.AddStreet(
                null, ring == 0 ? StreetRank.Avenue : StreetRank.Highway, South.Node(ring, spoke), North.Node(ring, spoke));

        town.Places.Add(new Place(town.Name, PlaceKind.Town, new Vector2(0, 190)));
        town.Places.Add(new Place("Riverside Square", PlaceKind.Square, new Vector2(0, -24), town.Name));
        town.Places.Add(new Place("Aldermere Station", PlaceKind.Landmark, Land.Railway(40) + new Vector2(0, 22), town.Name));
        (string Name, Vector2 Point)[] quarters =
        [
            ("Old Town", new(-40, -150)), ("Castle Hill", new(-200, 700)), ("The Tanneries", new(560, -150)),
            ("Ferryside", new(560, 300)), ("Westfield", new(-640, -400)), ("Southgate", new(130, -850)),
            ("Lindens", new(-620, 420)),
        ];
        town.Places.AddRange(quarters.Select(q => new Place(q.Name, PlaceKind.Quarter, Land.Bend(q.Point), town.Name)));
        return town;
    }

    private sealed record Bank(
        int Side, float Quay, Vector2[] Hub, float[] Angles, float[][] Radii, string[] Spokes, string[] Rings)
    {
        /// <summary>
        /// Measures from the middle of the bank's quay, with Side turning the heading south or
        /// north. South's node (0, 4) has the angle 90 and the radius 320: (0, 14) + (0, 1) * (1,
        /// -1) * 320 = (0, -306).
        /// </summary>
        public Vector2 Node(int ring, int spoke) =>
            new Vector2(0, Quay) + Flat.Heading(Angles[spoke]) * new Vector2(1, Side) * Radii[ring][spoke];

        public void LayOut(Settlement town)
        {
            var last = Spokes.Length - 1;
            for (var spoke = 0; spoke <= last; spoke++)
            {
                var isMain = spoke is 2 or 4 or 6;
                town.AddStreet(Spokes[spoke], isMain ? StreetRank.Highway : StreetRank.Avenue, Node(0, spoke), Node(2, spoke));
                // Half the spoke's number is its hub corner, so spoke 6 starts at Hub[3]. This
                // stretch is an avenue even where the spoke goes on as a highway.
                if (spoke % 2 == 0)
                    town.AddStreet(Spokes[spoke], StreetRank.Avenue, Hub[spoke / 2], Node(0, spoke));
            }

            town.AddStreet(Rings[0], StreetRank.Avenue, [.. Spokes.Select((_, spoke) => Node(0, spoke))]);
            town.AddStreet(Rings[1], StreetRank.Highway, [.. Spokes.Select((_, spoke) => Node(1, spoke))]);

            for (var s = 0; s < last; s++)
            {
                // No odd spoke divides the land inside the first ring, so one district there spans
                // two sectors: s = 2 takes Hub[1], the nodes 2, 3 and 4, and Hub[2].
                if (s % 2 == 0)
                    town.AddDistrict(
                        BlockUse.Terraces, 7500, [Hub[s / 2], Node(0, s), Node(0, s + 1), Node(0, s + 2), Hub[s / 2 + 1]]);

                var middle = s is 0 or 3 or 4 ? BlockUse.Terraces : BlockUse.Houses;
                town.AddDistrict(middle, 11_000, [Node(0, s), Node(1, s), Node(1, s + 1), Node(0, s + 1)]);

                var isWorks = s == 0 && Side < 0;
                // No street runs along the outermost nodes, so this edge is passed by itself as
                // well as within the outline.
                Vector2[] rim = [Node(2, s), Node(2, s + 1)];
                var (use, area) = isWorks ? (BlockUse.Works, 30_000) : (BlockUse.Houses, 17_000);
                town.AddDistrict(use, area, [Node(1, s), .. rim, Node(1, s + 1)], rim);
            }
        }
    }
}
