namespace Stage;

/// <summary>Where a ray met a collider. The default value is no hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}

public enum TriggerMode
{
    /// <summary>As <see cref="Physics.RaysHitTriggers"/> says.</summary>
    UseGlobal,
    Ignore,
    Collide,
}

/// <summary>
/// Ray casts against the enabled colliders, where they are at this moment. A ray hits only the front of a surface.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but 2, "Ignore Raycast".</summary>
    public const int DefaultLayers = ~(1 << 2);

    static Physics() => ProcessState.OnReset(() => RaysHitTriggers = true);

    public static Vector3 Gravity => new(0, -9.81f, 0);

    public static bool RaysHitTriggers { get; set; } = true;

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers,
        TriggerMode triggers = TriggerMode.UseGlobal)
    {
        hit = default;
        foreach (var collider in Collider.Active)
        {
            if (Admits(collider, layerMask, triggers) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>One hit for each collider on the way, the nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers,
        TriggerMode triggers = TriggerMode.UseGlobal)
    {
        var hits = new RaycastHit[Collider.Active.Length];
        var count = RaycastInto(ray, hits, maxDistance, layerMask, triggers);
        return [.. hits.Take(count).OrderBy(hit => hit.Distance)];
    }

    /// <summary>Writes one hit for each collider on the way, in no order, until the buffer is full.</summary>
    /// <returns>The number of hits written.</returns>
    public static int RaycastInto(
        Ray ray, Span<RaycastHit> buffer, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers,
        TriggerMode triggers = TriggerMode.UseGlobal)
    {
        var count = 0;
        foreach (var collider in Collider.Active)
        {
            if (count < buffer.Length && Admits(collider, layerMask, triggers) && collider.Raycast(ray, out var hit, maxDistance))
                buffer[count++] = hit;
        }

        return count;
    }

    internal static bool Admits(Collider collider, LayerMask layers, TriggerMode triggers) =>
        layers.Contains(collider.SceneObject.Layer)
        && (!collider.IsTrigger || triggers == TriggerMode.Collide || (triggers == TriggerMode.UseGlobal && RaysHitTriggers));
}
