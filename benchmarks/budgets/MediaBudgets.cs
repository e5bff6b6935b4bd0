using System.Diagnostics;
using Agorion.App.Screens;
using Agorion.App.Widgets;
using Medias;
using Orvelle.MediasViewer.Default;
using Orvelle.MediasViewer.Standard;
using SkiaSharp;
using Stage.Desktop;
using Stage.Streams;

namespace Agorion.Benchmarks;

internal static class MediaBudgets
{
    [Budget("Document of 200 pages, scrolled through: most pages held at once")]
    public static Result PagesHeld()
    {
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        using (var file = SKDocument.CreatePdf(Path.Combine(stage.StoragePath, "plan.pdf")))
        {
            for (int i = 0; i < 200; i++)
                file.BeginPage(842, 595).DrawText($"Page {i + 1}", 60, 200, SKTextAlign.Left, new SKFont { Size = 120 }, new SKPaint());
        }

        Play(stage, viewer, new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "plan.pdf" });
        var pages = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();
        var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;
        int most = 0;
        for (int step = 100; step >= 0; step--)
        {
            slider.VerticalPosition = step / 100f;
            stage.Step(2);
            int page = (int)MathF.Round((1 - step / 100f) * (pages.Length - 1));
            stage.Until(() => pages[page].rawImage.Texture is not null);
            most = Math.Max(most, pages.Count(page => page.rawImage.Texture is not null));
        }

        return Result.Absolute(most, limit: 4, "pages");
    }

    [Budget("720p video in the window: frames missed")]
    public static Result VideoPace()
    {
        const float settling = 1, seconds = 4;
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        string film = Path.Combine(stage.StoragePath, "film.mp4");
        Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", "testsrc=size=1280x720:rate=30:duration=8", film])!
            .WaitForExit();
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("Video", 1280, 800);
        Play(stage, viewer, new FlatVideoMedia { Source = MediaSource.PersistentDataPath, VideoPath = "film.mp4" });

        var texture = Scenes.FindComponent<VideoPlayer>()!.Texture;
        var (version, shown, clock) = (texture.Version, 0, Stopwatch.StartNew());
        using var watch = Frames.EveryUpdate.Subscribe(_ =>
        {
            if (clock.Elapsed.TotalSeconds < settling)
            {
                version = texture.Version;
                return;
            }

            shown += texture.Version == version ? 0 : 1;
            version = texture.Version;
            if (clock.Elapsed.TotalSeconds >= settling + seconds)
                Application.Quit();
        });
        host.Run();
        double expected = (clock.Elapsed.TotalSeconds - settling) * 30;
        return Result.Absolute(Math.Max(0, 100 * (1 - shown / expected)), limit: 5, "%");
    }

    private static MediaViewer OpenViewer()
    {
        MediaDecoders.Register();
        MediaTemplates.Register();
        Kit.UiEvents().Add(new TouchInput());
        return new MediaViewer();
    }

    private static void Play(StageDriver stage, MediaViewer viewer, AbstractMedia medium)
    {
        var played = false;
        Exception? failure = null;
        viewer.MediaPlayed += _ => played = true;
        viewer.ErrorOcurred += (error, _) => failure = error;
        viewer.OpenMedia(medium);
        stage.Until(() => played || failure is not null);
        if (failure is not null)
            throw failure;
        stage.Advance(0.5f);
    }
}
