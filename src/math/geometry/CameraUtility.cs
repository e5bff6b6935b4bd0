using Stage;

namespace Orvelle.Math.Geometry;

/// <summary>Fields of view are full angles in degrees, along the dimension whose size is given.</summary>
public static class CameraUtility
{
    /// <summary>The focal length in the unit of the size; with the default size, as a projection matrix holds it.</summary>
    public static float Fov2Focal(float fov, float size = 2) => size * 0.5f / HalfExtent(fov);

    public static float Focal2Fov(float focal, float size = 2) => FovOf(size * 0.5f / focal);

    public static float GetFovX(float fovY, float aspect) => FovOf(aspect * HalfExtent(fovY));

    public static float GetAspect(float fovX, float fovY) => HalfExtent(fovX) / HalfExtent(fovY);

    public static Matrix4x4 ProjectionMatrix(float fov, float aspect, float zNear, float zFar) =>
        Matrix4x4Utility.Perspective(fov, aspect, zNear, zFar);

    //CAMERA
    /// <summary>Half the picture's extent at unit distance.</summary>
    private static float HalfExtent(float fov) => MathF.Tan(fov * Maths.Deg2Rad / 2);

    private static float FovOf(float halfExtent) => MathF.Atan(halfExtent) * 2 * Maths.Rad2Deg;
}
