/*
 * Measures what two parts of the AR view cost while a simulated phone moves. The pose budget wires
 * the tracker streams together by hand and times one step of the stage, without opening a window.
 * The picture budget opens a window and times a whole frame against BarePicture, which makes two
 * textured passes straight in OpenGL on the same context. Both call Open first, since the trackers
 * and the simulated webcam are used only once the rig is built. The using declarations release in
 * reverse order, so the GL objects go before the window.
 */
using System.Reactive;
using System.Reactive.Linq;
using Agorion.App.Scenery;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.AugmentedReality.Simulation;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using SDL;
using Silk.NET.OpenGL;
using Stage.Desktop;

namespace Agorion.Benchmarks;

internal static class ArBudgets
{
    [Budget("AR pose path, from the simulated phone through the fusion to the camera")]
    public static Result PosePath()
    {
        using var stage = new StageDriver();
        Open(stage);
        XrProvider.XrSlamTracker.Instance.Init();
        XrProvider.XrPlaneTracker.Instance.Init();
        XrProvider.XrPlaneTracker.Instance.Start();
        using var imu = new ImuPipeline(new ImuPipeline.Settings { location = new LocationPipelineMB() });
        // A stream that never emits, so no reset arrives during the run. The location and origin
        // are set before Init.
        imu.Reset.Stream = Observable.Never<Unit>();
        imu.OriginLocation.SetValue(Location.ORVELLE);
        imu.Origin.SetValue(Pose.Identity);
        imu.Init();

        var camera = new SceneObject("Effects camera");
        var slam = XrProvider.XrSlamTracker.Instance.Stream;
        var offset = SlamSessionOffsetUtility.SessionOffset(
            slam, imu.Pose.Stream.Select(pose => new AccuratePose("IMU", pose, 9, 30)));
        // Nothing reads the height; the subscription is there so that its stream runs along with
        // the rest.
        using var height = XrProvider.Instance.HeightStream(slam).Subscribe(_ => { });
        // Only a tracker pose triggers an update. It is combined with the newest session offset,
        // and tracker poses that come before the first offset are dropped, so the camera stays put
        // until then.
        using var follow = slam.WithLatestFrom(offset, (pose, session) => session.Append(pose))
            .Subscribe(pose => pose.ApplyTo(camera));
        // Start-up, including the wait for a first offset, passes before the clock runs; the key
        // then sets the phone moving for the timed steps.
        stage.Advance(6);
        InputQueue.Press(Key.W);
        return Result.Absolute(Measure.Milliseconds(() => stage.Step()), limit: 1);
    }

    /// <summary>
    /// A frame of the AR view, which films the site into the camera picture and lays that over the window, against those
    /// two passes alone in bare GL. Both are finished and shown before the clock stops.
    /// </summary>
    [Budget("AR camera picture while the phone moves, against its two passes in bare GL")]
    public static Result Picture()
    {
        using var stage = new StageDriver();
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("AR");
        var gl = GL.GetApi(GlWindow.FindFunction);
        Open(stage);
        InputQueue.Press(Key.D);
        // At the size that the simulated camera gives its picture.
        using var bare = new BarePicture(gl, Vector2Int.RoundToInt((Vector2)Scenes.FindComponent<SimulatedWebcam>()!.Resolution / 2));
        return Measure.Against(
            () =>
            {
                stage.Step();
                gl.Finish();
            },
            bare.Draw,
            limit: 8);
    }

    /// <summary>
    /// The least that a camera picture costs: a textured quad drawn over a picture of the camera's size, that picture drawn
    /// over the whole window, and the window shown.
    /// </summary>
    private sealed class BarePicture : IDisposable
    {
        /// <summary>
        /// Needs no vertex buffer: indices 0 to 3 give the places (0,0), (1,0), (0,1) and (1,1),
        /// which become the corners from (-1,-1) to (1,1), so the strip of two triangles fills the
        /// viewport.
        /// </summary>
        private const string Vertex = """
            #version 330 core
            out vec2 place;
            void main()
            {
                place = vec2(gl_VertexID & 1, gl_VertexID >> 1);
                gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
            }
            """;

        private const string Fragment = """
            #version 330 core
            in vec2 place;
            out vec4 colour;
            uniform sampler2D picture;
            void main() { colour = texture(picture, place); }
            """;

        private readonly GL gl;
        private readonly Vector2Int size;
        private readonly uint program, shapes, slab, picture, frame;

        public unsafe BarePicture(GL gl, Vector2Int size)
        {
            (this.gl, this.size) = (gl, size);
            program = gl.CreateProgram();
            foreach (var (kind, source) in new[] { (ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment) })
            {
                var shader = gl.CreateShader(kind);
                gl.ShaderSource(shader, source);
                gl.CompileShader(shader);
                gl.AttachShader(program, shader);
                // GL only marks an attached shader for deletion; it lives on until the program is
                // deleted, so linking still works.
                gl.DeleteShader(shader);
            }

            gl.LinkProgram(program);
            // Holds no attributes, but a core profile refuses to draw without a bound vertex
            // array.
            shapes = gl.GenVertexArray();
            // An opaque, noisy pattern with colour channels of at most 127. The product is
            // computed as a long, so it does not overflow: i = 1 gives 0x9E3779B1, shifted
            // 0x9E3779, masked 0x1E3779, stored as 0xFF1E3779.
            var pattern = new uint[512 * 512];
            for (int i = 0; i < pattern.Length; i++)
                pattern[i] = 0xFF000000 | (uint)(i * 2654435761 >> 8 & 0x7F7F7F);
            slab = Texture(512, 512, pattern);
            picture = Texture(size.x, size.y, null);
            frame = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, picture, 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        }

        public unsafe void Draw()
        {
            gl.UseProgram(program);
            gl.BindVertexArray(shapes);
            // The context is shared with the app's own drawing, so state that could hide, mix or
            // clip the quad is switched off here, whatever the last frame left.
            gl.Disable(EnableCap.DepthTest);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.ScissorTest);
            // The sampler uniform is never set and so reads unit 0, the one that Pass must bind
            // to.
            gl.ActiveTexture(TextureUnit.Texture0);
            Pass(frame, slab, size.x, size.y);
            Pass(0, picture, Screen.Width, Screen.Height);
            SDL3.SDL_GL_SwapWindow(SDL3.SDL_GL_GetCurrentWindow());
            gl.Finish();
            // Skia remembers the GL state it last set. These calls changed it behind its back, so
            // the bindings are cleared and its record is reset before the app draws again.
            gl.BindVertexArray(0);
            gl.UseProgram(0);
            ((GlDevice)Graphics.Device!).Gpu.Skia.ResetContext();
        }

        public void Dispose()
        {
            gl.DeleteFramebuffer(frame);
            gl.DeleteTextures([slab, picture]);
            gl.DeleteVertexArray(shapes);
            gl.DeleteProgram(program);
        }

        /// <summary>
        /// Sets the viewport on each call because the two targets differ in size; with a stale one
        /// the quad would cover the wrong area.
        /// </summary>
        private void Pass(uint target, uint source, int width, int height)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.BindTexture(TextureTarget.Texture2D, source);
            gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        }

        /// <summary>
        /// Null pixels pin to a null pointer, for which GL allocates the storage and uploads
        /// nothing; the camera-sized picture is made so, since the first pass fills it.
        /// </summary>
        private unsafe uint Texture(int width, int height, uint[]? pixels)
        {
            var texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            fixed (uint* data = pixels)
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
            // The default minifying filter expects mipmaps. With level 0 alone the texture would
            // be incomplete and could not be sampled properly.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            return texture;
        }
    }

    private static void Open(StageDriver stage)
    {
        ArRig.Register();
        ArRig.Build();
        stage.Advance(1.5f);
    }
}
