namespace Stage.Desktop;

/// <summary>
/// Chooses what the shadow map covers so that the choice rarely depends on the camera, and the map can be reused.
/// </summary>
internal static class ShadowFit
{
    public static int MapSize => QualitySettings.ShadowResolution switch
    {
        ShadowResolution.Low => 1024,
        ShadowResolution.Medium => 2048,
        ShadowResolution.High => 3072,
        _ => 4096,
    };

    /// <param name="casters">The box around all that casts shadows, in the sun's space.</param>
    /// <returns>The box that the map covers, in the sun's space.</returns>
    public static Bounds Cover(Bounds casters, Camera camera, in Matrix4x4 worldToSun)
    {
        var reach = QualitySettings.ShadowDistance;
        var focus = worldToSun.MultiplyPoint3x4(camera.Transform.Position + camera.Transform.Forward * (reach / 2));
        casters.Expand(casters.Size * 0.01f + Vector3.One * 0.01f);
        var (center, extents) = (casters.Center, casters.Extents);
        for (var axis = 0; axis < 2; axis++)
        {
            if (extents[axis] <= 1.5f * reach)
                continue;

            // Too large to cover whole: a window follows the camera in strides of a whole number of texels.
            var stride = reach / 2;
            var play = extents[axis] - reach;
            center[axis] += MathF.Round(Maths.Clamp(focus[axis] - center[axis], -play, play) / stride) * stride;
            extents[axis] = reach;
        }

        return new Bounds(center, extents * 2);
    }

    /// <summary>Maps the box onto the cube from -1 to 1.</summary>
    public static Matrix4x4 Projection(Bounds box) =>
        Matrix4x4.Scale(new Vector3(1 / box.Extents.x, 1 / box.Extents.y, 1 / box.Extents.z)) * Matrix4x4.Translate(-box.Center);
}
