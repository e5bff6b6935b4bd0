/*
 * Builds a GL program for one set of features from GLSL embedded in the assembly, and sends it its
 * uniforms. The constructor takes both texts from SourcesOf, compiles and links them, then sets
 * the texture units and looks up the two blocks. Call Use before Set, which writes to whichever
 * program is current. A failed compile or link is logged, not thrown.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>Each flag becomes a definition of the shader source, so that a surface pays only for what it uses.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Lit = 1 << 0,
    Catcher = 1 << 1,
    Sky = 1 << 2,
    Panorama = 1 << 3,
    Texture = 1 << 4,
    EmissionMap = 1 << 5,
    Cutout = 1 << 6,
    Hole = 1 << 7,
    Gloss = 1 << 8,
    Premultiply = 1 << 9,
    Flat = 1 << 10,
    Shadows = 1 << 11,
    SoftShadows = 1 << 12,
    Lamps = 1 << 13,
    Fullscreen = 1 << 14,
}

internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// Samplers hold these unit numbers, not texture names, so a texture must be bound to the
    /// matching unit before drawing.
    /// </summary>
    public const int MainTextureUnit = 0;
    public const int EmissionMapUnit = 1;
    public const int ShadowMapUnit = 2;

    private readonly GL gl;
    private readonly uint handle;
    private readonly int materialLocation;
    private readonly int objectLocation;

    public ShaderProgram(GL gl, Features features, string fragmentSource = "fragment.glsl")
    {
        this.gl = gl;
        var (vertex, fragment) = SourcesOf(features, fragmentSource);
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            Log.Error($"The shader ({features}) does not link: {gl.GetProgramInfoLog(handle)}");

        // Uniforms go to the program in use. A sampler that the features compiled away has
        // location -1, which GL ignores.
        Use();
        gl.Uniform1(gl.GetUniformLocation(handle, "mainTexture"), MainTextureUnit);
        gl.Uniform1(gl.GetUniformLocation(handle, "emissionMap"), EmissionMapUnit);
        gl.Uniform1(gl.GetUniformLocation(handle, "shadowMap"), ShadowMapUnit);
        materialLocation = gl.GetUniformLocation(handle, "materialBlock");
        objectLocation = gl.GetUniformLocation(handle, "objectBlock");
    }

    /// <summary>The text of the two stages. It needs no device, so it can be made on any thread.</summary>
    public static (string Vertex, string Fragment) SourcesOf(Features features, string fragmentSource = "fragment.glsl")
    {
        // Lit with SoftShadows defines LIT and SOFT_SHADOWS, while None matches no bit and adds
        // nothing. Renaming a flag renames its macro, so the GLSL must follow.
        var definitions = Enum.GetValues<Features>()
            .Where(flag => (features & flag) != 0)
            .Select(flag => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(flag.ToString())}\n");
        // GLSL wants the version first, and common.glsl sees the definitions only if they precede
        // it. Nothing is put between the files, so common.glsl must end its own last line.
        var prelude = $"#version 330 core\n{string.Concat(definitions)}{Read("common.glsl")}";
        return (prelude + Read("vertex.glsl"), prelude + Read(fragmentSource));
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// The block travels as an array of vec4, here 5 vectors and 4 floats, so 6. Field order is the
    /// layout, and loose floats must come in fours, as the division drops a remainder.
    /// </summary>
    public void Set(MaterialBlock block) =>
        gl.Uniform4(materialLocation, (uint)(sizeof(MaterialBlock) / sizeof(Vector4)), (float*)&block);

    public void Set(ObjectBlock block) =>
        gl.Uniform4(objectLocation, (uint)(sizeof(ObjectBlock) / sizeof(Vector4)), (float*)&block);

    private static string Read(string name)
    {
        // The name must be that of an embedded resource; for a missing one the reader's
        // constructor throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            Log.Error($"The {type} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // GL only marks an attached shader for deletion, so the program keeps it as long as it
        // needs it.
        gl.DeleteShader(shader);
    }
}
