namespace Stage;

/// <summary>The values of "_SrcBlend" and "_DstBlend".</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    SrcAlpha = 5,
    OneMinusSrcAlpha = 10,
}

/// <summary>The values of "_Mode". Fade dims a surface as a whole; Transparent keeps its reflections, as glass does.</summary>
public enum SurfaceMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}

/// <summary>Lower queues are drawn first. Above <see cref="LastOpaque"/>, surfaces are drawn from back to front.</summary>
public static class RenderQueues
{
    public const int FromShader = -1;
    public const int Background = 1000;
    public const int Mask = 1900;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
}

public static class ShaderKeywords
{
    public const string AlphaTest = "_ALPHATEST_ON";
    public const string AlphaBlend = "_ALPHABLEND_ON";
    public const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";
    public const string Emission = "_EMISSION";
}
