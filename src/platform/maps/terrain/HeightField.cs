namespace Stage.Maps;

/// <summary>A slab of ground round the origin, in a terrain's local units, with its centre at height 0.</summary>
internal sealed class HeightField
{
    private const int Cells = 48;

    // Under the lowest point, as a share of the width.
    private const float Thickness = 0.015f;

    private static readonly Color32 sideColor = new(205, 200, 190, 255);

    private readonly float[,] heights = new float[Cells + 1, Cells + 1];
    private readonly Vector2 size;

    /// <param name="heightAt">By shares of the size from -0.5 to 0.5, east and north. Null is flat.</param>
    public HeightField(Vector2 size, Func<float, float, float>? heightAt = null)
    {
        this.size = size;
        var (middle, low, high) = (heightAt?.Invoke(0, 0) ?? 0, 0f, 0f);
        for (var i = 0; i <= Cells; i++)
        {
            for (var j = 0; j <= Cells; j++)
            {
                heights[i, j] = (heightAt?.Invoke((float)i / Cells - 0.5f, (float)j / Cells - 0.5f) ?? 0) - middle;
                (low, high) = (Math.Min(low, heights[i, j]), Math.Max(high, heights[i, j]));
            }
        }

        low -= Thickness * Math.Max(size.x, size.y);
        Bounds = new Bounds(new Vector3(0, (low + high) / 2, 0), new Vector3(size.x, high - low, size.y));
    }

    public Bounds Bounds { get; }

    /// <summary>On the mesh's own triangles. Beyond the edge, the height of the edge.</summary>
    public float HeightAt(float x, float z)
    {
        var u = Math.Clamp(x / size.x + 0.5f, 0, 1) * Cells;
        var v = Math.Clamp(z / size.y + 0.5f, 0, 1) * Cells;
        var (i, j) = (Math.Min((int)u, Cells - 1), Math.Min((int)v, Cells - 1));
        (u, v) = (u - i, v - j);
        var corner = u > v ? heights[i + 1, j] : heights[i, j + 1];
        return heights[i, j] + Math.Max(u, v) * (corner - heights[i, j]) + Math.Min(u, v) * (heights[i + 1, j + 1] - corner);
    }

    /// <summary>
    /// Where a ray first goes from above the ground to below it, counted in directions; null when it never does.
    /// </summary>
    public float? Raycast(Vector3 origin, Vector3 direction)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        var box = new Bounds(Bounds.Center, Bounds.Size + Vector3.Up * Bounds.Size.y);
        for (var axis = 0; axis < 3; axis++)
        {
            var (a, b) = ((box.Min[axis] - origin[axis]) / direction[axis], (box.Max[axis] - origin[axis]) / direction[axis]);
            (enter, leave) = (float.MaxNumber(enter, float.MinNumber(a, b)), float.MinNumber(leave, float.MaxNumber(a, b)));
        }

        if (!(enter < leave && float.IsFinite(leave)))
            return null;

        // A quarter of a cell at a time, then by halves.
        var crossed = (leave - enter) * Math.Max(Math.Abs(direction.x) / size.x, Math.Abs(direction.z) / size.y);
        var steps = 1 + (int)(crossed * Cells * 4);
        for (var step = 0; step < steps; step++)
        {
            var (near, far) = (float.Lerp(enter, leave, (float)step / steps), float.Lerp(enter, leave, (step + 1f) / steps));
            if (!IsAbove(near) || IsAbove(far))
                continue;
            for (var i = 0; i < 24; i++)
                (near, far) = IsAbove((near + far) / 2) ? ((near + far) / 2, far) : (near, (near + far) / 2);
            return near;
        }

        return null;

        bool IsAbove(float distance)
        {
            var point = origin + direction * distance;
            return point.y >= HeightAt(point.x, point.z);
        }
    }

    public void WriteTo(Mesh mesh)
    {
        var (points, uv, triangles) = (new List<Vector3>(), new List<Vector2>(), new List<int>());
        for (var i = 0; i <= Cells; i++)
        {
            for (var j = 0; j <= Cells; j++)
            {
                var here = points.Count;
                points.Add(PointAt(i, j));
                uv.Add(new Vector2(i, j) / Cells);
                if (i < Cells && j < Cells)
                    triangles.AddRange([here, here + 1, here + Cells + 2, here, here + Cells + 2, here + Cells + 1]);
            }
        }

        // The four sides, anticlockwise from above, all in the colour of one corner of the picture.
        var topCount = points.Count;
        Func<int, Vector3>[] edges =
            [k => PointAt(k, 0), k => PointAt(Cells, k), k => PointAt(Cells - k, Cells), k => PointAt(0, Cells - k)];
        foreach (var edge in edges)
        {
            for (var k = 0; k <= Cells; k++)
            {
                var here = points.Count;
                points.AddRange([edge(k) with { y = Bounds.Min.y }, edge(k)]);
                uv.AddRange([Vector2.Zero, Vector2.Zero]);
                if (k < Cells)
                    triangles.AddRange([here, here + 1, here + 3, here, here + 3, here + 2]);
            }
        }

        mesh.Clear();
        mesh.Vertices = [.. points];
        mesh.Uv = [.. uv];
        mesh.Colors = [.. points.Select((_, index) => index < topCount ? (Color32)Color.White : sideColor)];
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
    }

    private Vector3 PointAt(int i, int j) =>
        new(((float)i / Cells - 0.5f) * size.x, heights[i, j], ((float)j / Cells - 0.5f) * size.y);
}
