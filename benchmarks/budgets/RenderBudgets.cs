/*
 * Measures the time and the allocation of frames that show a field of balls in a desktop host's
 * window. Study builds the scene in its constructor, and the budgets hand its Turn to Measure as
 * the work of one run. For the comparison with bare GL, PrepareBareFrame copies the scene's data
 * once and returns an action that draws it without stepping the stage.
 */
using Silk.NET.OpenGL;
using Stage.Desktop;
using Shader = Stage.Shader;

namespace Agorion.Benchmarks;

internal static class RenderBudgets
{
    [Budget("Frame of 100,000 triangles in 1,000 nodes, against bare GL")]
    public static Result Frame()
    {
        using var study = new Study(1000);
        QualitySettings.AntiAliasing = 0;
        QualitySettings.Shadows = ShadowQuality.Off;
        study.Turn();
        // PrepareBareFrame runs once, before any timing; only the action it returns is timed, in
        // turns with Turn.
        return Measure.Against(study.Turn, study.PrepareBareFrame(), limit: 1.5);
    }

    [Budget("Frame of 100,000 triangles in 1,000 nodes: allocation")]
    public static Result FrameAllocation()
    {
        using var study = new Study(1000);
        return Result.Absolute(Measure.AllocatedBytes(study.Turn), limit: 0, "B");
    }

    [Budget("Frame of 40,000 triangles with sky, shadows and smooth edges")]
    public static Result FinishedFrame()
    {
        using var study = new Study(400);
        study.AddSurroundings();
        return Result.Absolute(Measure.Milliseconds(study.Turn), limit: 33);
    }

    /// <summary>A window with a field of balls, of 100 triangles each, and a camera that circles it.</summary>
    private sealed class Study : IDisposable
    {
        private readonly StageDriver stage = new();
        private readonly DesktopHost host;
        private readonly GL gl;
        private readonly Camera camera;
        private readonly List<MeshRenderer> balls = [];

        public Study(int nodes)
        {
            // The virtual display is chosen before the host is made, and the GL functions are
            // looked up only once the host exists.
            VirtualDisplay.UseInThisProcess();
            host = new DesktopHost("Study");
            gl = GL.GetApi(GlWindow.FindFunction);
            camera = new SceneObject("Camera").Add(new Camera { ClearMode = CameraClearMode.SolidColor });
            camera.Transform.Position = new Vector3(0, 60, -110);
            camera.Transform.LookAt(Vector3.Zero);
            new SceneObject("Sun", new Light()).Transform.EulerAngles = new Vector3(50, 40, 0);

            var material = new Material(Shader.Standard);
            // The side of the smallest square grid that holds all the nodes: 1,000 gives 31.6, so
            // 32, with the last row part filled; 400 gives exactly 20.
            var side = (int)MathF.Ceiling(MathF.Sqrt(nodes));
            for (var i = 0; i < nodes; i++)
            {
                var ball = new SceneObject("Ball").AddMesh(Primitives.Sphere(10), material);
                // Column and row are centred on the origin and spread by 110 / side, so the field
                // stays about 110 wide for any count. With a side of 32 the balls stand 3.44
                // apart, from -55 to 51.6; their scale of 100 / side, here 3.125, shrinks along
                // with the spacing.
                ball.Transform.Position = new Vector3(i % side - side / 2f, 0.5f, i / side - side / 2f) * 110 / side;
                ball.Transform.LocalScale = Vector3.One * 100 / side;
                balls.Add(ball);
            }
        }

        public void AddSurroundings()
        {
            camera.ClearMode = CameraClearMode.Skybox;
            var ground = new SceneObject("Ground").AddMesh(Primitives.Plane(), new Material(Shader.Standard));
            ground.Transform.LocalScale = Vector3.One * 400;
        }

        public void Turn()
        {
            camera.Transform.RotateAround(Vector3.Zero, Vector3.Up, 0.01f);
            stage.Step();
            // GL only queues the draw calls; Finish waits until they are carried out, so that the
            // time of a run includes the drawing.
            gl.Finish();
        }

        /// <summary>The same buffers and shader, drawn with one uniform and one call for each node, and not even shown.</summary>
        public unsafe Action PrepareBareFrame()
        {
            var program = new ShaderProgram(gl, Features.Lit);
            var shot = new Shot();
            // The camera's view and the balls' matrices are taken once, here. The bare frame goes
            // on drawing this view while Turn circles on.
            shot.Gather(camera);
            var sceneBuffer = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.UniformBuffer, sceneBuffer);
            gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(SceneBlock), in shot.Scene, BufferUsageARB.StaticDraw);
            // The balls are never turned and are scaled evenly, so the plain axes serve for their
            // normals.
            var draws = balls.ConvertAll(ball => (Mesh: ball.GetComponent<MeshFilter>()!.SharedMesh!, Block: new ObjectBlock
            {
                Model = ball.Transform.LocalToWorldMatrix,
                NormalX = Vector3.Right,
                NormalY = Vector3.Up,
                NormalZ = Vector3.Forward,
                LightMask = Vector4.One,
            }));
            var device = (GlDevice)Graphics.Device!;
            var target = new Stage.Desktop.Framebuffer(device.Gpu, Screen.Width, Screen.Height);
            return () =>
            {
                // Runs of Turn come in between, so the target and the state are set afresh in each
                // run rather than once beforehand.
                target.Bind();
                gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, sceneBuffer);
                gl.Enable(EnableCap.DepthTest);
                gl.Enable(EnableCap.CullFace);
                gl.Disable(EnableCap.Blend);
                gl.Disable(EnableCap.ScissorTest);
                gl.DepthMask(true);
                gl.FrontFace(FrontFaceDirection.CW);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                program.Use();
                // One material is shared by all the balls, so the first one's block is set once
                // for the whole frame.
                program.Set(Surface.Of(balls[0].SharedMaterial!).Block);
                foreach (var (mesh, block) in draws)
                {
                    program.Set(block);
                    GpuMesh.Bind(device.Gpu, mesh).Draw(0);
                }

                gl.Finish();
                // Skia keeps its own record of the GL state, which the raw calls above have made
                // stale; the reset has it start from the real state again.
                device.Gpu.Skia.ResetContext();
            };
        }

        public void Dispose()
        {
            // In the reverse order of their making: the stage is a field initialiser's, so it is
            // there before the host.
            host.Dispose();
            stage.Dispose();
        }
    }
}
