using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>The six planes around what a view-projection matrix shows.</summary>
internal readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var w = viewProjection.GetRow(3);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = w + viewProjection.GetRow(axis);
            planes[2 * axis + 1] = w - viewProjection.GetRow(axis);
        }
    }

    /// <summary>May be true for a box just outside a corner. False when anything is not a number.</summary>
    public bool Touches(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        foreach (ref readonly var plane in planes)
        {
            var distance = plane.x * center.x + plane.y * center.y + plane.z * center.z + plane.w;
            var reach = MathF.Abs(plane.x) * extents.x + MathF.Abs(plane.y) * extents.y + MathF.Abs(plane.z) * extents.z;
            if (!(distance + reach >= 0))
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
