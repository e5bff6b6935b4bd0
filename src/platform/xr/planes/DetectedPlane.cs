/*
 * Gives a detected plane its collider and optional drawing, and tells how a point lies on it.
 * PlaneManager calls Shape with the provider's boundary at each refresh, and TypesAt for each ray
 * that meets the plane. Both rely on the boundary being convex and clockwise from above.
 */
namespace Stage.Xr;

/// <summary>A real surface. While it is tracked it has a collider, and a renderer if its manager has a material.</summary>
public sealed class DetectedPlane : Trackable<PlaneRecord>
{
    private Mesh? mesh;

    public PlaneAlignment Alignment => Record.Alignment;

    public bool IsHorizontal => Alignment is PlaneAlignment.HorizontalUp or PlaneAlignment.HorizontalDown;

    public Vector2 Size => Record.Size;

    /// <summary>Half the size.</summary>
    public Vector2 Extents => Record.Size / 2;

    public Vector2[] Boundary { get; private set; } = [];

    internal void Shape(Vector2[] boundary, Material? material)
    {
        // The mesh is made once and then only refilled, as collider and renderer share it. The
        // material counts only in this first call.
        if (mesh is null)
        {
            mesh = new Mesh { Name = Name };
            SceneObject.Add(new MeshCollider { SharedMesh = mesh });
            if (material is not null)
                SceneObject.AddMesh(mesh, material).CastsShadows = false;
        }

        // Fewer than three points enclose no area, so collider and renderer are switched off, not
        // removed, until a usable outline returns.
        bool isKnown = TrackingState != TrackingState.None && boundary.Length >= 3;
        GetComponent<MeshCollider>()!.EnabledSelf = isKnown;
        GetComponent<MeshRenderer>()?.EnabledSelf = isKnown;
        // An unchanged outline skips the rebuild. This comes after the switches above, because
        // tracking can change while the outline does not.
        if (boundary.SequenceEqual(Boundary))
            return;

        Boundary = boundary;
        mesh.Clear();
        mesh.Vertices = Array.ConvertAll(boundary, point => new Vector3(point.x, 0, point.y));
        mesh.Uv = boundary;
        // A fan from corner 0, which fills any convex outline: five corners give (0,1,2), (0,2,3)
        // and (0,3,4). Max is needed because Range throws on a negative count.
        mesh.Triangles = [.. Enumerable.Range(1, Math.Max(boundary.Length - 2, 0)).SelectMany(i => new[] { 0, i, i + 1 })];
        mesh.RecalculateNormals();
    }

    /// <summary>The ways in which a point of the plane, in its own x and z, counts as being on it.</summary>
    internal TrackableTypes TypesAt(Vector2 point)
    {
        var types = TrackableTypes.PlaneWithinInfinity;
        var offset = point - Record.Center;
        if (MathF.Abs(offset.x) <= Extents.x && MathF.Abs(offset.y) <= Extents.y)
            types |= TrackableTypes.PlaneWithinBounds;

        bool isInside = Boundary.Length >= 3;
        for (int i = 0; i < Boundary.Length && isInside; i++)
        {
            var edge = Boundary[(i + 1) % Boundary.Length] - Boundary[i];
            var toPoint = point - Boundary[i];
            // On a clockwise outline the inside is to the right of each edge, where the cross
            // product is negative; zero is on the edge. For the edge (0,0) to (0,1), the point
            // (0.5,0.5) gives -0.5 and passes, while (-0.5,0.5) gives 0.5 and fails.
            isInside = edge.x * toPoint.y - edge.y * toPoint.x <= 0;
        }

        return isInside ? types | TrackableTypes.PlaneWithinPolygon : types;
    }

    protected override void OnDestroyed() => mesh?.Destroy();
}
