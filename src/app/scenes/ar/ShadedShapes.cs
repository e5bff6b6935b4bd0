/*
 * Gathers boxes, balls and rectangles in shared vertex, colour and triangle lists, which ToMesh
 * copies into one mesh. Light is worked out once per vertex from its normal and stored as colour,
 * so an unlit material can show the result. Add and Face extend all three lists together, which
 * keeps one colour to each vertex.
 */
using Stage;

namespace Agorion.App.Scenery;

/// <summary>Gathers shapes into one mesh, with the daylight painted into its vertex colours.</summary>
internal sealed class ShadedShapes
{
    private static readonly Vector3 ToSun = new Vector3(-0.4f, 0.7f, -0.6f).Normalized;

    private readonly Mesh cube = Primitives.Cube();
    private readonly Mesh ball = Primitives.Sphere(segments: 10);
    private readonly List<Vector3> vertices = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];

    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color color) => Add(cube, centre, size, rotation, color);

    public void Ball(Vector3 centre, float diameter, Color color) =>
        Add(ball, centre, Vector3.One * diameter, Quaternion.Identity, color);

    /// <summary>A rectangle, given by half its width and half its height as seen from the front.</summary>
    public void Face(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        // Read before the corners are added, since the new indices count on from the vertices
        // already there.
        int first = vertices.Count;
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        vertices.AddRange([centre - right - up, centre - right + up, centre + right + up, centre + right - up]);
        // Up (0, 1, 0) and right (1, 0, 0) give (0, 0, -1), the side from which the face is seen.
        colors.AddRange(Enumerable.Repeat(Shade(color, Vector3.Cross(up, right).Normalized), 4));
    }

    public Mesh ToMesh() => new() { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };

    /// <summary>
    /// The dot product runs from -1 to 1, so the factor runs from 0.74 in shade to 1.02 in full
    /// sun.
    /// </summary>
    private static Color32 Shade(Color color, Vector3 normal) =>
        (color * (0.88f + 0.14f * Vector3.Dot(normal, ToSun))).WithAlpha(1);

    private void Add(Mesh shape, Vector3 centre, Vector3 size, Quaternion rotation, Color color)
    {
        int first = vertices.Count;
        triangles.AddRange(shape.Triangles.Select(index => first + index));
        vertices.AddRange(shape.Vertices.Select(vertex => centre + rotation * Vector3.Scale(vertex, size)));
        // Normals are turned but not scaled, which holds for a cube's faces and for evenly scaled
        // balls, not for a stretched ball.
        colors.AddRange(shape.Normals.Select(normal => Shade(color, rotation * normal)));
    }
}
