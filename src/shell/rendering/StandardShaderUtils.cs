using Stage;

namespace General;

public enum BlendMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}

public static class StandardShaderUtils
{
    /// <summary>Sets blend factors, depth writing, keywords and render queue. It leaves "_Mode" to the caller.</summary>
    public static void ChangeRenderMode(Material material, BlendMode blendMode)
    {
        if (Enum.IsDefined(blendMode))
            material.ApplyBlending((SurfaceMode)blendMode);
    }
}
