/*
 * Each frame RenderCameras sorts the active cameras and hands those of one target to that target's
 * View, which decides whether to draw anew. Cameras without a target go to the backdrop, the view
 * behind the window's UI. Present then paints backdrop and UI, but only if isStale is set or the
 * UI reports a change. Render, Blit and the reading methods use the same views outside that cycle.
 * RenderCameras has to precede Present, or the window shows the textures of the frame before.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Stage.UI;

namespace Stage.Desktop;

/// <summary>Draws the cameras with OpenGL, and has Skia paint the UI over them.</summary>
internal sealed class GlDevice : IGraphicsDevice, IDisposable
{
    private readonly GlWindow window;
    private readonly WindowCanvas canvas;
    private readonly Drawing drawing;
    private readonly UiPainter ui = new();
    private readonly View backdrop;
    private readonly List<Camera> waiting = [];
    private readonly List<Camera> group = [];
    /// <summary>
    /// True from the start, so that the first Present paints.
    /// </summary>
    private bool isStale = true;

    public GlDevice(GlWindow window)
    {
        this.window = window;
        canvas = new WindowCanvas(window);
        Gpu = new Gpu(GL.GetApi(GlWindow.FindFunction), canvas.Context);
        if (Gpu.IsSoftware)
            NativeHeap.ReturnLargeBlocks();
        drawing = new Drawing(Gpu);
        backdrop = new View(Gpu, drawing, ui);
    }

    public string Name => $"OpenGL 3.3 core, {Gpu.Name}";

    public Gpu Gpu { get; }

    public int PaintCount { get; private set; }

    public TimeSpan PresentWaited => canvas.Waited;

    public void Invalidate() => isStale = true;

    /// <summary>
    /// Brings every target of an enabled camera up to date: the textures first, since the window may show them.
    /// </summary>
    public void RenderCameras()
    {
        Gpu.DeleteRetired();
        waiting.Clear();
        waiting.AddRange(Camera.Active);
        waiting.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));
        // Each pass takes at least the camera it found out of the waiting list, so the loop ends
        // with only the window's cameras left.
        while (waiting.Find(static camera => camera.TargetTexture is not null)?.TargetTexture is { } target)
            Update(target, TakeCamerasOf(target), onRequest: false);

        var (width, height) = window.PixelSize;
        // A mark set earlier, by Invalidate or by a target's UI update, has to survive an
        // unchanged backdrop.
        isStale |= backdrop.Update(TakeCamerasOf(null), width, height, QualitySettings.AntiAliasing > 1);
    }

    /// <summary>Repaints the window if anything in it has changed.</summary>
    public void Present()
    {
        // The UI is asked first so that it updates even when the window is already stale.
        if (!ui.Update() && !isStale)
            return;

        isStale = false;
        Paint();
        canvas.Show();
        PaintCount++;
    }

    public void Render(Camera camera)
    {
        if (camera.TargetTexture is { } target)
            Update(target, [camera], onRequest: true);
    }

    public void Blit(Texture source, RenderTexture target)
    {
        if (!Surface.HasPicture(source) || source == target || !target.IsAlive())
            return;

        var (width, height) = PixelSizeOf(target);
        // Copy resets the view's signature, so the next update by a camera draws over the copy.
        ViewOf(target).Copy(source, width, height);
        target.MarkChanged();
    }

    public SKImage? ImageOf(RenderTexture texture) => (texture.DeviceResource as View)?.Picture?.Image;

    public SKImage? ReadPixels(RenderTexture texture)
    {
        using var inMemory = ImageOf(texture)?.ToRasterImage(ensurePixelData: true);
        if (inMemory is null)
            return null;

        var result = SKImage.Create(ImageCodec.Layout(texture.Width, texture.Height));
        using var pixels = result.PeekPixels();
        // The picture has the target's size times Screen.Scale: a texture 100 wide at scale 1.5
        // holds 150 pixels and is brought back to 100 here.
        inMemory.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return result;
    }

    public SKImage ReadScreen()
    {
        // After a swap the back buffer holds nothing reliable, so it is painted again.
        ui.Update();
        Paint();
        // The update above has used up the UI's change and nothing was shown, so the next Present
        // must paint regardless.
        Invalidate();
        var (width, height) = window.PixelSize;
        var result = SKImage.Create(ImageCodec.Layout(width, height, opaque: true));
        using var pixels = result.PeekPixels();
        if (canvas.Surface.ReadPixels(pixels.Info.WithAlphaType(SKAlphaType.Premul), pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return result;

        result.Dispose();
        throw new InvalidOperationException("The window's picture cannot be read.");
    }

    public void Prepare(Mesh mesh)
    {
        if (!mesh.IsAlive())
            return;

        using var session = drawing.Begin();
        GpuMesh.Bind(Gpu, mesh);
        // A vertex array left bound would record the index buffer that later code binds.
        Gpu.Gl.BindVertexArray(0);
    }

    public void Prepare(Texture texture)
    {
        if (texture is not Texture2D picture || !picture.IsAlive() || picture.GetImage() is null)
            return;

        using var session = drawing.Begin();
        GpuTexture.Bind(Gpu, picture);
    }

    public void Dispose()
    {
        ui.Dispose();
        backdrop.Dispose();
        // Runs after the views let go of their buffers and before the canvas, whose context Gpu
        // was built on, is disposed.
        Gpu.DeleteRetired();
        canvas.Dispose();
    }

    private void Paint()
    {
        var target = canvas.Surface.Canvas;
        // Multiplying by alpha lays the colour over black: red 1 at alpha 0.5 becomes 0.5.
        Color32 plain = backdrop.PlainColor is { } color ? color * color.a : Color.Black;
        target.Clear(new SKColor(plain.r, plain.g, plain.b));
        if (backdrop.Picture is { } picture)
            target.DrawImage(picture.Image, 0, 0, SKSamplingOptions.Default);

        // Saved by hand: the library's restoring helper is an object, made anew in every frame.
        var saved = target.Save();
        try
        {
            target.Scale(Screen.Scale);
            ui.Paint(target);
        }
        finally
        {
            target.RestoreToCount(saved);
        }
    }

    private ReadOnlySpan<Camera> TakeCamerasOf(RenderTexture? target)
    {
        // The returned span lies over this list, so it holds only until the next call.
        group.Clear();
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].TargetTexture != target)
                continue;

            group.Add(waiting[i]);
            // The next camera slides into this index, so the step back keeps it from being
            // skipped.
            waiting.RemoveAt(i--);
        }

        return CollectionsMarshal.AsSpan(group);
    }

    /// <summary>
    /// The group must not be empty, as its first camera is asked for UI content.
    /// </summary>
    private void Update(RenderTexture target, ReadOnlySpan<Camera> cameras, bool onRequest)
    {
        // The UI's stock is otherwise taken after the cameras, so it is a frame old here.
        if (onRequest || ui.ContentOf(cameras[0]) is not null)
            isStale |= ui.Update();

        var (width, height) = PixelSizeOf(target);
        var smooth = Math.Max(QualitySettings.AntiAliasing, target.AntiAliasing) > 1;
        if (ViewOf(target).Update(cameras, width, height, smooth, onRequest))
            target.MarkChanged();
    }

    /// <summary>
    /// Rounds to device pixels and keeps each side between 1 and the largest texture: 0 becomes 1,
    /// and 300 at scale 1.5 becomes 450.
    /// </summary>
    private (int Width, int Height) PixelSizeOf(RenderTexture target) => (
        Math.Clamp(Maths.RoundToInt(target.Width * Screen.Scale), 1, Gpu.MaxTextureSize),
        Math.Clamp(Maths.RoundToInt(target.Height * Screen.Scale), 1, Gpu.MaxTextureSize));

    private View ViewOf(RenderTexture target)
    {
        if (target.DeviceResource is not View view || view.Gpu != Gpu)
            target.DeviceResource = view = new View(Gpu, drawing, ui);
        return view;
    }
}
