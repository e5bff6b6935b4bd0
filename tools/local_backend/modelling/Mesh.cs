using System.Numerics;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Modelling;

/// <summary>Anticlockwise seen from the front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Paint Paint)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));
}

/// <summary>Flat-shaded triangles and the solids made of them. Metres; x right, y forward, z up.</summary>
internal sealed class Mesh
{
    private readonly Matrix4x4 frame;

    public Mesh() : this([], Matrix4x4.Identity)
    {
    }

    private Mesh(List<Triangle> triangles, Matrix4x4 frame)
    {
        Triangles = triangles;
        this.frame = frame;
    }

    public List<Triangle> Triangles { get; }

    /// <summary>The same mesh, seen from a frame that is moved and then turned anticlockwise by some degrees.</summary>
    public Mesh At(float x, float y, float z = 0, float turn = 0) =>
        new(Triangles, Matrix4x4.CreateRotationZ(float.DegreesToRadians(turn)) * Matrix4x4.CreateTranslation(x, y, z) * frame);

    public Mesh At(Vector2 point, float z = 0, float turn = 0) => At(point.X, point.Y, z, turn);

    /// <summary>A convex face.</summary>
    public void Face(Paint paint, params ReadOnlySpan<Vector3> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            if (Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).LengthSquared() > 1e-9f)
                Triangles.Add(new Triangle(Place(corners[0]), Place(corners[i - 1]), Place(corners[i]), paint));
        }
    }

    /// <summary>A face that shows from both sides.</summary>
    public void Sheet(Paint paint, params Vector3[] corners)
    {
        Face(paint, corners);
        Face(paint, [.. Enumerable.Reverse(corners)]);
    }

    public void Floor(Paint paint, Vector2[] outline, float z) => Face(paint, Raised(outline, z));

    /// <summary>An upright rectangle at this y, facing -y.</summary>
    public void Panel(Paint paint, float x0, float x1, float z0, float z1, float y) =>
        Face(paint, new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1));

    /// <summary>Joins two rings that have as many points, the lower one first.</summary>
    public void Band(Paint paint, Vector3[] lower, Vector3[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
            Face(paint, lower[i], lower[(i + 1) % lower.Length], upper[(i + 1) % lower.Length], upper[i]);
    }

    /// <summary>Walls and a top; an underside too when it is off the ground.</summary>
    public void Prism(Paint paint, Vector2[] outline, float z0, float z1, Paint? top = null)
    {
        Band(paint, Raised(outline, z0), Raised(outline, z1));
        Floor(top ?? paint, outline, z1);
        if (z0 > 1)
            Floor(paint, [.. Enumerable.Reverse(outline)], z0);
    }

    public void Box(Paint paint, float x0, float y0, float x1, float y1, float z0, float z1, Paint? top = null) =>
        Prism(paint, Flat.Rectangle(x0, y0, x1, y1), z0, z1, top);

    /// <summary>A solid of revolution round the z axis. The profile runs from the outside bottom, up and inwards.</summary>
    public void Lathe(Paint paint, int sides, params (float Radius, float Z)[] profile)
    {
        var rings = profile.Select(p => Raised(Flat.Ellipse(Vector2.Zero, p.Radius, p.Radius, sides), p.Z)).ToArray();
        for (var i = 1; i < rings.Length; i++)
            Band(paint, rings[i - 1], rings[i]);
    }

    /// <summary>A square bar with open ends.</summary>
    public void Beam(Paint paint, Vector3 from, Vector3 to, float thickness)
    {
        var along = Vector3.Normalize(to - from);
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(along.Z) > 0.99f ? Vector3.UnitY : Vector3.UnitZ, along));
        var v = Vector3.Cross(along, u);
        Vector3[] section = [-u - v, u - v, u + v, v - u];
        Band(paint, [.. section.Select(s => from + s * thickness / 2)], [.. section.Select(s => to + s * thickness / 2)]);
    }

    public void Post(Paint paint, float x, float y, float height, float thickness) =>
        Beam(paint, new(x, y, 0), new(x, y, height), thickness);

    /// <summary>A flat strip along a line.</summary>
    public void Ribbon(Paint paint, Vector2[] line, float width, float z)
    {
        var sides = line.Select((_, i) => (line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)]).Unit().Left())
            .Select(side => side * width / 2).ToArray();
        for (var i = 1; i < line.Length; i++)
            Floor(paint, [line[i - 1] - sides[i - 1], line[i] - sides[i], line[i] + sides[i], line[i - 1] + sides[i - 1]], z);
    }

    /// <summary>A lumpy ball, for foliage. Each ring is turned half a step against the last, which makes triangles.</summary>
    public void Blob(Paint paint, Vector3 centre, float radius, float height, Random random, int sides = 7, int rings = 3)
    {
        var points = new Vector3[rings + 2][];
        for (var ring = 0; ring < points.Length; ring++)
        {
            var (reach, drop) = float.SinCosPi((float)ring / (rings + 1));
            var offset = ring / 2f;
            points[ring] =
            [
                .. Enumerable.Range(0, sides).Select(i => centre
                    + new Vector3(
                        Flat.Heading(360 * (i + offset) / sides) * reach * radius * random.Between(0.9f, 1.1f), -drop * height)),
            ];
        }

        for (var ring = 1; ring < points.Length; ring++)
        {
            var (lower, upper) = (points[ring - 1], points[ring]);
            for (var i = 0; i < sides; i++)
            {
                Face(paint, lower[i], lower[(i + 1) % sides], upper[i]);
                Face(paint, lower[(i + 1) % sides], upper[(i + 1) % sides], upper[i]);
            }
        }
    }

    private static Vector3[] Raised(Vector2[] outline, float z) => [.. outline.Select(point => new Vector3(point, z))];

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, frame);
}
