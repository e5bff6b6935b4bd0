/*
 * Reads axes, position and rotation out of placement matrices, moves those matrices, and builds or
 * decodes perspective projections. The motion methods return a new matrix with the motion
 * multiplied on the left, so it acts after the existing placement. The projection setters instead
 * change the caller's matrix through ref, each writing its own two elements, and the projection
 * getters solve the same formulas backwards.
 */
using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Placement matrices, whose motions are in world axes, and OpenGL projections with a vertical field of view.</summary>
public static class Matrix4x4Utility
{
    public const float ACCURACY = 1e-5f;

    /// <summary>
    /// The column is not normalised: its length is the scale along that axis, which GetScale relies
    /// on.
    /// </summary>
    public static Vector3 GetRight(this Matrix4x4 m) => m.GetColumn(0);

    public static Vector3 GetUp(this Matrix4x4 m) => m.GetColumn(1);

    public static Vector3 GetForward(this Matrix4x4 m) => m.GetColumn(2);

    public static Vector3 GetPosition(this Matrix4x4 m) => m.Position;

    public static Quaternion GetRotation(this Matrix4x4 m) => m.Rotation;

    /// <summary>The lengths of the axes, so never negative.</summary>
    public static Vector3 GetScale(this Matrix4x4 m) =>
        new(m.GetRight().Magnitude, m.GetUp().Magnitude, m.GetForward().Magnitude);

    /// <summary>True when every element differs by strictly less than the accuracy.</summary>
    public static bool Approximately(this Matrix4x4 m, Matrix4x4 m2, float accuracy = ACCURACY)
    {
        for (int i = 0; i < 16; i++)
        {
            // The negated test makes a NaN difference count as unequal; a plain >= test would let
            // it pass.
            if (!(MathF.Abs(m[i] - m2[i]) < accuracy))
                return false;
        }

        return true;
    }

    public static Matrix4x4 Move(this Matrix4x4 m, Matrix4x4 motion) => motion * m;

    public static Matrix4x4 Move(this Matrix4x4 m, Vector3 translation, Quaternion q) =>
        Matrix4x4.TRS(translation, q, Vector3.One) * m;

    public static Matrix4x4 Translate(this Matrix4x4 m, Vector3 translation) => Matrix4x4.Translate(translation) * m;

    public static Matrix4x4 Translate(this Matrix4x4 m, Vector3 translation, Transform relativeTo) =>
        Translate(m, relativeTo.TransformVector(translation));

    /// <summary>
    /// The translation cancels the shift that q gives the point, so the point stays fixed. A half
    /// turn about y sends (1, 0, 0) to (-1, 0, 0), and the translation (2, 0, 0) brings it back.
    /// </summary>
    public static Matrix4x4 RotateAround(this Matrix4x4 m, Vector3 point, Quaternion q) => m.Move(point - q * point, q);

    public static Matrix4x4 RotateAround(this Matrix4x4 m, Vector3 point, Vector3 axis, float angle) =>
        m.RotateAround(point, Quaternion.AngleAxis(angle, axis));

    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // This element makes clip-space w equal to -z, so the view looks down -z and distant
        // things shrink.
        var projection = new Matrix4x4 { m32 = -1 };
        projection.SetFieldOfView(fov, aspect);
        projection.SetClipping(zNear, zFar);
        return projection;
    }

    public static void SetFieldOfView(this ref Matrix4x4 projectionMatrix, float fov, float aspect)
    {
        // m00 is derived from m11, so m11 must be written first.
        projectionMatrix.m11 = CameraUtility.Fov2Focal(fov);
        projectionMatrix.m00 = projectionMatrix.m11 / aspect;
    }

    public static void SetClipping(this ref Matrix4x4 projectionMatrix, float zNear, float zFar)
    {
        projectionMatrix.m22 = -(zNear + zFar) / (zFar - zNear);
        projectionMatrix.m23 = zNear * -2 * zFar / (zFar - zNear);
    }

    public static void GetFieldOfView(this Matrix4x4 projectionMatrix, out float fov, out float aspect)
    {
        fov = CameraUtility.Focal2Fov(projectionMatrix.m11);
        aspect = projectionMatrix.m11 / projectionMatrix.m00;
    }

    public static void GetClipping(this Matrix4x4 projectionMatrix, out float zNear, out float zFar)
    {
        // Near 1 and far 3 are stored as m22 = -2 and m23 = -3, which gives back -3 / -3 = 1 and
        // -3 / -1 = 3.
        zNear = projectionMatrix.m23 / (projectionMatrix.m22 - 1);
        zFar = projectionMatrix.m23 / (projectionMatrix.m22 + 1);
    }

    public static void GetProjectionParameters(
        this Matrix4x4 projectionMatrix, out float fov, out float aspect, out float zNear, out float zFar)
    {
        projectionMatrix.GetFieldOfView(out fov, out aspect);
        projectionMatrix.GetClipping(out zNear, out zFar);
    }
}
