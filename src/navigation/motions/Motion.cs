using Stage;

namespace Orvelle.Navigation;

/// <summary>Builds motions: matrices that say how something moves in world space during one step. Angles are in degrees.</summary>
public static class Motion
{
    public static Matrix4x4 Move(Vector3 translation, Quaternion rotation, Vector3 scale) => Matrix4x4.TRS(translation, rotation, scale);

    public static Matrix4x4 Move(Vector3 translation, Quaternion rotation, float scale = 1) =>
        Move(translation, rotation, Vector3.One * scale);

    public static Matrix4x4 Translate(Vector3 translation) => Move(translation, Quaternion.Identity);

    /// <summary>The translation is in the transform's axes and scale.</summary>
    public static Matrix4x4 Translate(Vector3 translation, Transform relativeTo) => Translate(relativeTo.TransformVector(translation));

    public static Matrix4x4 RotateAround(Vector3 point, Quaternion rotation) => Move(point - rotation * point, rotation);

    public static Matrix4x4 RotateAround(Vector3 point, Vector3 axis, float angle) =>
        RotateAround(point, Quaternion.AngleAxis(angle, axis));

    /// <summary>Changes a transform's distance from the point, never its scale.</summary>
    public static Matrix4x4 ScaleAround(Vector3 point, float scale) => Move((1 - scale) * point, Quaternion.Identity, scale);

    /// <summary>A drag across the camera's larger side turns by <paramref name="fullTurn"/>: sideways about the vertical, upwards about the axis.</summary>
    internal static Matrix4x4 Drag(Vector2 pixels, Camera camera, float fullTurn, Vector3 point, Vector3 right)
    {
        var angles = pixels / System.Math.Max(camera.PixelWidth, camera.PixelHeight) * fullTurn;
        return RotateAround(point, Quaternion.AngleAxis(angles.x, Vector3.Up) * Quaternion.AngleAxis(-angles.y, right));
    }
}

/// <summary>A stream of motions.</summary>
public interface IMotionObservable : IObservable<Matrix4x4>;
