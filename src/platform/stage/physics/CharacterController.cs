namespace Stage;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>An upright capsule that slides along colliders instead of passing through them. Rays do not hit it.</summary>
public sealed class CharacterController : Component
{
    private const int MaxSlides = 4;

    // The cosine of the steepest slope that counts as floor or ceiling.
    private const float Level = 0.7f;

    private readonly List<Triangle> nearby = [];

    /// <summary>From the object's position, in world units.</summary>
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end. Up to twice the radius, the capsule is a sphere.</summary>
    public float Height { get; set; } = 2;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    public CollisionFlags Move(Vector3 motion)
    {
        CollisionFlags = CollisionFlags.None;
        if (!EnabledInHierarchy)
            return CollisionFlags;

        var offset = Transform.Rotation * Center;
        Transform.Position = PushOut(Slide(Transform.Position + offset, motion)) - offset;
        return CollisionFlags;
    }

    private Vector3 ToUpperEnd => Vector3.Up * Maths.Max(0, Height / 2 - Radius);

    // Rays stop even a fast, tiny capsule; what only grazes its side is left to PushOut.
    private Vector3 Slide(Vector3 centre, Vector3 motion)
    {
        for (var slide = 0; slide < MaxSlides && motion != Vector3.Zero; slide++)
        {
            var ray = new Ray(centre, motion);
            if (!Physics.Raycast(ray, out var hit, layerMask: -1, triggers: TriggerMode.Ignore))
                break;

            var clearance = Radius + MathF.Abs(Vector3.Dot(ToUpperEnd, hit.Normal));
            var free = Maths.Max(0, hit.Distance + clearance / Vector3.Dot(ray.Direction, hit.Normal));

            // At a shallow angle the surface's plane comes close long before the surface does.
            if (free >= motion.Magnitude || hit.Distance > motion.Magnitude + Radius + ToUpperEnd.y)
                break;

            centre = ray.GetPoint(free);
            motion = Vector3.ProjectOnPlane(motion - ray.Direction * free, hit.Normal);
            Touch(hit.Normal);
            if (slide == MaxSlides - 1)
                return centre;
        }

        return centre + motion;
    }

    private Vector3 PushOut(Vector3 centre)
    {
        nearby.Clear();
        var area = new Bounds(centre, 4 * Radius * Vector3.One + 2 * ToUpperEnd);
        foreach (var collider in Collider.Active)
        {
            if (!collider.IsTrigger)
                collider.CollectTriangles(area, nearby);
        }

        // The deepest contact goes first: leaving it usually leaves the neighbouring triangles too, without a sideways nudge.
        for (var push = 0; push < MaxSlides && DeepestContact(centre) is { } away; push++)
        {
            var normal = away / away.Magnitude;
            centre += normal * Radius - away;
            Touch(normal);
        }

        return centre;
    }

    /// <returns>From the contact to the capsule's axis.</returns>
    private Vector3? DeepestContact(Vector3 centre)
    {
        Vector3? deepest = null;
        var least = Radius * Radius * 0.998f;
        foreach (var triangle in nearby)
        {
            for (var end = -1; end <= 1; end++)
            {
                var point = centre + ToUpperEnd * end;
                var away = point - triangle.ClosestPoint(point);
                if (away.SqrMagnitude > 0 && away.SqrMagnitude < least)
                    (deepest, least) = (away, away.SqrMagnitude);
            }
        }

        return deepest;
    }

    private void Touch(Vector3 normal) =>
        CollisionFlags |= normal.y > Level
            ? CollisionFlags.Below
            : normal.y < -Level ? CollisionFlags.Above : CollisionFlags.Sides;
}
