using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>The depth of the scene as the sun sees it.</summary>
internal sealed class ShadowMap : GpuResource
{
    private readonly uint framebuffer;

    public ShadowMap(Gpu gpu, int size) : base(gpu)
    {
        Size = size;
        Hold(2L * size * size);
        Texture = gpu.CreateTexture(size, size, InternalFormat.DepthComponent16, PixelFormat.DepthComponent);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
    }

    public int Size { get; }

    public uint Texture { get; }

    /// <summary>Of what the map holds.</summary>
    public Signature Content { get; set; }

    /// <summary>Binds and clears the map. Its rim stays clear, so that everything beyond it is in the sun.</summary>
    public void BeginDrawing()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)Size, (uint)Size);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(1, 1, (uint)Size - 2, (uint)Size - 2);
    }

    public override void Delete()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteTexture(Texture);
    }
}
