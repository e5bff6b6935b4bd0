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

    /// <summary>Keeps the field of view, aspect and clipping planes; an off-centre principal point is dropped.</summary>
    public static void ApplyProjectionMatrix(this Camera camera, Matrix4x4 projectionMatrix)
    {
        projectionMatrix.GetProjectionParameters(out float fov, out float aspect, out float zNear, out float zFar);
        (camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane) = (fov, aspect, zNear, zFar);
        camera.ResetProjectionMatrix();
    }

    /// <summary>The horizontal angle that the picture covers, given the camera's roll.</summary>
    public static float HorizontalFov(this Camera cam)
    {
        var (sin, cos) = MathF.SinCos(cam.Transform.EulerAngles.z * Maths.Deg2Rad);
        return GetFovX(cam.FieldOfView, cam.Aspect * MathF.Abs(cos) + MathF.Abs(sin));
    }

    public static bool IsEngineSceneCam(this Camera camera) => camera.Name == "SceneCamera";

    /// <summary>Half the picture's extent at unit distance.</summary>
    private static float HalfExtent(float fov) => MathF.Tan(fov * Maths.Deg2Rad / 2);

    private static float FovOf(float halfExtent) => MathF.Atan(halfExtent) * 2 * Maths.Rad2Deg;
}
