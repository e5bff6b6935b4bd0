/*
 * Adds trees, people, furniture, boats and paving to a mesh, as extension methods made of its
 * lathes, boxes, beams and blobs. The caller places a thing by passing a frame from Mesh.At, and
 * the triangles land in that mesh's shared list. Crowd and Stall call Person for their figures.
 * Variety comes from the caller's Random, so adding, dropping or reordering a draw changes
 * whatever is drawn from it afterwards.
 */
using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Modelling;

/// <summary>What furnishes a place. Each thing stands at its frame's origin and faces -y.</summary>
internal static class Props
{
    public static readonly Paint Blossom = 0xF0B9C4;
    public static readonly Paint[] Leaves = [0x6FA552, 0x82B35A, 0x5E9850, 0x98BC5C];
    public static readonly Paint[] Bright = [Paint.Coral, Paint.Teal, Paint.Mustard, 0x4A78B5];

    private static readonly Paint[] Skins = [0xEBC3A0, 0xC9946A, 0x8A5C3E];
    private static readonly Paint[] Flowers = [0xB28CCB, 0xF2D05E, 0xE98C86, 0x6FA552, 0x5E9850, 0xF7F4EC];

    public static void Tree(this Mesh at, Random random, float height, Paint? leaves = null)
    {
        // Given leaves save a draw, so passing a colour also alters the shape that the same Random
        // produces.
        var paint = leaves ?? random.Pick(Leaves);
        var crown = height * 0.3f;
        at.Lathe(Paint.Bark, 5, (height * 0.028f, 0), (height * 0.016f, height * 0.55f));
        // The crown is both radius and half height, so the ball's top meets the asked height: a 10
        // m tree has a ball from 4 to 10 m, and its trunk ends inside at 5.5 m.
        at.Blob(paint, new Vector3(0, 0, height - crown), crown, crown, random, sides: 8, rings: 4);
        var way = random.Between(0, 360);
        for (var i = 0; i < 3; i++)
        {
            var centre = new Vector3(Flat.Heading(way + 120 * i) * crown * 0.68f, height * random.Between(0.52f, 0.62f));
            at.Blob(paint.Toned(random.Between(0.92f, 1.08f)), centre, crown * 0.66f, crown * 0.56f, random, sides: 6);
        }
    }

    /// <summary>Low shrubs and flowers along a line.</summary>
    public static void Border(this Mesh mesh, Random random, Vector2[] line, float z)
    {
        // A 3 m line gets clumps at 0, 1.1 and 2.2 m. Each sinks a little below z, as its half
        // height of at least 0.35 exceeds the 0.2 it is raised by.
        for (var at = 0f; at < line.Length(); at += 1.1f)
        {
            var size = random.Between(0.5f, 0.8f);
            mesh.Blob(random.Pick(Flowers), new Vector3(line.Along(at), z + 0.2f), size, size * 0.7f, random, sides: 5, rings: 2);
        }
    }

    public static void Bench(this Mesh at)
    {
        at.Box(Paint.Timber, -1, -0.25f, 1, 0.25f, 0.4f, 0.48f);
        // The back is on the +y side, so that whoever sits there looks along -y.
        at.Box(Paint.Timber, -1, 0.22f, 1, 0.29f, 0.58f, 0.92f);
        at.Box(Paint.Iron, -0.85f, -0.22f, -0.77f, 0.3f, 0, 0.6f);
        at.Box(Paint.Iron, 0.77f, -0.22f, 0.85f, 0.3f, 0, 0.6f);
    }

    public static void Lamp(this Mesh at)
    {
        at.Lathe(Paint.Iron, 5, (0.11f, 0), (0.05f, 4.2f));
        at.Lathe(0xFFF3CF, 6, (0.05f, 4.2f), (0.26f, 4.75f));
        // The step outwards at a constant 4.75 m makes the underside of the cap's brim, and the
        // radius of 0 closes its top.
        at.Lathe(Paint.Iron, 6, (0.26f, 4.75f), (0.38f, 4.75f), (0, 5));
    }

    public static void Person(this Mesh at, Random random)
    {
        // About one figure in six is small.
        var size = random.Next(6) == 0 ? 0.65f : random.Between(0.94f, 1.05f);
        var stride = random.Between(0, 0.2f);
        at.Beam(Paint.Iron, new Vector3(-0.09f, stride, 0) * size, new Vector3(-0.08f, 0, 0.9f) * size, 0.14f * size);
        at.Beam(Paint.Iron, new Vector3(0.09f, -stride, 0) * size, new Vector3(0.08f, 0, 0.9f) * size, 0.14f * size);
        // The body starts at 0.8, below the legs' upper ends at 0.9, and so hides their open tops.
        at.Lathe(random.Pick(Bright), 6, (0.2f * size, 0.8f * size), (0.23f * size, 1.38f * size), (0, 1.52f * size));
        // The head's size does not scale, only its height above the ground, so small figures have
        // relatively large heads.
        at.Blob(random.Pick(Skins), new Vector3(0, 0, 1.62f * size), 0.12f, 0.14f, random, sides: 5, rings: 2);
    }

    /// <summary>Some people standing about each point.</summary>
    public static void Crowd(this Mesh mesh, Random random, float z, params Vector2[] points)
    {
        foreach (var point in points)
        {
            var turn = random.Between(0, 360);
            // Next(3) gives 0 to 2 and the loop runs down to 0, so one to three people stand 0.55
            // m from the point, all turned the same way.
            for (var i = random.Next(3); i >= 0; i--)
                mesh.At(point + Flat.Heading(turn + 120 * i) * 0.55f, z, turn).Person(random);
        }
    }

    public static void CafeTable(this Mesh at, Paint? parasol)
    {
        at.Lathe(Paint.White, 8, (0.04f, 0), (0.04f, 0.7f), (0.5f, 0.72f), (0, 0.75f));
        foreach (var chair in new[] { at.At(0, 0, turn: 20), at.At(0, 0, turn: 200) })
        {
            chair.Box(Paint.Teal, -0.2f, 0.65f, 0.2f, 1.05f, 0, 0.45f);
            chair.Box(Paint.Teal, -0.2f, 1, 0.2f, 1.05f, 0.45f, 0.85f);
        }

        if (parasol is not { } cloth)
            return;
        at.Post(Paint.White, 0, 0, 2.6f, 0.05f);
        // Running out to the rim and back in gives the cloth an underside as well as a top.
        at.Lathe(cloth, 8, (0, 2.6f), (1.6f, 2.25f), (0, 2.85f));
    }

    public static void Stall(this Mesh at, Random random, Paint cloth)
    {
        at.Box(Paint.Timber, -1.6f, -1, 1.6f, 0, 0, 0.85f);
        foreach (var corner in Flat.Rectangle(-1.7f, -1.1f, 1.7f, 1.1f))
            at.Post(Paint.White, corner.X, corner.Y, 2.3f, 0.07f);
        for (var i = 0; i < 5; i++)
        {
            var (x0, x1) = (-1.9f + 0.76f * i, -1.14f + 0.76f * i);
            var stripe = i % 2 == 0 ? cloth : Paint.White;
            at.Sheet(stripe, new(x0, -1.4f, 2.2f), new(x1, -1.4f, 2.2f), new(x1, 0, 2.9f), new(x0, 0, 2.9f));
            at.Sheet(stripe, new(x0, 1.4f, 2.2f), new(x1, 1.4f, 2.2f), new(x1, 0, 2.9f), new(x0, 0, 2.9f));
            // Five stripes have four seams, and a crate stands roughly under each.
            if (i < 4)
                at.Box(random.Pick(Flowers), x0 + 0.42f, -0.9f, x1 + 0.32f, -0.1f, 0.85f, 1.02f);
        }

        at.At(0.3f, 0.6f).Person(random);
    }

    public static void Railing(this Mesh mesh, Paint paint, params Vector3[] line)
    {
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            mesh.Beam(paint, from + Vector3.UnitZ * 1.05f, to + Vector3.UnitZ * 1.05f, 0.08f);
            mesh.Beam(paint, from + Vector3.UnitZ * 0.55f, to + Vector3.UnitZ * 0.55f, 0.04f);
            var posts = MathF.Ceiling(Vector3.Distance(from, to) / 2.2f);
            // Only the first stretch sets a post at its start; later ones would double the post at
            // the shared corner. A 5 m stretch has 3 gaps, so 4 posts if it is first and otherwise
            // 3. The count must stay a float, or i / posts would be whole-number division.
            for (var i = from == line[0] ? 0 : 1; i <= posts; i++)
                mesh.Beam(
                    paint, Vector3.Lerp(from, to, i / posts), Vector3.Lerp(from, to, i / posts) + Vector3.UnitZ * 1.05f, 0.06f);
        }
    }

    public static void Boat(this Mesh at, Paint hull)
    {
        Vector2[] deck =
            [new(-2.4f, -0.7f), new(0.6f, -0.9f), new(2, -0.5f), new(2.8f, 0), new(2, 0.5f), new(0.6f, 0.9f), new(-2.4f, 0.7f)];
        // The bow points along +x. The outline runs anticlockwise seen from above, which turns the
        // hull's sides outwards and the deck upwards.
        at.Band(hull, [.. deck.Select(p => new Vector3(p * 0.8f, 0))], [.. deck.Select(p => new Vector3(p, 0.5f))]);
        at.Floor(Paint.White, deck, 0.5f);
        at.Floor(Paint.Timber, [.. deck.Select(p => p * 0.84f)], 0.54f);
        at.Box(Paint.White, -1.2f, -0.6f, -0.8f, 0.6f, 0.54f, 0.66f);
        at.Box(Paint.White, 0.4f, -0.7f, 0.8f, 0.7f, 0.54f, 0.66f);
    }

    public static void Fountain(this Mesh at, float radius)
    {
        at.Lathe(Paint.White.Toned(0.95f), 24, (radius, 0), (radius, 0.5f), (radius - 0.5f, 0.5f), (radius - 0.5f, 0.3f));
        // The water lies 5 cm above the end of the basin's inner wall, so no gap shows at its
        // edge.
        at.Lathe(Paint.Water, 24, (radius - 0.5f, 0.35f), (0, 0.35f));
        at.Lathe(Paint.Limestone, 12, (0.7f, 0.3f), (0.3f, 1.3f), (1.7f, 1.7f), (1.6f, 1.8f), (0.2f, 1.8f),
            (0.15f, 2.6f), (0.8f, 2.85f), (0, 2.9f));
        at.Lathe(Paint.Water, 12, (1.5f, 1.84f), (0.2f, 1.84f));
        for (var jet = 0; jet < 8; jet++)
        {
            // The arc is planned flat, with X as the distance from the axis and Y as the height,
            // then stood upright and turned in steps of 45 degrees.
            var arc = Flat.Curve(new(radius - 0.7f, 0.35f), new(radius * 0.65f, 2.6f), new(radius * 0.42f, 0.35f), steps: 5);
            foreach (var (from, to) in arc.Zip(arc.Skip(1)))
                at.At(0, 0, turn: 45 * jet).Beam(0xE4F5FA, new(from.X, 0, from.Y), new(to.X, 0, to.Y), 0.07f);
        }
    }

    /// <summary>Slabs of slightly different tones over a rectangle.</summary>
    public static void Pave(this Mesh mesh, Random random, Paint paint, float x0, float y0, float x1, float y1, float slab = 3)
    {
        // Rounding up makes slabs shrink to fit: 10 m at 3 m a slab gives 4 columns of 2.5 m. The
        // counts stay floats so that the divisions below keep their fractions.
        var (columns, rows) = (MathF.Ceiling((x1 - x0) / slab), MathF.Ceiling((y1 - y0) / slab));
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var outline = Flat.Rectangle(
                    float.Lerp(x0, x1, i / columns), float.Lerp(y0, y1, j / rows),
                    float.Lerp(x0, x1, (i + 1) / columns), float.Lerp(y0, y1, (j + 1) / rows));
                mesh.Floor(paint.Toned(random.Between(0.975f, 1.025f)), outline, 0);
            }
        }
    }
}
