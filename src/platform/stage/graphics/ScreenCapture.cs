using SkiaSharp;
using Stage.UI;

namespace Stage;

/// <summary>Takes pictures of the window, UI included, once the frame has been drawn.</summary>
public sealed class ScreenCapture : Component
{
    static ScreenCapture() => ProcessState.OnReset(() => (Captured, Failed) = (null, null));

    /// <summary>The listener owns the texture.</summary>
    public static event Action<Texture2D>? Captured;

    public static event Action<string>? Failed;

    /// <summary>Answers through <see cref="Captured"/> or <see cref="Failed"/>.</summary>
    /// <param name="area">In screen pixels from the bottom left. The picture has this size.</param>
    public void Capture(Rect area) => Answer(area).Forget();

    private static async Task Answer(Rect area)
    {
        await Wait.EndOfFrame();
        Texture2D picture;
        try
        {
            picture = Take(area);
        }
        catch (InvalidOperationException error)
        {
            Guard.Raise(Failed, error.Message);
            return;
        }

        Guard.Raise(Captured, picture);
    }

    private static Texture2D Take(Rect area)
    {
        var (width, height) = ((int)area.width, (int)area.height);
        if (width < 1 || height < 1 || area.x < 0 || area.y < 0 || area.XMax > Screen.Width || area.YMax > Screen.Height)
            throw new InvalidOperationException($"The area {area} is not a part of the screen.");

        using var surface = SKSurface.Create(ImageCodec.Layout(width, height, opaque: true));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Translate(-area.x, area.YMax - Screen.Height);
        if (Graphics.Device is { } device)
        {
            using var screen = device.ReadScreen();
            surface.Canvas.DrawImage(
                screen, SKRect.Create(Screen.Width, Screen.Height), new SKSamplingOptions(SKFilterMode.Linear));
        }
        else
        {
            // Without a window, the UI is all there is to see.
            using var ui = new UiPainter();
            ui.Update();
            ui.Paint(surface.Canvas);
        }

        return new Texture2D(surface.Snapshot()) { Name = "Screenshot", WrapMode = TextureWrapMode.Clamp };
    }
}
