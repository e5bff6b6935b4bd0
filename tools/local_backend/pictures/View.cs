using System.Numerics;

namespace Agorion.LocalBackend.Pictures;

/// <summary>A camera. Its space has x to the right, y up and z into the scene.</summary>
/// <param name="Scale">Half the picture's height: in metres when parallel, else as the tangent of its angle.</param>
internal readonly record struct View(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, float Scale, bool IsParallel)
{
    /// <param name="degrees">The vertical field of view.</param>
    public static View Perspective(Vector3 eye, Vector3 target, float degrees) =>
        Looking(eye, target, float.TanPi(degrees / 360), isParallel: false);

    /// <summary>Looks at the origin from a direction, and takes in so many metres to each side.</summary>
    public static View Parallel(Vector3 from, float reach) => Looking(from * 1000, Vector3.Zero, reach, isParallel: true);

    public Vector3 ToCamera(Vector3 point)
    {
        var offset = point - Eye;
        return new Vector3(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }

    /// <summary>The ray through a point of the picture, whose y runs from -1 at the bottom to 1 at the top.</summary>
    public (Vector3 Origin, Vector3 Direction) Ray(float x, float y)
    {
        var offset = (Right * x + Up * y) * Scale;
        return IsParallel ? (Eye + offset, Forward) : (Eye, Forward + offset);
    }

    /// <summary>The view that shows, pixel for pixel, what level water at this height reflects.</summary>
    public View Mirrored(float level)
    {
        var flip = new Vector3(1, 1, -1);
        return new View(Eye with { Z = 2 * level - Eye.Z }, Right * flip, Up * flip, Forward * flip, Scale, IsParallel);
    }

    private static View Looking(Vector3 eye, Vector3 target, float scale, bool isParallel)
    {
        var forward = Vector3.Normalize(target - eye);
        var right = MathF.Abs(forward.Z) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitZ));
        return new View(eye, right, Vector3.Cross(right, forward), forward, scale, isParallel);
    }
}
