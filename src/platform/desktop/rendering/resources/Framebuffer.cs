/*
 * Draws into an offscreen picture whose colour takes one of two forms, chosen in the constructor.
 * Without samples it is a texture, which Image and OpenSurface hand to Skia; with samples it is a
 * renderbuffer, whose picture has to pass through ResolveInto to a framebuffer of the same size
 * before it can be read as a texture. Bind comes before drawing and also sets the viewport.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>
/// Colour with premultiplied alpha, and depth unless it only receives finished pictures. With one sample a pixel, the colour
/// is a texture.
/// </summary>
internal sealed class Framebuffer : GpuResource
{
    private readonly uint handle;
    private readonly uint depth;
    private readonly uint multisampledColor;
    private SKImage? image;

    public Framebuffer(Gpu gpu, int width, int height, uint samples = 0, bool hasDepth = true) : base(gpu)
    {
        (Width, Height, HasDepth) = (width, height, hasDepth);
        // Four bytes a pixel and sample for colour, and as many for depth: 100 by 100 with 4
        // samples and depth books 320,000. The leading long keeps the product from overflowing an
        // int.
        Hold((hasDepth ? 2L : 1L) * Math.Max(samples, 1) * width * height * 4);
        handle = Gl.GenFramebuffer();
        // The attachments below go to whichever framebuffer is bound, and this one stays bound
        // afterwards.
        Bind();
        if (hasDepth)
            depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        if (samples > 0)
        {
            // Texture stays 0 on this path.
            multisampledColor = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
            return;
        }

        Texture = gpu.CreateTexture(width, height, InternalFormat.Rgba8, PixelFormat.Rgba);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public bool HasDepth { get; }

    public uint Texture { get; }

    /// <summary>The texture itself as Skia sees it; nothing is copied.</summary>
    public SKImage Image
    {
        get
        {
            if (image is not null)
                return image;

            using var texture = Describe();
            return image = SKImage.FromTexture(
                Gpu.Skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        }
    }

    /// <summary>For Skia to paint over the colour.</summary>
    public SKSurface OpenSurface()
    {
        using var texture = Describe();
        return SKSurface.Create(Gpu.Skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void ResolveInto(Framebuffer target)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, handle);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.handle);
        // A multisampled blit may not scale, so both rectangles have this framebuffer's size.
        // Depth is not copied.
        Gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public override void Delete()
    {
        // Skia's image only borrows the texture, so it goes first. GL ignores the name 0, so
        // attachments that were not made need no check.
        image?.Dispose();
        Gl.DeleteFramebuffer(handle);
        Gl.DeleteRenderbuffer(depth);
        Gl.DeleteRenderbuffer(multisampledColor);
        Gl.DeleteTexture(Texture);
    }

    private GRBackendTexture Describe() =>
        new(Width, Height, mipmapped: false, new GRGlTextureInfo((uint)GLEnum.Texture2D, Texture, (uint)GLEnum.Rgba8));

    /// <summary>
    /// Zero samples gives plain storage. Colour and depth need the same count for the framebuffer
    /// to be complete.
    /// </summary>
    private uint Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        var buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
