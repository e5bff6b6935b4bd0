using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>A <see cref="Texture2D"/> on the device. It lies there top row first, so its v coordinate runs downwards.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    private readonly uint handle;
    private int version = -1;
    private (FilterMode, TextureWrapMode, int)? sampling;

    private GpuTexture(Gpu gpu) : base(gpu) => handle = Gl.GenTexture();

    /// <summary>Binds the texture to the active unit, sending it to the device first if it has changed.</summary>
    public static void Bind(Gpu gpu, Texture2D texture)
    {
        if (texture.DeviceResource is not GpuTexture resource || resource.Gpu != gpu)
            texture.DeviceResource = resource = new GpuTexture(gpu);

        gpu.Gl.BindTexture(TextureTarget.Texture2D, resource.handle);
        if (resource.version != texture.Version && texture.GetImage() is { } image)
            resource.Upload(image, texture.HasMipmaps ? texture.Mipmaps : null);
        resource.version = texture.Version;
        resource.FollowSampling(texture);
    }

    public override void Delete() => Gl.DeleteTexture(handle);

    /// <param name="mipmaps">Null for none; empty to have the device make them.</param>
    private void Upload(SKImage image, IReadOnlyList<SKImage>? mipmaps)
    {
        var (width, height) = (Math.Min(image.Width, Gpu.MaxTextureSize), Math.Min(image.Height, Gpu.MaxTextureSize));
        var layout = Send(0, image, width, height);

        // Made by the device, they can hold a software renderer's frame still for a tenth of a second.
        if (mipmaps is { Count: > 0 } && (width, height) == (image.Width, image.Height) && IsChainBelow(image, mipmaps))
        {
            for (var level = 0; level < mipmaps.Count; level++)
                Send(level + 1, mipmaps[level], mipmaps[level].Width, mipmaps[level].Height);
        }
        else if (mipmaps is not null)
        {
            Gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        Hold(layout.BytesSize64 * (mipmaps is not null ? 4 : 3) / 3);
    }

    /// <summary>Whether the levels halve the picture in turn down to one pixel, as the device needs them for a whole texture.</summary>
    private static bool IsChainBelow(SKImage image, IReadOnlyList<SKImage> levels)
    {
        var (width, height) = (image.Width, image.Height);
        foreach (var level in levels)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            if ((level.Width, level.Height) != (width, height))
                return false;
        }

        return (width, height) == (1, 1);
    }

    private SKImageInfo Send(int level, SKImage image, int width, int height)
    {
        var layout = ImageCodec.Layout(width, height, image.AlphaType == SKAlphaType.Opaque);
        using var pixels = image.PeekPixels();
        if (pixels?.Info == layout && pixels.RowBytes == layout.RowBytes)
        {
            Write(pixels.GetPixels());
        }
        else
        {
            using var converted = new SKBitmap(layout);
            using var target = converted.PeekPixels();
            image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
            Write(converted.GetPixels());
        }

        return layout;

        void Write(nint first) => Gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8,
            (uint)layout.Width, (uint)layout.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)first);
    }

    private void FollowSampling(Texture2D texture)
    {
        var wanted = (texture.FilterMode, texture.WrapMode, QualitySettings.TextureLimit);
        if (sampling == wanted)
            return;

        sampling = wanted;
        var magnify = texture.FilterMode == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        var minify = !texture.HasMipmaps ? magnify : texture.FilterMode switch
        {
            FilterMode.Point => GLEnum.NearestMipmapNearest,
            FilterMode.Bilinear => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        Gpu.SetSampling(minify, magnify, texture.WrapMode switch
        {
            TextureWrapMode.Clamp => GLEnum.ClampToEdge,
            TextureWrapMode.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.Repeat,
        });
        if (QualitySettings.TextureLimit > 0)
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinLod, (float)QualitySettings.TextureLimit);
        else
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinLod, -1000f);
    }
}
