/*
 * Translates a material's settings into blend factors, features and a block of shader values. Of
 * keeps one Surface on the material itself and calls Read only when the version differs, so
 * repeated use costs a comparison. The textures are the exception: whether they have a picture is
 * asked at each access, since a render texture's picture can appear without a change to the
 * material.
 */
using Silk.NET.OpenGL;
using P = Stage.ShaderProperty;

namespace Stage.Desktop;

/// <summary>A material in the terms of the device, worked out again only after the material has changed.</summary>
internal sealed class Surface
{
    private const float LeastVisibleGloss = 0.45f;

    /// <summary>
    /// -1 marks a surface that has not been read yet.
    /// </summary>
    private int version = -1;
    /// <summary>
    /// Without the flags for textures, which the property adds while those have pictures.
    /// </summary>
    private Features features;
    private Texture? mainTexture;
    private Texture? emissionMap;

    public Shading Shading { get; private set; }

    public int Id { get; private init; }

    public int Queue { get; private set; }

    public MaterialBlock Block { get; private set; }

    /// <summary>
    /// Null for a surface that replaces what lies behind it.
    /// </summary>
    public (BlendingFactor Source, BlendingFactor Destination)? Blend { get; private set; }

    public bool WritesDepth { get; private set; }

    public bool IsTwoSided { get; private set; }

    public bool CastsShadows { get; private set; }

    public Texture? MainTexture => HasPicture(mainTexture) ? mainTexture : null;

    public Texture? EmissionMap => HasPicture(emissionMap) ? emissionMap : null;

    public Features Features =>
        features | (MainTexture is null ? 0 : Features.Texture) | (EmissionMap is null ? 0 : Features.EmissionMap);

    public static Surface Of(Material material)
    {
        var surface = (Surface)(material.DeviceState ??= new Surface { Id = material.InstanceId });
        if (surface.version != material.Version)
            surface.Read(material);
        return surface;
    }

    /// <summary>
    /// A render texture has a picture only once its View holds one; null has none.
    /// </summary>
    public static bool HasPicture(Texture? texture) =>
        texture is RenderTexture ? texture.DeviceResource is View { Picture: not null } : texture?.GetImage() is not null;

    public void Sign(ref Signature signature)
    {
        signature.Add(Id, version);
        // This adds the texture's own version too, so new pixels cause a new drawing though the
        // material is unchanged.
        signature.Add(mainTexture);
        signature.Add(emissionMap);
    }

    private static int IntOr(Material material, ShaderProperty property, int fallback) =>
        material.HasProperty(property) ? material.GetInt(property) : fallback;

    /// <summary>
    /// Factors without a case here become One.
    /// </summary>
    private static BlendingFactor ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.SrcAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSrcAlpha => BlendingFactor.OneMinusSrcAlpha,
        _ => BlendingFactor.One,
    };

    private void Read(Material material)
    {
        version = material.Version;
        // Shading and Blend are set early because later steps, FeaturesOf among them, depend on
        // them.
        Shading = material.Shader.Shading;
        Queue = material.RenderQueue;
        var source = (BlendFactor)IntOr(material, P.SourceBlend, (int)BlendFactor.One);
        var destination = (BlendFactor)IntOr(material, P.DestinationBlend, (int)BlendFactor.Zero);
        // One and Zero keep the source and drop the destination, so no blending is needed.
        Blend = (source, destination) == (BlendFactor.One, BlendFactor.Zero) ? null : (ToGl(source), ToGl(destination));
        WritesDepth = IntOr(material, P.DepthWrite, 1) != 0;
        // Only 0 shows both sides; a shader without the property counts as 2, one-sided.
        IsTwoSided = IntOr(material, P.Cull, 2) == 0;
        // Blended surfaces cast no shadow, whatever the shader says.
        CastsShadows = material.Shader.CastsShadows && Blend is null;

        var emits = Shading == Shading.Lit && material.IsKeywordEnabled(ShaderKeywords.Emission);
        var picture = Shading == Shading.Panorama ? P.Panorama : P.MainTexture;
        mainTexture = material.GetTexture(picture);
        emissionMap = emits ? material.GetTexture(P.EmissionMap) : null;
        var block = new MaterialBlock
        {
            Color = material.Color,
            Emission = emits ? material.GetVector(P.EmissionColor) : default,
            Tiling = material.Tiling(picture),
            ExtraA = material.GetVector(P.HolePosition),
            ExtraB = material.GetVector(P.HoleSize),
            Cutoff = material.GetFloat(P.Cutoff),
            Glossiness = material.GetFloat(P.Glossiness),
            Metallic = material.GetFloat(P.Metallic),
            LeastAlpha = Blend is null ? 1 : 0,
        };
        // Taken before the sky's colours go into the block: a ground colour in ExtraB would
        // otherwise pass for a hole's size.
        features = FeaturesOf(material, block);
        // ExtraA and ExtraB hold different things by shading; a panorama's rotation is given in
        // turns, so 90 degrees becomes 0.25.
        Block = Shading switch
        {
            Shading.Sky => block with
            {
                Color = material.GetVector(P.SkyColor),
                ExtraA = material.GetVector(P.HorizonColor),
                ExtraB = material.GetVector(P.GroundColor),
            },
            Shading.Panorama => block with { ExtraA = new Vector4(material.GetFloat(P.Rotation) / 360, 0, 0, 0) },
            _ => block,
        };
    }

    /// <summary>
    /// A lit surface gets the gloss flag from 0.45 upwards, that value included; a duller one goes
    /// without.
    /// </summary>
    private Features FeaturesOf(Material material, in MaterialBlock block) =>
        (material.IsKeywordEnabled(ShaderKeywords.AlphaTest) ? Features.Cutout : 0)
        | (block.ExtraB == Vector4.Zero ? 0 : Features.Hole)
        | Shading switch
        {
            Shading.Lit => Features.Lit
                | (block.Glossiness >= LeastVisibleGloss ? Features.Gloss : 0)
                | (material.IsKeywordEnabled(ShaderKeywords.AlphaPremultiply) ? Features.Premultiply : 0),
            Shading.ShadowCatcher => Features.Catcher,
            Shading.Sky => Features.Sky,
            Shading.Panorama => Features.Panorama,
            _ => Features.None,
        };
}
