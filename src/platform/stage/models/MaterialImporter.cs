/*
 * Converts glTF materials and the images they use, each once, and adds every result to the asset
 * list it was given. Import looks in the material cache and calls Convert on a miss; Convert sets
 * the shader values and passes each textured channel to SetTexture, which has its own cache. The
 * caches and the pixel allowance last as long as the importer, so all meshes of a model share
 * them.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Stage;

internal sealed class MaterialImporter(List<StageObject> assets)
{
    private static readonly Shader[] namedShaders = [Shader.ShadowOnly, Shader.TransparentShadow];

    /// <summary>What a graphics card can hold; a larger texture is scaled down to it.</summary>
    private const int MaxTextureSide = 8192;

    private readonly Allowance pixels = new("texture pixels", 400_000_000);
    private readonly Dictionary<int, Material> materials = [];
    /// <summary>
    /// The wrap and filter modes belong to the texture, so one image used with two samplers becomes
    /// two textures, and its pixels are paid for twice.
    /// </summary>
    private readonly Dictionary<(int Image, TextureWrapMode, FilterMode), Texture2D> textures = [];

    /// <summary>A primitive without a material is plain white.</summary>
    public Material Import(Gltf.Material? source)
    {
        // Real indices start at 0, which leaves -1 free for the shared plain material.
        var index = source?.LogicalIndex ?? -1;
        if (!materials.TryGetValue(index, out var material))
            assets.Add(materials[index] = material = source is null ? new Material(Shader.Standard) : Convert(source));
        return material;
    }

    /// <summary>
    /// A missing channel, a missing parameter and a value that is not a float all give the
    /// fallback.
    /// </summary>
    private static float Factor(Gltf.MaterialChannel? channel, string name, float fallback) =>
        channel?.Parameters.FirstOrDefault(parameter => parameter.Name == name)?.Value is float value ? value : fallback;

    private Material Convert(Gltf.Material source)
    {
        var name = source.Name ?? $"Material{source.LogicalIndex}";
        var shaderName = ((source.Extras as JsonObject)?["shader"] as JsonValue)?.ToString();
        // A named shader ends the conversion: the source's colours, textures and alpha mode are
        // not read. Extras of another shape leave the name null and go on to the standard shader.
        if (Array.Find(namedShaders, shader => shader.Name == shaderName) is { } named)
            return new Material(named) { Name = name };

        var material = new Material(Shader.Standard) { Name = name };
        if ((source.FindChannel("BaseColor") ?? source.FindChannel("Diffuse")) is { } baseColor)
        {
            material.Color = Axes.Color(baseColor.Color);
            SetTexture(material, ShaderProperty.MainTexture, baseColor);
        }

        // With a black factor the emission keyword stays off and the emissive image is not even
        // decoded.
        if (source.FindChannel("Emissive") is { } emissive && emissive.Color is not { X: 0, Y: 0, Z: 0 })
        {
            material.SetKeyword(ShaderKeywords.Emission, true);
            material.SetColor(ShaderProperty.EmissionColor, Axes.Color(emissive.Color));
            SetTexture(material, ShaderProperty.EmissionMap, emissive);
        }

        var finish = source.FindChannel("MetallicRoughness");
        material.SetFloat(ShaderProperty.Metallic, Factor(finish, "MetallicFactor", 0));
        // Glossiness is the reverse of roughness, so 0.3 becomes 0.7. Without the channel, both
        // metallic and glossiness are 0.
        material.SetFloat(ShaderProperty.Glossiness, 1 - Factor(finish, "RoughnessFactor", 1));
        material.SetFloat(ShaderProperty.Cutoff, source.AlphaCutoff);
        if (source.DoubleSided)
            material.SetInt(ShaderProperty.Cull, 0);

        var mode = source.Alpha switch
        {
            Gltf.AlphaMode.MASK => SurfaceMode.Cutout,
            Gltf.AlphaMode.BLEND => SurfaceMode.Fade,
            _ => SurfaceMode.Opaque,
        };
        // The stored mode and the blending state must come from the same value.
        material.SetInt(ShaderProperty.Mode, (int)mode);
        material.ApplyBlending(mode);
        return material;
    }

    private void SetTexture(Material material, ShaderProperty property, Gltf.MaterialChannel channel)
    {
        // Where an extension offers a rarer format, the fallback is the PNG or JPEG.
        if ((channel.Texture?.FallbackImage ?? channel.Texture?.PrimaryImage) is not { } image)
            return;

        var wrap = channel.TextureSampler?.WrapS switch
        {
            Gltf.TextureWrapMode.CLAMP_TO_EDGE => TextureWrapMode.Clamp,
            Gltf.TextureWrapMode.MIRRORED_REPEAT => TextureWrapMode.Mirror,
            _ => TextureWrapMode.Repeat,
        };
        var filter = channel.TextureSampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST
            ? FilterMode.Point
            : FilterMode.Bilinear;
        var key = (image.LogicalIndex, wrap, filter);
        if (!textures.TryGetValue(key, out var texture))
        {
            SkiaSharp.SKImage decoded;
            try
            {
                decoded = ImageCodec.Read(image.Content.Content.Span, maxSide: MaxTextureSide);
            }
            catch (InvalidDataException error)
            {
                throw new InvalidDataException($"Image {image.LogicalIndex} of the model cannot be read: {error.Message}", error);
            }

            assets.Add(textures[key] = texture = new Texture2D(decoded)
            {
                Name = image.Name ?? "",
                WrapMode = wrap,
                FilterMode = filter,
            });
            // Only a cache miss pays. At the full 8192 by 8192 a texture costs 67,108,864 pixels,
            // so five fit and the sixth throws. By then the texture is already in the asset list.
            pixels.Spend((long)texture.Width * texture.Height);
        }

        material.SetTexture(property, texture);
        if (channel.TextureTransform is { } tiling)
        {
            material.SetTextureScale(property, new Vector2(tiling.Scale.X, tiling.Scale.Y));
            // MeshImporter stores v as 1 - v, so the offset must be turned over as well. With
            // scale 0.5 and offset 0.1 the result is 0.4: the top edge, v = 0 in glTF, samples 0.1
            // from the top, and here v = 1 gives 0.5 + 0.4 = 0.9 from the bottom.
            material.SetTextureOffset(property, new Vector2(tiling.Offset.X, 1 - tiling.Scale.Y - tiling.Offset.Y));
        }
    }
}
