/*
 * Builds rigid poses from transforms, matrices and scene objects, combines and moves them, and
 * writes them back. The operations return new poses, so nothing in the scene changes until an
 * ApplyTo method is called. Pose3d lets one signature accept several kinds of reference frame,
 * through implicit conversions that end in the From overloads. Poses carry no scale, so a scale in
 * a source matrix or object is lost on the way in, and matrices made from a pose have scale 1.
 */
using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>The pose algebra. Every change of frame reduces to <see cref="Append"/>.</summary>
public static class PoseUtility
{
    public static Pose From(Vector3 position, Quaternion rotation) => new(position, rotation);

    public static Pose From(Vector3 position) => new(position, Quaternion.Identity);

    public static Pose From(Quaternion rotation) => new(Vector3.Zero, rotation);

    public static Pose From(Pose3d pose) => pose;

    public static Pose From(Matrix4x4 m) => new(m.GetPosition(), m.GetRotation());

    public static Pose From(Transform t, Space relativeTo = Space.World) =>
        relativeTo == Space.Self ? new(t.LocalPosition, t.LocalRotation) : new(t.Position, t.Rotation);

    public static Pose From(SceneObject o, Space relativeTo = Space.World) => From(o.Transform, relativeTo);

    public static Pose From(Component c, Space relativeTo = Space.World) => From(c.Transform, relativeTo);

    public static Pose With(this Pose pose, Vector3 position) => new(position, pose.rotation);

    public static Pose With(this Pose pose, Quaternion rotation) => new(pose.position, rotation);

    /// <summary>
    /// Only position and rotation are written. The space must match the one the pose was read in,
    /// or a local pose will be taken for a world pose.
    /// </summary>
    public static void ApplyTo(this Pose pose, Transform t, Space relativeTo = Space.World)
    {
        if (relativeTo == Space.Self)
            (t.LocalPosition, t.LocalRotation) = (pose.position, pose.rotation);
        else
            (t.Position, t.Rotation) = (pose.position, pose.rotation);
    }

    public static void ApplyTo(this Pose pose, SceneObject o, Space relativeTo = Space.World) =>
        pose.ApplyTo(o.Transform, relativeTo);

    public static void ApplyTo(this Pose pose, Component c, Space relativeTo = Space.World) =>
        pose.ApplyTo(c.Transform, relativeTo);

    public static void ApplyToLocal(this Pose pose, SceneObject o) => pose.ApplyTo(o, Space.Self);

    public static void ApplyToLocal(this Pose pose, Component c) => pose.ApplyTo(c, Space.Self);

    public static Pose Inverse(this Pose p)
    {
        // Undoing p means subtracting its position first and turning back second, so the negated
        // position must itself be turned. For a half turn about y at (1, 0, 0) the inverse
        // position is again (1, 0, 0), and p maps that point to the origin.
        var rotation = p.rotation.Inverse();
        return new(rotation * -p.position, rotation);
    }

    /// <summary>Takes <paramref name="a"/>, given in the frame of <paramref name="p"/>, out to the frame that p is in.</summary>
    public static Pose Append(this Pose p, Pose3d a) => a.pose.GetTransformedBy(p);

    /// <summary>
    /// Append with the roles swapped: p is read as lying in the frame of b.
    /// </summary>
    public static Pose Prepend(this Pose p, Pose3d b) => b.pose.Append(p);

    public static Pose LocalToWorld(this Pose p, Pose3d reference) => reference.pose.Append(p);

    /// <summary>
    /// The inverse of the reference cancels it, so LocalToWorld with the same reference gives p
    /// back, up to rounding.
    /// </summary>
    public static Pose WorldToLocal(this Pose p, Pose3d reference) => reference.pose.Inverse().Append(p);

    /// <summary>
    /// A world motion also swings the position about the world origin, unlike Rotate, which keeps
    /// the position. The default space is World here but Self in Rotate and Translate.
    /// </summary>
    public static Pose Move(this Pose p, Matrix4x4 motion, Space relativeTo = Space.World) =>
        relativeTo == Space.Self ? p.Append(motion) : p.Prepend(motion);

    public static Pose Rotate(this Pose p, Quaternion q, Space relativeTo = Space.Self) =>
        p.With(p.rotation.Rotate(q, relativeTo));

    public static Pose Rotate(this Pose p, Vector3 eulerAngles, Space relativeTo = Space.Self) =>
        p.Rotate(Quaternion.Euler(eulerAngles), relativeTo);

    public static Pose Rotate(this Pose p, Vector3 axis, float angle, Space relativeTo = Space.Self) =>
        p.Rotate(Quaternion.AngleAxis(angle, axis), relativeTo);

    /// <summary>
    /// Turns the offset from the point and adds the point back, so a pose located at the point
    /// keeps its position and only turns.
    /// </summary>
    public static Pose RotateAround(this Pose p, Vector3 point, Quaternion q) =>
        new(point + q * (p.position - point), q * p.rotation);

    public static Pose RotateAround(this Pose p, Vector3 point, Vector3 axis, float angle) =>
        p.RotateAround(point, Quaternion.AngleAxis(angle, axis));

    /// <summary>
    /// In Self space t is measured along the axes of the pose, so it is turned into the outer frame
    /// before it is added.
    /// </summary>
    public static Pose Translate(this Pose p, Vector3 t, Space relativeTo = Space.Self) =>
        p.With(p.position + (relativeTo == Space.Self ? p.rotation * t : t));

    /// <summary>
    /// Only the rotation of the reference matters; its position has no effect on a displacement.
    /// </summary>
    public static Pose Translate(this Pose p, Vector3 t, Pose relativeTo) => p.Translate(relativeTo.rotation * t, Space.World);

    public static Pose Lerp(this Pose a, Pose b, float t) =>
        new(Vector3.Lerp(a.position, b.position, t), Quaternion.Slerp(a.rotation, b.rotation, t));

    public static Matrix4x4 GetLocalToWorldMatrix(this Pose p) => Matrix4x4.TRS(p.position, p.rotation, Vector3.One);

    public static Matrix4x4 GetMatrix(this Pose p) => p.GetLocalToWorldMatrix();

    /// <summary>
    /// Inverting the pose first avoids a general matrix inversion, and is exact in form because a
    /// pose has no scale.
    /// </summary>
    public static Matrix4x4 GetWorldToLocalMatrix(this Pose p) => p.Inverse().GetLocalToWorldMatrix();

    public static Vector3 TransformPoint(this Pose p, Vector3 v) => p.position + p.rotation * v;

    public static Vector3 InverseTransformPoint(this Pose p, Vector3 v) => p.Inverse().TransformPoint(v);

    public static Vector3 TransformDirection(this Pose p, Vector3 v) => p.rotation * v;

    public static Vector3 InverseTransformDirection(this Pose p, Vector3 v) => p.rotation.Inverse() * v;

    /// <summary>
    /// Without scale, a vector and a direction transform alike, so the position of the pose plays
    /// no part in either.
    /// </summary>
    public static Vector3 TransformVector(this Pose p, Vector3 v) => p.TransformDirection(v);

    public static Vector3 InverseTransformVector(this Pose p, Vector3 v) => p.InverseTransformDirection(v);

    /// <summary>
    /// This and the next three methods change the rotation alone and keep the position.
    /// </summary>
    public static Pose WithForward(this Pose p, Vector3 fw) => p.With(p.rotation.WithForward(fw));

    public static Pose WithUp(this Pose p, Vector3 up) => p.With(p.rotation.WithUp(up));

    public static Pose WithInverseUp(this Pose p, Vector3 up) => p.With(p.rotation.WithInverseUp(up));

    public static Pose WithOrthogonality(this Pose p) => p.With(p.rotation.WithOrthogonality());

    /// <summary>Logs the pose and hands it on, for tracing inside an expression.</summary>
    public static Pose Debug(this Pose p, object? label = null)
    {
        Log.Info($"{label}: {p}");
        return p;
    }

    /// <summary>A reference frame: a pose, a matrix, or the world pose of a scene object.</summary>
    public struct Pose3d(Pose pose)
    {
        public Pose pose = pose;

        public Vector3 position { readonly get => pose.position; set => pose.position = value; }
        public Quaternion rotation { readonly get => pose.rotation; set => pose.rotation = value; }

        public static implicit operator Pose(Pose3d wrapper) => wrapper.pose;
        /// <summary>
        /// The conversions from scene objects and components read the world pose at the moment of
        /// the call, so the wrapper does not follow later movement.
        /// </summary>
        public static implicit operator Pose3d(Pose pose) => new(pose);
        public static implicit operator Pose3d(Matrix4x4 matrix) => From(matrix);
        public static implicit operator Pose3d(SceneObject sceneObject) => From(sceneObject);
        public static implicit operator Pose3d(Component component) => From(component);
    }
}
