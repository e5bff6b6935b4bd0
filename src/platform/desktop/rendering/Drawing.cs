/*
 * Draws shadow maps, camera shots and full-screen copies with OpenGL, in a context that Skia also
 * uses. Begin must come first: it flushes Skia and sets the state the passes rely on, and
 * disposing its session hands the context back. DrawShadows fills the map that DrawShot then
 * samples, and both send their sorted items through DrawItems, which picks a shader program by
 * feature set. Sky, background, Copy and Smooth go through Cover instead. The passes share one
 * scene buffer and leave state behind, so each sets what it depends on.
 */
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// Issues draw calls into the bound framebuffer. It shares the context with Skia, so all work lies in a session.
/// </summary>
internal sealed unsafe class Drawing(Gpu gpu)
{
    /// <summary>
    /// White, with a scale of 1 and an offset of 0, so the source comes through unchanged.
    /// </summary>
    private static readonly MaterialBlock plainCopy = new() { Color = Vector4.One, Tiling = new Vector4(1, 1, 0, 0) };

    private readonly GL gl = gpu.Gl;
    /// <summary>
    /// One program for each combination of features, made when it is first asked for.
    /// </summary>
    private readonly Dictionary<Features, ShaderProgram> programs = [];
    /// <summary>
    /// Created in an initialiser, so the context must be current when this object is constructed.
    /// </summary>
    private readonly uint sceneBuffer = gpu.Gl.GenBuffer();
    /// <summary>
    /// Has no attributes; Cover binds it because its three vertices read no vertex data.
    /// </summary>
    private readonly uint noVertices = gpu.Gl.GenVertexArray();
    private ShaderProgram? smoothing;

    /// <summary>Takes the context over from Skia until the session is disposed.</summary>
    public Session Begin()
    {
        // Sends what Skia has recorded but not issued, so that it lands before the draws of this
        // session.
        gpu.Skia.Flush();
        // A sampler object left on a unit would override the filtering and wrapping set on the
        // texture itself.
        for (uint unit = 0; unit <= ShaderProgram.ShadowMapUnit; unit++)
            gl.BindSampler(unit, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        // With an unpack buffer bound, a texture upload would take its pointer for an offset into
        // that buffer.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Multisample);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.DepthFunc(DepthFunction.Lequal);
        // Puts the scene buffer back at binding 0; Copy and Smooth do not set a scene themselves.
        SetScene(default);
        return new Session(gpu);
    }

    /// <summary>
    /// A null color leaves the colors as they are. The scissor test, where enabled, limits the
    /// clearing.
    /// </summary>
    public void Clear(Color? color, bool depth)
    {
        var straight = color ?? default;
        // Clearing obeys the write masks, which an earlier surface may have switched off.
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        // Colors are stored premultiplied: (1, 0.5, 0) at alpha 0.5 clears to (0.5, 0.25, 0, 0.5).
        gl.ClearColor(straight.r * straight.a, straight.g * straight.a, straight.b * straight.a, straight.a);
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? ClearBufferMask.DepthBufferBit : 0));
    }

    /// <summary>
    /// The shot must have a shadow projection. It replaces the camera's, so the casters are drawn
    /// as the light sees them.
    /// </summary>
    public void DrawShadows(Shot shot, ShadowMap map)
    {
        map.BeginDrawing();
        SetScene(shot.Scene with { ViewProjection = shot.ShadowProjection!.Value });
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depth away from the light, more on steep slopes, so that a lit surface
        // does not shadow itself.
        gl.PolygonOffset(1.5f, 2);
        DrawItems(shot.Casters, shot.Lighting, sceneFeatures: null);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Draws back to front in layers: clearing, sky, background picture, then the items. A viewport
    /// that rounds to nothing leaves the target untouched, without even a clear.
    /// </summary>
    public void DrawShot(Shot shot, Framebuffer target, ShadowMap? shadows, bool softShadows)
    {
        var area = shot.Camera.Viewport;
        var (x, y) = (Maths.RoundToInt(area.x * target.Width), Maths.RoundToInt(area.y * target.Height));
        // Both edges are rounded and then subtracted, so neighbours meet without a gap: at 100
        // pixels split at one third, the widths are 33 and 67, and the second starts at 33.
        var (width, height) = (Maths.RoundToInt(area.XMax * target.Width) - x, Maths.RoundToInt(area.YMax * target.Height) - y);
        if (width <= 0 || height <= 0)
            return;

        target.Bind();
        gl.Viewport(x, y, (uint)width, (uint)height);
        gl.Scissor(x, y, (uint)width, (uint)height);
        // The viewport does not limit a clear; only the scissor does.
        if (width < target.Width || height < target.Height)
            gl.Enable(EnableCap.ScissorTest);
        Clear(shot.Camera.Clearing.Color ? shot.Camera.BackgroundColor : null, shot.Camera.Clearing.Depth);
        SetScene(shot.Scene);
        if (shot.Sky is { } sky)
            Cover(Use(sky.Features | Features.Fullscreen), sky.Block, sky.MainTexture);
        if (shot.Background is { MainTexture: { } picture } background)
            Copy(picture, background.Block with { Tiling = CropToFill(picture, (float)width / height) });

        // Texture 0 unbinds a map left from an earlier shot.
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit);
        gl.BindTexture(TextureTarget.Texture2D, shadows?.Texture ?? 0);
        var features = (shot.Lighting.HasLamps ? Features.Lamps : 0)
            | (shadows is null ? 0 : softShadows ? Features.Shadows | Features.SoftShadows : Features.Shadows);
        DrawItems(shot.Visible, shot.Lighting, features);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Copy(Texture source) => Copy(source, plainCopy);

    /// <summary>
    /// The source must not be the framebuffer bound for drawing, since its texture is read here.
    /// Passing no texture to Cover leaves the one bound here in place.
    /// </summary>
    public void Smooth(Framebuffer source)
    {
        smoothing ??= new ShaderProgram(gl, Features.Fullscreen, "smoothing.glsl");
        smoothing.Use();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        Cover(smoothing, plainCopy, null);
    }

    private static Vector4 CropToFill(Texture picture, float aspect)
    {
        // Above 1 the picture is too wide and loses its sides, below 1 its top and bottom. At
        // 1600x900 in a 4:3 area, excess is 1.33, so the scale is (0.75, 1) and the offset (0.125,
        // 0): the middle three quarters.
        var excess = (float)picture.Width / picture.Height / aspect;
        var scale = excess > 1 ? new Vector2(1 / excess, 1) : new Vector2(1, excess);
        return new Vector4(scale.x, scale.y, (1 - scale.x) / 2, (1 - scale.y) / 2);
    }

    // Cofactors turn normals rightly under any scale, and need no inverse.
    private static ObjectBlock Place(in DrawItem item, Lighting lighting, out bool isMirrored)
    {
        var m = item.Model;
        // The columns of the matrix are the model's axes in the world; a negative triple product
        // means that they are mirrored.
        Vector3 x = new(m.m00, m.m10, m.m20), y = new(m.m01, m.m11, m.m21), z = new(m.m02, m.m12, m.m22);
        isMirrored = Vector3.Dot(x, Vector3.Cross(y, z)) < 0;
        // Mirroring also turns the cofactors round, and the sign undoes it: for a scale of (-1, 1,
        // 1), NormalX is (-1, 0, 0) and NormalY stays (0, 1, 0). Lengths are not kept.
        var sign = isMirrored ? -1 : 1;
        return new ObjectBlock
        {
            Model = m,
            NormalX = Vector3.Cross(y, z) * sign,
            NormalY = Vector3.Cross(z, x) * sign,
            NormalZ = Vector3.Cross(x, y) * sign,
            LightMask = lighting.MaskOf(item.Layer),
        };
    }

    private void Copy(Texture source, MaterialBlock block) => Cover(Use(Features.Fullscreen | Features.Texture), block, source);

    private void Cover(ShaderProgram program, MaterialBlock block, Texture? texture)
    {
        // With the depth test off nothing is written to depth either, so items drawn later are not
        // hidden by the cover.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        SetMaterial(program, block, texture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <param name="sceneFeatures">Null draws depth alone, for the shadow map.</param>
    private void DrawItems(DrawList items, Lighting lighting, Features? sceneFeatures)
    {
        // Required before indexing, which goes through the sorted order. It also brings opaque
        // items of one surface together, which saves state changes below.
        items.Sort();
        gl.Enable(EnableCap.DepthTest);
        // The constant that a mesh gets when its vertex array leaves the color attribute disabled:
        // white.
        gl.VertexAttrib4(GpuMesh.ColorAttribute, 1f, 1f, 1f, 1f);
        ShaderProgram program = null!;
        (Surface? Surface, bool IsFlat) applied = default;
        bool? wasMirrored = null;
        for (var i = 0; i < items.Count; i++)
        {
            ref readonly var item = ref items[i];
            // Without one normal for each vertex, the mesh is drawn with the Flat feature.
            var isFlat = item.Mesh.Normals.Length != item.Mesh.VertexCount;
            // The surface is null at first, so the first item always applies its state and sets
            // the program.
            if (applied != (item.Surface, isFlat))
            {
                applied = (item.Surface, isFlat);
                program = sceneFeatures is { } features
                    ? Apply(item.Surface, features | (isFlat ? Features.Flat : 0))
                    : ApplyDepth(item.Surface);
            }

            program.Set(Place(item, lighting, out var isMirrored));
            // Mirroring reverses the winding of the triangles, so the front face is swapped to
            // keep culling the back.
            if (wasMirrored != isMirrored)
                gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            wasMirrored = isMirrored;
            GpuMesh.Bind(gpu, item.Mesh).Draw(item.SubMesh);
        }
    }

    private ShaderProgram Apply(Surface surface, Features sceneFeatures)
    {
        // Lamps, shadows and flat normals concern only these two shadings; others keep to their
        // surface's own features, which also means fewer programs.
        var program = Use(surface.Features | (surface.Shading is Shading.Lit or Shading.ShadowCatcher ? sceneFeatures : 0));
        SetMaterial(program, surface.Block, surface.MainTexture);
        Bind(surface.EmissionMap, ShaderProgram.EmissionMapUnit);

        var writesColor = surface.Shading != Shading.DepthOnly;
        gl.ColorMask(writesColor, writesColor, writesColor, writesColor);
        gl.DepthMask(surface.WritesDepth);
        Switch(EnableCap.CullFace, !surface.IsTwoSided);
        Switch(EnableCap.Blend, surface.Blend is not null);
        // Alpha adds up as coverage whatever the color factors are: 0.5 over 0.5 gives 0.5 + 0.5 *
        // 0.5 = 0.75.
        if (surface.Blend is var (source, destination))
            gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        return program;
    }

    private ShaderProgram ApplyDepth(Surface surface)
    {
        // Only a cutout needs its texture here, for the holes in its shadow; the other surfaces
        // share one plain program.
        var isCutOut = (surface.Features & Features.Cutout) != 0;
        var program = Use(isCutOut ? surface.Features & (Features.Cutout | Features.Texture) : Features.None);
        SetMaterial(program, surface.Block, isCutOut ? surface.MainTexture : null);
        // Both sides cast shadows, so an open or single-sided mesh does so from any direction.
        gl.Disable(EnableCap.CullFace);
        return program;
    }

    private ShaderProgram Use(Features features)
    {
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new ShaderProgram(gl, features);

        program.Use();
        return program;
    }

    private void SetMaterial(ShaderProgram program, MaterialBlock block, Texture? texture)
    {
        // Flips the vertical coordinate of a Texture2D but not of a rendered view: v * s + o
        // becomes 1 - (v * s + o). With s = 1 and o = 0, v = 0 reads at 1 and v = 1 at 0.
        if (texture is Texture2D)
            block.Tiling = block.Tiling with { y = -block.Tiling.y, w = 1 - block.Tiling.w };
        program.Set(block);
        Bind(texture, ShaderProgram.MainTextureUnit);
    }

    private void Bind(Texture? texture, int unit)
    {
        // Leaves the unit as it is, which Smooth relies on.
        if (texture is null)
            return;

        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is Texture2D picture)
            GpuTexture.Bind(gpu, picture);
        else if (texture.DeviceResource is View { Picture: { } drawn })
            gl.BindTexture(TextureTarget.Texture2D, drawn.Texture);
    }

    private void SetScene(SceneBlock scene)
    {
        // Also binds the buffer to the general target, which the next call fills. New storage each
        // time lets draws already issued keep their values.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, sceneBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(SceneBlock), &scene, BufferUsageARB.StreamDraw);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    public readonly struct Session(Gpu gpu) : IDisposable
    {
        /// <summary>
        /// Skia remembers the state it last set; this makes it set everything anew instead of
        /// trusting that memory.
        /// </summary>
        public void Dispose() => gpu.Skia.ResetContext();
    }
}
