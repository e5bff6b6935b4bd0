using Stage;

namespace Orvelle.Math.Geometry;

public static class QuaternionUtility
{
    private const float Cos45 = 0.70710677f;

    public static Quaternion Rotate(this Quaternion r, Quaternion q, Space relativeTo = Space.Self) =>
        relativeTo == Space.Self ? r * q : q * r;

    public static Quaternion Rotate(this Quaternion r, Vector3 eulerAngles, Space relativeTo = Space.Self) =>
        r.Rotate(Quaternion.Euler(eulerAngles), relativeTo);

    public static Quaternion Rotate(this Quaternion r, Vector3 axis, float angle, Space relativeTo = Space.Self) =>
        r.Rotate(Quaternion.AngleAxis(angle, axis), relativeTo);

    public static Quaternion WithForward(this Quaternion r, Vector3 fw) => Quaternion.LookRotation(fw, r * Vector3.Up);

    /// <summary>Keeps the heading about <paramref name="up"/> and removes pitch and roll.</summary>
    public static Quaternion WithUp(this Quaternion r, Vector3 up) =>
        Quaternion.LookRotation((r * Vector3.Forward).Rejection(up), up);

    public static Quaternion WithInverseUp(this Quaternion r, Vector3 up) =>
        r * Quaternion.FromToRotation(r.Inverse() * Vector3.Up, up);

    /// <summary>Snaps the forward and up axes to the horizontal plane or the vertical, whichever is nearer.</summary>
    public static Quaternion WithOrthogonality(this Quaternion r) =>
        Quaternion.LookRotation(Snap(r * Vector3.Forward), Snap(r * Vector3.Up));

    /// <summary>The heading to show, -360 to 360 degrees: yaw minus roll, which stays steady for a device held flat.</summary>
    public static float GetUiHeading(this Quaternion r)
    {
        var angles = r.EulerAngles;
        return angles.y - angles.z;
    }

    public static Quaternion Inverse(this Quaternion r) => Quaternion.Inverse(r);

    public static Quaternion Conjugate(this Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static Matrix4x4 GetMatrix(this Quaternion r) => Matrix4x4.Rotate(r);

    private static Vector3 Snap(Vector3 axis)
    {
        int vertical = Maths.RoundToInt(axis.y * Cos45);
        return vertical == 0 ? new(axis.x, 0, axis.z) : new(0, vertical, 0);
    }
}
