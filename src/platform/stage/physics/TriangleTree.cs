using System.Runtime.CompilerServices;
using Fast = System.Numerics.Vector3;

namespace Stage;

/// <summary>A bounding-volume hierarchy over the triangles of a mesh.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    // Boxes are entered a little generously, so that rounding cannot lose a hit on a flat one.
    private const float Slack = 1.00001f;

    private readonly Triangle[] triangles;
    private Node[] nodes;
    private int nodeCount = 1;

    public TriangleTree(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.HasValidIndices() ? mesh.Triangles : []);
        triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new Triangle(vertices[indices[3 * i]], vertices[indices[3 * i + 1]], vertices[indices[3 * i + 2]]);

        nodes = new Node[triangles.Length * 2 / 3 + 3];
        Build(0, 0, triangles.Length, 0);
    }

    /// <summary>
    /// Finds the nearest hit within <paramref name="distance"/>, counted in directions, and shortens that to it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, ref float distance, out Triangle hit)
    {
        var (start, inverse) = (ToFast(origin), new Fast(Invert(direction.x), Invert(direction.y), Invert(direction.z)));
        var found = -1;
        Span<(int Node, float Entry)> pending = stackalloc (int, float)[MaxDepth + 1];
        pending[0] = (0, triangles.Length == 0 ? float.NaN : nodes[0].Entry(start, inverse));
        for (var count = 1; count > 0;)
        {
            var (index, entry) = pending[--count];
            if (!(entry <= distance * Slack))
                continue;

            ref readonly var node = ref nodes[index];
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                if (triangles[i].Raycast(origin, direction) is >= 0 and var reach && reach <= distance)
                    (found, distance) = (i, reach);
            }

            if (node.Count > 0)
                continue;

            var left = (node.First, Entry: nodes[node.First].Entry(start, inverse));
            var right = (node.First + 1, Entry: nodes[node.First + 1].Entry(start, inverse));
            (pending[count], pending[count + 1]) = left.Entry < right.Entry ? (right, left) : (left, right);
            count += 2;
        }

        hit = found < 0 ? default : triangles[found];
        return found >= 0;
    }

    /// <summary>Adds at least the triangles that touch the box.</summary>
    public void Collect(Bounds area, List<Triangle> found, int index = 0)
    {
        ref readonly var node = ref nodes[index];
        if (triangles.Length == 0 || Fast.LessThanAny(node.Max, ToFast(area.Min))
            || Fast.GreaterThanAny(node.Min, ToFast(area.Max)))
            return;

        if (node.Count > 0)
        {
            found.AddRange(triangles.AsSpan(node.First, node.Count));
            return;
        }

        Collect(area, found, node.First);
        Collect(area, found, node.First + 1);
    }

    private static Fast ToFast(Vector3 vector) => Unsafe.BitCast<Vector3, Fast>(vector);

    // Finite even for 0, so that a ray along a box's face gives no "zero times infinity".
    private static float Invert(float value) => 1 / (MathF.Abs(value) < 1e-20f ? 1e-20f : value);

    private static Fast TripleCentre(in Triangle triangle) => ToFast(triangle.A) + ToFast(triangle.B) + ToFast(triangle.C);

    private void Build(int index, int first, int count, int depth)
    {
        var span = triangles.AsSpan(first, count);
        if (count <= LeafSize)
        {
            nodes[index] = Node.Leaf(span, first);
            return;
        }

        // Halving the list, whatever its order, ends within the depth that the ray cast has room for.
        var leftCount = depth < MaxDepth / 2 ? SplitInSpace(span) : 0;
        if (leftCount == 0 || leftCount == count)
            leftCount = count / 2;

        var left = nodeCount;
        nodeCount += 2;
        if (nodeCount > nodes.Length)
            Array.Resize(ref nodes, nodeCount * 3 / 2);
        Build(left, first, leftCount, depth + 1);
        Build(left + 1, first + leftCount, count - leftCount, depth + 1);
        nodes[index] = new Node(
            Fast.Min(nodes[left].Min, nodes[left + 1].Min), left, Fast.Max(nodes[left].Max, nodes[left + 1].Max), 0);
    }

    /// <returns>How many triangles lie before the middle of the longest axis; they are moved to the front.</returns>
    private static int SplitInSpace(Span<Triangle> span)
    {
        var (min, max) = (new Fast(float.MaxValue), new Fast(float.MinValue));
        foreach (ref readonly var triangle in span)
        {
            var centre = TripleCentre(triangle);
            (min, max) = (Fast.MinNative(min, centre), Fast.MaxNative(max, centre));
        }

        var size = max - min;
        var axis = size.X >= size.Y && size.X >= size.Z ? Fast.UnitX : size.Y >= size.Z ? Fast.UnitY : Fast.UnitZ;
        var middle = Fast.Dot(min + max, axis) / 2;
        var before = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (Fast.Dot(TripleCentre(span[i]), axis) >= middle)
                continue;

            (span[before], span[i]) = (span[i], span[before]);
            before++;
        }

        return before;
    }

    /// <summary>
    /// A leaf has a run of triangles. An inner node has a count of 0, and its two children at <paramref name="First"/>.
    /// </summary>
    private readonly record struct Node(Fast Min, int First, Fast Max, int Count)
    {
        public static Node Leaf(ReadOnlySpan<Triangle> span, int first)
        {
            var (min, max) = (new Fast(float.MaxValue), new Fast(float.MinValue));
            foreach (var (a, b, c) in span)
            {
                min = Fast.Min(Fast.Min(min, ToFast(a)), Fast.Min(ToFast(b), ToFast(c)));
                max = Fast.Max(Fast.Max(max, ToFast(a)), Fast.Max(ToFast(b), ToFast(c)));
            }

            var margin = Fast.Max(Fast.Abs(min), Fast.Abs(max)) * 1e-6f + new Fast(1e-9f);
            return new Node(min - margin, first, max + margin, span.Length);
        }

        /// <returns>Where the ray enters the box, or not a number.</returns>
        public float Entry(Fast origin, Fast inverse)
        {
            var (a, b) = ((Min - origin) * inverse, (Max - origin) * inverse);
            var (near, far) = (Fast.MinNative(a, b), Fast.MaxNative(a, b));
            var entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return entry <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) * Slack ? entry : float.NaN;
        }
    }
}
