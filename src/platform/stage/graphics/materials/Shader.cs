using Defaults = (Stage.ShaderProperty Property, Stage.Vector4 Value)[];
using P = Stage.ShaderProperty;

namespace Stage;

/// <summary>How the renderer colours a surface.</summary>
internal enum Shading
{
    None,
    Lit,
    Unlit,
    DepthOnly,
    ShadowCatcher,
    Panorama,
    Sky,
}

/// <summary>One of the built-in ways to draw. It declares the properties that a material has, with their defaults.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> byName = [];
    private static readonly Defaults tinted = [(P.Color, Vector4.One), (P.MainTexture, default)];
    private static readonly Defaults holed = [(P.HolePosition, default), (P.HoleSize, default)];
    private static readonly Defaults twoSided = [Number(P.Cull, 0)];
    private static readonly Defaults shade = [(P.Color, new Vector4(0.04f, 0.06f, 0.1f, 0.4f))];
    private static readonly Defaults blended =
        [Number(P.SourceBlend, (int)BlendFactor.SrcAlpha), Number(P.DestinationBlend, (int)BlendFactor.OneMinusSrcAlpha)];

    private static readonly Defaults fading = [.. blended, Number(P.DepthWrite, 0)];

    private Shader(string name, Shading shading, int renderQueue, Defaults defaults)
    {
        Name = name;
        Shading = shading;
        RenderQueue = renderQueue;
        Properties = defaults.ToDictionary(entry => entry.Property.Id, entry => entry.Value);
        byName.Add(name, this);
    }

    /// <summary>Lit by the sky and the lights; casts and receives shadows. See <see cref="Material.ApplyBlending"/>.</summary>
    public static Shader Standard { get; } = new("Standard", Shading.Lit, RenderQueues.Geometry,
    [
        .. tinted, Number(P.Mode, 0), Number(P.Cutoff, 0.5f), Number(P.Glossiness, 0.1f), Number(P.Metallic, 0),
        (P.EmissionColor, default), (P.EmissionMap, default),
    ])
    { CastsShadows = true };

    public static Shader UnlitColor { get; } = new("Unlit/Color", Shading.Unlit, RenderQueues.Geometry, tinted);

    public static Shader UnlitTexture { get; } = new("Unlit/Texture", Shading.Unlit, RenderQueues.Geometry, tinted);

    /// <summary>Blended and two-sided: trails, markers, detected planes.</summary>
    public static Shader UnlitTransparent { get; } =
        new("Unlit/Transparent", Shading.Unlit, RenderQueues.Transparent, [.. tinted, .. fading, .. twoSided]);

    /// <summary>Invisible, but hides what is drawn later behind it.</summary>
    public static Shader DepthMask { get; } = new("Custom/DepthMaskOnly", Shading.DepthOnly, RenderQueues.Mask, []);

    /// <summary>A depth mask that shows the shadows falling on it.</summary>
    public static Shader DepthMaskShadow { get; } =
        new("Custom/DepthMaskShadow", Shading.ShadowCatcher, RenderQueues.Mask, [.. shade, .. blended]);

    /// <summary>Invisible, but casts a shadow.</summary>
    public static Shader ShadowOnly { get; } = new("Custom/ShadowOnly", Shading.None, RenderQueues.Geometry, [])
    {
        CastsShadows = true,
    };

    /// <summary>Invisible but for the shadows falling on it.</summary>
    public static Shader TransparentShadow { get; } =
        new("Custom/TransparentShadow", Shading.ShadowCatcher, RenderQueues.LastOpaque, [.. shade, .. fading]);

    /// <summary>The terrain shaders leave out the box of "_HolePosition" and "_HoleSize".</summary>
    public static Shader TerrainTextured { get; } =
        new("Terrains/Terrain/Textured", Shading.Lit, RenderQueues.Geometry, [.. tinted, .. holed]);

    public static Shader TerrainDepthMask { get; } = new(
        "Terrains/Terrain/DepthMask", Shading.DepthOnly, RenderQueues.Mask, holed);

    public static Shader TerrainInvisible { get; } = new(
        "Terrains/Terrain/Invisible", Shading.None, RenderQueues.Geometry, holed);

    /// <summary>
    /// An equirectangular picture "_Tex" around the camera, its middle along +z, turned by "_Rotation" degrees about y.
    /// Use it as the sky box, or on any mesh that encloses the camera.
    /// </summary>
    public static Shader Panorama { get; } = new("Skybox/Panoramic", Shading.Panorama, RenderQueues.Background,
        [(P.Panorama, default), Number(P.Rotation, 0), Number(P.DepthWrite, 0), .. twoSided]);

    public static Shader Sky { get; } = new("Skybox/Gradient", Shading.Sky, RenderQueues.Background,
    [
        (P.SkyColor, new Vector4(0.47f, 0.67f, 0.88f, 1)),
        (P.HorizonColor, new Vector4(0.91f, 0.94f, 0.96f, 1)),
        (P.GroundColor, new Vector4(0.82f, 0.85f, 0.86f, 1)),
        Number(P.DepthWrite, 0), .. twoSided,
    ]);

    /// <summary>Holds the picture for <see cref="Camera.Background"/>.</summary>
    public static Shader CameraBackground { get; } = new(
        "ArSession/MockBackground", Shading.Unlit, RenderQueues.Background, tinted);

    /// <summary>The UI painter draws this shader and the three below.</summary>
    public static Shader UiDefault { get; } = Ui("UI/Default");

    public static Shader UiAdditive { get; } = Ui("UI/Additive");

    public static Shader SpriteGradient { get; } = Ui("Custom/SpriteGradient", ("_Color2", Vector4.One), Number("_Pivot", 0.5f));

    public static Shader FastGradient { get; } = Ui("Custom/FastGradient", ("_Color2", Vector4.One), Number("_GradientMode", 0));

    public string Name { get; }

    public int RenderQueue { get; }

    internal Shading Shading { get; }

    internal bool CastsShadows { get; private init; }

    internal Dictionary<int, Vector4> Properties { get; }

    public static Shader? Find(string name) => byName.GetValueOrDefault(name);

    public static int PropertyToId(string name) => ((ShaderProperty)name).Id;

    public override string ToString() => Name;

    private static (ShaderProperty, Vector4) Number(ShaderProperty property, float value) =>
        (property, new Vector4(value, 0, 0, 0));

    private static Shader Ui(string name, params Defaults extra) =>
        new(name, Shading.Unlit, RenderQueues.Transparent, [.. tinted, .. fading, .. twoSided, .. extra]);
}
