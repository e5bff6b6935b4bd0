namespace Stage;

/// <summary>A surface of triangles that rays hit and character controllers stop at.</summary>
public abstract class Collider : Component
{
    private static readonly ActiveSet<Collider> active = new();

    private (Transform? Transform, int Revision, Matrix4x4 ShapeToLocal) placedAt;
    private Matrix4x4 shapeToWorld;
    private Matrix4x4 worldToShape;

    /// <summary>Rays may hit a trigger, but it stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box around the collider, in world space; also while disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return (Shape?.Bounds ?? default).TransformedBy(shapeToWorld);
        }
    }

    internal static ReadOnlySpan<Collider> Active => active.Items;

    private protected abstract Mesh? Shape { get; }

    private protected virtual Matrix4x4 ShapeToLocal => Matrix4x4.Identity;

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!EnabledInHierarchy || Shape is not { } shape)
            return false;

        // The direction is not normalised again, so that distances stay in world units.
        Place();
        var origin = worldToShape.MultiplyPoint3x4(ray.Origin);
        if (!shape.Tree.Raycast(origin, worldToShape.MultiplyVector(ray.Direction), ref maxDistance, out var triangle))
            return false;

        hit = new RaycastHit(this, ray.GetPoint(maxDistance), WorldNormal(triangle), maxDistance);
        return true;
    }

    /// <summary>Adds, in world space, at least the triangles that touch the box.</summary>
    internal void CollectTriangles(Bounds area, List<Triangle> triangles)
    {
        if (Shape is not { } shape || !Bounds.Intersects(area))
            return;

        var first = triangles.Count;
        shape.Tree.Collect(area.TransformedBy(worldToShape), triangles);
        for (var i = first; i < triangles.Count; i++)
            triangles[i] = triangles[i].TransformedBy(shapeToWorld);
    }

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);

    private Vector3 WorldNormal(in Triangle triangle)
    {
        var normal = worldToShape.Transpose.MultiplyVector(triangle.AreaNormal);
        return normal / normal.Magnitude;
    }

    private void Place()
    {
        var place = (Transform, Transform.Revision, ShapeToLocal);
        if (placedAt.Equals(place))
            return;

        placedAt = place;
        shapeToWorld = Transform.LocalToWorldMatrix * place.ShapeToLocal;
        worldToShape = shapeToWorld.Inverse;
    }
}
