using SkiaSharp;

namespace Stage.UI;

/// <summary>What the shaders of the UI mean to a paint.</summary>
internal static class MaterialPainting
{
    /// <returns>The gradient that the paint was given, for the caller to dispose.</returns>
    public static SKShader? Apply(Material material, Color color, Vector2 size, SKPaint paint)
    {
        if (material.Shader == Shader.UiAdditive)
            paint.BlendMode = SKBlendMode.Plus;

        if (material.Shader != Shader.SpriteGradient && material.Shader != Shader.FastGradient)
        {
            paint.Color = (color * material.Color).ToSkia();
            return null;
        }

        var (first, second) = (material.Color * color.WithAlpha(1), material.GetColor("_Color2") * color.WithAlpha(1));

        // The pivot is the height, from the top, at which the two colours are mixed evenly. Mode 1 runs from left to right.
        var middle = material.Shader == Shader.SpriteGradient ? Maths.Clamp01(material.GetFloat("_Pivot")) : 0.5f;
        var runsAcross = material.Shader == Shader.FastGradient && material.GetInt("_GradientMode") == 1;
        paint.Color = Color.White.WithAlpha(color.a).ToSkia();
        return paint.Shader = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            runsAcross ? new SKPoint(size.x, 0) : new SKPoint(0, size.y),
            [first.ToSkia(), Color.Lerp(first, second, 0.5f).ToSkia(), second.ToSkia()],
            [0, middle, 1],
            SKShaderTileMode.Clamp);
    }
}
