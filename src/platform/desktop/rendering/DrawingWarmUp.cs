using Silk.NET.Core.Native;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Stage.Desktop;

/// <summary>
/// The first picture that a camera draws runs the whole drawing code for the first time: gathering, surfaces, shader
/// sources, uploads and the calls into OpenGL. This compiles that code, and makes a shader's sources once, without the
/// device, so that it can run on a worker before the first draw.
/// </summary>
internal static class DrawingWarmUp
{
    private static readonly Type[] drawingTypes =
    [
        typeof(GlDevice), typeof(View), typeof(Shot), typeof(Surface), typeof(Drawing), typeof(DrawList), typeof(Lighting),
        typeof(Signature), typeof(ShadowFit), typeof(ShaderProgram), typeof(Gpu), typeof(GpuResource), typeof(GpuMesh),
        typeof(GpuTexture), typeof(Framebuffer), typeof(ShadowMap),
    ];

    public static void Run()
    {
        // The bindings' entry points and their marshalling, the engine's objects that a draw reads, and the collections of
        // value types. Three calls deep takes a worker about a fifth of a second; deeper doubles that for little more.
        AheadOfUse.Compile(drawingTypes, depth: 3, typeof(GL), typeof(SilkMarshal), typeof(Mesh), typeof(SKImage), typeof(List<>));
        _ = ShaderProgram.SourcesOf(Features.Texture);
    }
}
