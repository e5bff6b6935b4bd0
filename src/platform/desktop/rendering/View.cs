using Stage.UI;

namespace Stage.Desktop;

/// <summary>
/// The picture of one target: a render texture, or the window behind its UI. It is drawn only when it would differ.
/// A software rasteriser cannot afford multisampling in motion, so there a moving picture is a draft that is drawn again,
/// finely, once it has come to rest.
/// </summary>
internal sealed class View(Gpu gpu, Drawing drawing, UiPainter ui) : IDisposable
{
    private const uint Samples = 4;
    private const double RestSeconds = 0.2;

    private readonly List<Shot> shots = [];
    private readonly List<ShadowMap?> shadowMaps = [];
    private Framebuffer? multisampled;
    private Framebuffer? rough;
    private Signature drawn;
    private double drawnAt = double.NegativeInfinity;
    private bool isDraft;

    public Gpu Gpu { get; } = gpu;

    /// <summary>Null until something is drawn.</summary>
    public Framebuffer? Picture { get; private set; }

    /// <summary>What the picture is filled with when the cameras see nothing; no picture is kept then.</summary>
    public Color? PlainColor { get; private set; }

    /// <param name="cameras">In drawing order.</param>
    /// <param name="onRequest">A picture that was asked for gets no second turn, so it is a draft only in a quick series.</param>
    /// <returns>Whether the picture has changed.</returns>
    public bool Update(ReadOnlySpan<Camera> cameras, int width, int height, bool smooth, bool onRequest = false)
    {
        var signature = Gather(cameras);
        smooth &= shots.Exists(shot => shot.Camera.SmoothsEdges && !shot.IsEmpty);
        signature.Add(width, height);
        signature.Add(smooth ? 1 : 0, QualitySettings.TextureLimit);
        var hasChanged = signature != drawn;
        var hasRested = Time.PreciseNow - drawnAt >= RestSeconds;
        if (!hasChanged && !(isDraft && hasRested))
            return false;

        isDraft = smooth && Gpu.IsSoftware && hasChanged && !(onRequest && hasRested);
        (drawn, drawnAt) = (signature, Time.PreciseNow);
        PlainColor = FindPlainColor();
        if (PlainColor is null)
        {
            Draw(width, height, smooth);
            PaintCanvases(Picture!);
            return true;
        }

        isDraft = false;
        Dispose();
        return true;
    }

    public void Copy(Texture source, int width, int height)
    {
        using var session = drawing.Begin();
        Picture = Fit(Picture, width, height, hasDepth: false);
        Picture.Bind();
        drawing.Copy(source);
        drawn = default;
    }

    public void Dispose()
    {
        Picture?.Dispose();
        multisampled?.Dispose();
        rough?.Dispose();
        (Picture, multisampled, rough) = (null, null, null);
        shadowMaps.ForEach(map => map?.Dispose());
        shadowMaps.Clear();
    }

    private Signature Gather(ReadOnlySpan<Camera> cameras)
    {
        var signature = default(Signature);
        while (shots.Count < cameras.Length)
            shots.Add(new Shot());
        shots.RemoveRange(cameras.Length, shots.Count - cameras.Length);
        for (var i = 0; i < cameras.Length; i++)
        {
            shots[i].Gather(cameras[i]);
            signature.Add(shots[i].Signature);
            signature.Add(CanvasesOf(cameras[i]) ?? 0);
        }

        return signature;
    }

    // Most screens have only a background camera behind them, and should not pay for a window-sized texture.
    private Color? FindPlainColor()
    {
        var color = Color.Clear;
        foreach (var shot in shots)
        {
            if (!shot.IsEmpty || shot.Camera.TargetTexture is not null || shot.Camera.Viewport != new Rect(0, 0, 1, 1))
                return null;
            if (shot.Camera.Clearing.Color)
                color = shot.Camera.BackgroundColor;
        }

        return color;
    }

    private void Draw(int width, int height, bool smooth)
    {
        using var session = drawing.Begin();
        Picture = Fit(Picture, width, height, hasDepth: !smooth);
        var target = !smooth ? Picture
            : isDraft ? rough = Fit(rough, width, height)
            : multisampled = Fit(multisampled, width, height, Samples);

        // A software rasteriser keeps targets in main memory, where a multisampled one at the window's size takes 32 MB. A
        // picture in motion needs only the rough one, and one at rest only the multisampled one.
        if (target != rough)
            Release(ref rough);
        if (target != multisampled)
            Release(ref multisampled);
        target.Bind();
        drawing.Clear(Color.Clear, depth: true);
        for (var i = 0; i < shots.Count; i++)
            drawing.DrawShot(shots[i], target, UpdateShadows(i), softShadows: smooth && !isDraft);

        if (target == multisampled)
        {
            target.ResolveInto(Picture);
        }
        else if (target == rough)
        {
            Picture.Bind();
            drawing.Smooth(target);
        }
    }

    // The window's own canvases are painted with the rest of its UI.
    private int? CanvasesOf(Camera camera) => camera.TargetTexture is null ? null : ui.ContentOf(camera);

    private void PaintCanvases(Framebuffer picture)
    {
        foreach (var shot in shots)
        {
            if (CanvasesOf(shot.Camera) is null)
                continue;

            using var surface = picture.OpenSurface();
            surface.Canvas.Scale((float)picture.Width / shot.Camera.TargetTexture!.Width);
            ui.Paint(surface.Canvas, shot.Camera);
            Gpu.Skia.Flush();
        }
    }

    private ShadowMap? UpdateShadows(int index)
    {
        var shot = shots[index];
        if (shot.ShadowProjection is null)
            return null;

        while (shadowMaps.Count <= index)
            shadowMaps.Add(null);
        if (shadowMaps[index] is not { } map || map.Size != ShadowFit.MapSize)
        {
            shadowMaps[index]?.Dispose();
            shadowMaps[index] = map = new ShadowMap(Gpu, ShadowFit.MapSize);
        }

        if (map.Content != shot.ShadowSignature)
            drawing.DrawShadows(shot, map);
        map.Content = shot.ShadowSignature;
        return map;
    }

    private static void Release(ref Framebuffer? buffer)
    {
        buffer?.Dispose();
        buffer = null;
    }

    private Framebuffer Fit(Framebuffer? buffer, int width, int height, uint samples = 0, bool hasDepth = true)
    {
        if (buffer is not null && (buffer.Width, buffer.Height, buffer.HasDepth) == (width, height, hasDepth))
            return buffer;

        buffer?.Dispose();
        return new Framebuffer(Gpu, width, height, samples, hasDepth);
    }
}
