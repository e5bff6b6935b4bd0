using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>The OpenGL context, and the book of what lives in it.</summary>
internal sealed class Gpu(GL gl, GRContext skia)
{
    private readonly ConcurrentQueue<GpuResource> retired = new();

    public GL Gl { get; } = gl;

    public GRContext Skia { get; } = skia;

    public string Name { get; } = gl.GetStringS(StringName.Renderer);

    public int MaxTextureSize { get; } = gl.GetInteger(GetPName.MaxTextureSize);

    public bool IsSoftware => Name.Contains("llvmpipe") || Name.Contains("softpipe") || Name.Contains("Software");

    public int ResourceCount { get; set; }

    /// <summary>The live objects of the context and what they hold, by kind: for measuring, not for drawing.</summary>
    public Dictionary<string, (int Count, long Bytes)> Tally { get; } = [];

    /// <summary>Books a change in what a live object of the kind holds. Main thread.</summary>
    public void Account(string kind, int count, long bytes)
    {
        var (was, held) = Tally.GetValueOrDefault(kind);
        Tally[kind] = (was + count, held + bytes);
    }

    /// <summary>Any thread.</summary>
    public void Retire(GpuResource resource) => retired.Enqueue(resource);

    public void DeleteRetired()
    {
        while (retired.TryDequeue(out var resource))
        {
            resource.Delete();
            resource.Forget();
            ResourceCount--;
        }
    }

    /// <summary>Makes and binds an empty, smoothly sampled texture without mipmaps.</summary>
    public unsafe uint CreateTexture(int width, int height, InternalFormat format, PixelFormat layout)
    {
        var texture = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
        SetSampling(GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>Of the bound texture.</summary>
    public void SetSampling(GLEnum minify, GLEnum magnify, GLEnum wrap)
    {
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)minify);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnify);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }
}

/// <summary>
/// OpenGL objects that go with their owner, whether it is destroyed or merely forgotten. They are deleted in the next frame.
/// </summary>
internal abstract class GpuResource : IDisposable
{
    private bool isRetired;
    private long bytes;

    protected GpuResource(Gpu gpu)
    {
        Gpu = gpu;
        gpu.ResourceCount++;
        gpu.Account(GetType().Name, 1, 0);
    }

    ~GpuResource() => Retire();

    public Gpu Gpu { get; }

    protected GL Gl => Gpu.Gl;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Retire();
    }

    public abstract void Delete();

    /// <summary>Books how much the object holds now; roughly, as the driver may round or add to it.</summary>
    protected void Hold(long held)
    {
        Gpu.Account(GetType().Name, 0, held - bytes);
        bytes = held;
    }

    internal void Forget()
    {
        Gpu.Account(GetType().Name, -1, -bytes);
        bytes = 0;
    }

    private void Retire()
    {
        if (!Interlocked.Exchange(ref isRetired, true))
            Gpu.Retire(this);
    }
}
