/*
 * Opens a desktop host on a virtual display inside the test process, so that a test can place
 * objects, run a frame and check the pixels. Look steps the stage once and reads the screen back,
 * and ColorAt looks a world point up in such a picture through the studio's camera. The camera
 * must not move between the two, or the point is looked up at the wrong pixel.
 */
using SkiaSharp;

namespace Stage.Desktop.Tests;

/// <summary>A real window in this process, stepped by hand, with a camera at the origin that looks along +z.</summary>
internal sealed class Studio : IDisposable
{
    public Studio(int width = 320, int height = 200)
    {
        // The display is chosen before the host opens its window on it. Stage already exists here,
        // as property initializers run before this body.
        VirtualDisplay.UseInThisProcess();
        Host = new DesktopHost("Studio", width, height);
        Camera = new SceneObject("Camera").Add(new Camera { ClearMode = CameraClearMode.SolidColor });
    }

    public StageDriver Stage { get; } = new();

    public DesktopHost Host { get; }

    public Camera Camera { get; }

    public int GpuResourceCount => ((GlDevice)Graphics.Device!).Gpu.ResourceCount;

    /// <summary>
    /// A kind without a tally yields the default entry, so the answer is 0 and not an exception.
    /// </summary>
    public long BytesOf(string kind) => ((GlDevice)Graphics.Device!).Gpu.Tally.GetValueOrDefault(kind).Bytes;

    public int CountOf(string kind) => ((GlDevice)Graphics.Device!).Gpu.Tally.GetValueOrDefault(kind).Count;

    public static MeshRenderer Place(Mesh mesh, Material material, Vector3 position, float scale = 1)
    {
        var renderer = new SceneObject().AddMesh(mesh, material);
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, Vector3.One * scale);
        return renderer;
    }

    public static Material Unlit(Color color) => new(Shader.UnlitColor) { Color = color };

    /// <summary>Red and green in the bottom row, blue and white in the top one.</summary>
    public static Texture2D Quarters()
    {
        var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
        texture.Apply();
        return texture;
    }

    /// <summary>What the window shows after a frame.</summary>
    public Texture2D Look(string? saveAs = null)
    {
        Stage.Step();
        var screen = Graphics.Device!.ReadScreen();
        if (saveAs is not null)
            SKBitmap.FromImage(screen).SaveAs(saveAs).Dispose();
        return new Texture2D(screen);
    }

    public Color ColorAt(Texture2D picture, Vector3 worldPoint)
    {
        var pixel = Camera.WorldToScreenPoint(worldPoint);
        return picture.GetPixel((int)pixel.x, (int)pixel.y);
    }

    public void Dispose()
    {
        // The host goes first, while the stage that was made before it still exists.
        Host.Dispose();
        Stage.Dispose();
    }
}
