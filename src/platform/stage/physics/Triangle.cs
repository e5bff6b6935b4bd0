namespace Stage;

/// <summary>Clockwise when seen from the front.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // Rays through a shared edge must not slip between two triangles.
    private const float EdgeTolerance = 1e-5f;

    /// <summary>As long as twice the area.</summary>
    public Vector3 AreaNormal => Vector3.Cross(B - A, C - A);

    public Triangle TransformedBy(in Matrix4x4 matrix) =>
        new(matrix.MultiplyPoint3x4(A), matrix.MultiplyPoint3x4(B), matrix.MultiplyPoint3x4(C));

    /// <returns>How many directions along the ray it meets the front, or not a number.</returns>
    public float Raycast(Vector3 origin, Vector3 direction)
    {
        var (first, second, start) = (B - A, C - A, origin - A);
        var across = Vector3.Cross(direction, second);
        var determinant = Vector3.Dot(first, across);
        if (!(determinant > 0))
            return float.NaN;

        var along = Vector3.Cross(start, first);
        var u = Vector3.Dot(start, across) / determinant;
        var v = Vector3.Dot(direction, along) / determinant;
        var isInside = u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1 + EdgeTolerance;
        return isInside ? Vector3.Dot(second, along) / determinant : float.NaN;
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        var normal = AreaNormal;
        if (normal.SqrMagnitude > 0 && IsWithin(A, B) && IsWithin(B, C) && IsWithin(C, A))
            return point - normal * (Vector3.Dot(point - A, normal) / normal.SqrMagnitude);

        return Nearer(Nearer(OnEdge(A, B), OnEdge(B, C)), OnEdge(C, A));

        bool IsWithin(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;

        Vector3 OnEdge(Vector3 from, Vector3 to) =>
            from == to ? from : Vector3.Lerp(from, to, Vector3.Dot(point - from, to - from) / (to - from).SqrMagnitude);

        Vector3 Nearer(Vector3 a, Vector3 b) => (a - point).SqrMagnitude <= (b - point).SqrMagnitude ? a : b;
    }
}
