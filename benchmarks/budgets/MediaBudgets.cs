using System.Diagnostics;
using System.Globalization;
using Agorion.App.Screens;
using Agorion.App.Widgets;
using Medias;
using Orvelle.MediasViewer;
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

    /// <summary>A phone's photo, opened in the window and drawn once, against Skia decoding its whole file.</summary>
    [Budget("Opening a 100-megapixel photo and drawing it, against decoding it whole")]
    public static Result LargePhoto()
    {
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        var file = Photo(11_547, 8_660);
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "photo.jpg"), file);
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("Photo", 1280, 800);
        var photo = new FlatImageMedia { Source = MediaSource.PersistentDataPath, TexturePath = "photo.jpg" };

        return Measure.Against(Open, () => Measure.Once(() => SKBitmap.Decode(file).Dispose()), limit: 1);

        double Open()
        {
            var start = Stopwatch.GetTimestamp();
            Play(stage, viewer, photo, settle: false);
            stage.Step();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Close(stage, viewer);
            return milliseconds;
        }
    }

    /// <summary>
    /// A long report whose index must be rebuilt when it is opened. After a fast scroll to its end, against opening the file and
    /// drawing that one page with the decoder alone.
    /// </summary>
    [Budget("Document of 2,000 pages, after a fast scroll: the last page, against drawing it alone")]
    public static Result LastPageAfterScroll()
    {
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        var file = LongReport(2000);
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "report.pdf"), file);
        var report = new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "report.pdf" };
        double[] scrolled = [.. Enumerable.Range(0, 3).Select(_ => Scroll())];
        double[] alone = [.. Enumerable.Range(0, 3).Select(_ => Measure.Once(DrawAlone))];
        return new Result(scrolled.Order().ElementAt(1), alone.Order().ElementAt(1), Limit: 1.5);

        double Scroll()
        {
            Play(stage, viewer, report);
            var last = Scenes.FindComponents<DefaultPdfMediaPlayerPage>()[^1];
            var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;
            for (int step = 100; step >= 0; step -= 4)
            {
                slider.VerticalPosition = step / 100f;
                stage.Step();
            }

            var start = Stopwatch.GetTimestamp();
            stage.Until(() => last.rawImage.Texture is not null, wallSeconds: 600);
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Close(stage, viewer);
            return milliseconds;
        }

        void DrawAlone()
        {
            using var pages = Decoders.Pdf!(new MemoryStream(file))!;
            var size = pages.PageSizes[^1];
            pages.Render(pages.PageSizes.Count - 1, 1280, (int)(1280 * size.y / size.x)).Dispose();
        }
    }

    /// <summary>
    /// The longest frame from asking for a document of the most pages that the viewer takes until its last page is made,
    /// against the same for one of 200 pages. Both are made over frames, through the stand-in that holds the room of the pages
    /// to come, and both are stepped for as many frames, so that whatever comes now and then may fall into either. A frame
    /// costs what its own hundred pages add, as much at the last block as at the first, and the pages made before, resting,
    /// cost it nothing: 1.0 to 1.4 times the short document's frame. The 5,000 pages allocate some 10 MB, less than the
    /// 16 MB that the collector lets its youngest generation take where the processor has a 32 MB cache, so none is collected
    /// while they are made. A regression reads 4 to 12: a collection
    /// in a frame that makes pages about 8, a column whose height moves while pages come 4 to 5, every page in the one column
    /// 7 to 9, and a frame that lays every page out again 11 to 12. Those 10 MB are the pages themselves, nearly all alive
    /// once made, so there is no garbage to cut. The young generation takes half the cache, so where the processor has less
    /// than some 20 MB a collection lands all the same, copies the pages made since the one before, about a millisecond a
    /// megabyte, and the budget reads 4 to 9: the line below the figure counts the long openings that saw one.
    /// </summary>
    [Budget("Opening a 5,000-page document: its longest frame, against one of 200 pages")]
    public static Result OpeningLongDocument()
    {
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        Write(stage, 200);
        Write(stage, PdfMediaPlayer.MaxPages);
        var (frames, openings, collected, unseen) = (0, 0, 0, 0);
        var result = Measure.Against(
            () =>
            {
                openings++;
                return LongestOpeningFrame(stage, viewer, PdfMediaPlayer.MaxPages, ref frames, ref collected);
            },
            () => LongestOpeningFrame(stage, viewer, 200, ref frames, ref unseen),
            limit: 2);
        Console.WriteLine($"  (a collection while the long document opened: {collected} of {openings} openings)");
        return result;
    }

    /// <summary>Sheets of one line, so that what is measured is the making of their places.</summary>
    private static void Write(StageDriver stage, int pages)
    {
        using var file = SKDocument.CreatePdf(Path.Combine(stage.StoragePath, $"{pages}.pdf"));
        using var font = new SKFont { Size = 40 };
        using var ink = new SKPaint();
        for (int i = 0; i < pages; i++)
        {
            file.BeginPage(595, 842).DrawText($"Page {i + 1}", 60, 100, SKTextAlign.Left, font, ink);
            file.EndPage();
        }
    }

    /// <summary>
    /// Steps from the asking until the last page is made, and on for at least <paramref name="frames"/> in all, which it
    /// raises to its own count; the longest of those frames, in milliseconds. Counts in <paramref name="collected"/> an
    /// opening in which the youngest generation was collected.
    /// </summary>
    private static double LongestOpeningFrame(StageDriver stage, MediaViewer viewer, int pages, ref int frames, ref int collected)
    {
        // What the document before left is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var collections = GC.CollectionCount(0);
        var (played, longest) = (false, 0.0);
        void Played(AbstractMedia _) => played = true;
        viewer.MediaPlayed += Played;
        viewer.OpenMedia(new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = $"{pages}.pdf" });
        var clock = Stopwatch.StartNew();
        int frame = 0, madeAt = -1;
        for (; madeAt < 0 || frame < frames; frame++)
        {
            if (clock.Elapsed.TotalSeconds > StageDriver.Patience)
                throw new TimeoutException($"The document of {pages} pages was not shown whole within {StageDriver.Patience} s.");

            // The pages in view are drawn meanwhile, on threads of their own.
            Thread.Sleep(1);
            longest = Math.Max(longest, Measure.Once(() => stage.Step()));

            // All made within ten frames of the last one's: the viewer makes a block of pages a frame, from the one it is shown
            // in. The count is looked at only then, since the walk over every object leaves garbage of its own.
            if (madeAt < 0 && played && frame >= pages / DefaultPdfMediaPlayerUserInterface.PagesPerFrame && frame % 10 == 0
                && Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length == pages)
                madeAt = frame;
        }

        frames = Math.Max(frames, frame);
        collected += GC.CollectionCount(0) > collections ? 1 : 0;
        viewer.MediaPlayed -= Played;
        Close(stage, viewer);
        return longest;
    }

    public const string DocumentMemoryArgument = "--document-memory";

    private const string DocumentMark = "document: ";

    /// <summary>Opening, then reading, in one process of their own: the two budgets below share its run.</summary>
    private static readonly Lazy<double[]> documentMemory = new(() => [.. Measure.InOwnProcess(DocumentMemoryArgument, DocumentMark)
        .Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture))]);

    /// <summary>In a process of its own, as the application is: this one holds what the other budgets left behind.</summary>
    [Budget("Opening a 300 MB document: memory it adds, beyond that of 1 MB")]
    public static Result DocumentMemory()
    {
        var figures = documentMemory.Value;
        Console.WriteLine($"  (opening 1 MB added {figures[0]:0.#} MB; 300 MB, {figures[1]:0.#} MB)");
        return Result.Absolute(figures[1] - figures[0], limit: 100, unit: "MB");
    }

    /// <summary>The same 300 pages, drawn one after the other to the last, as a reader goes through them.</summary>
    [Budget("Reading a 300 MB document to its end: memory it adds")]
    public static Result DocumentReadingMemory() => Result.Absolute(documentMemory.Value[2], limit: 100, unit: "MB");

    /// <summary>
    /// Opens a document of one scanned page of 1 MB and one of 300 such pages, three times each in turns, until the pages in
    /// view are drawn, and prints the medians of the most that the process grew meanwhile; then reads the large one from its
    /// first page to its last, and prints the most that the process grew while it did.
    /// </summary>
    public static int ShowDocumentMemory()
    {
        const int Rounds = 3, Side = 1024, LargePages = 300;
        using var stage = new StageDriver();
        var viewer = OpenViewer();
        TestDocument.Write(Path.Combine(stage.StoragePath, "small.pdf"), pages: 1, pictureSide: Side);
        TestDocument.Write(Path.Combine(stage.StoragePath, "large.pdf"), pages: LargePages, pictureSide: Side);

        // The first opening loads the screen's templates and the renderer, as any document's does.
        Open("small.pdf");
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: Open("small.pdf"), Large: Open("large.pdf"))).ToArray();
        double Median(Func<(double Small, double Large), double> figure) => rounds.Select(figure).Order().ElementAt(Rounds / 2);
        double[] figures = [Median(round => round.Small), Median(round => round.Large), Open("large.pdf", readToTheEnd: true)];
        Console.WriteLine(DocumentMark + string.Join(' ', figures.Select(figure => figure.ToString(CultureInfo.InvariantCulture))));
        return 0;

        double Open(string name, bool readToTheEnd = false)
        {
            // The collector would keep the room of what it freed, and a later opening would reuse it unseen.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var before = Megabytes();
            var isPeakCounted = ResetPeak();
            var most = before;
            var (played, failure) = (false, (Exception?)null);
            void Played(AbstractMedia _) => played = true;
            void Failed(Exception error, bool _) => failure = error;
            viewer.MediaPlayed += Played;
            viewer.ErrorOcurred += Failed;
            viewer.OpenMedia(new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = name });
            stage.Until(() =>
            {
                most = Math.Max(most, Megabytes());
                return failure is not null
                    || (played && Scenes.FindComponents<DefaultPdfMediaPlayerPage>() is [var first, ..] && first.rawImage.Texture is not null);
            });
            viewer.MediaPlayed -= Played;
            viewer.ErrorOcurred -= Failed;
            if (failure is not null)
                throw failure;

            if (readToTheEnd)
            {
                // The viewer places a hundred pages a frame.
                stage.Until(() => Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length == LargePages);
                var pages = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();
                var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;
                for (int page = 1; page < pages.Length; page++)
                {
                    slider.VerticalPosition = 1 - page / (pages.Length - 1f);
                    stage.Step(2);
                    stage.Until(() =>
                    {
                        most = Math.Max(most, Megabytes());
                        return pages[page].rawImage.Texture is not null;
                    });
                }
            }

            // Where the system keeps no peak, the frames' samples stand for it.
            stage.Advance(0.5f);
            most = Math.Max(most, isPeakCounted ? Peak() : Megabytes());
            Close(stage, viewer);
            return most - before;
        }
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

    private static double Megabytes() => Resident.Megabytes();

    /// <summary>Starts the count of the most that the process holds afresh, where the system keeps one.</summary>
    private static bool ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The most that the process has held since <see cref="ResetPeak"/>.</summary>
    private static double Peak()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024 / 1e6;
    }

    private static MediaViewer OpenViewer()
    {
        MediaDecoders.Register();
        MediaTemplates.Register();
        Kit.UiEvents().Add(new TouchInput());
        return new MediaViewer();
    }

    private static void Play(StageDriver stage, MediaViewer viewer, AbstractMedia medium, bool settle = true)
    {
        var played = false;
        Exception? failure = null;
        viewer.MediaPlayed += _ => played = true;
        viewer.ErrorOcurred += (error, _) => failure = error;
        viewer.OpenMedia(medium);
        stage.Until(() => played || failure is not null);
        if (failure is not null)
            throw failure;
        if (settle)
            stage.Advance(0.5f);
    }

    private static void Close(StageDriver stage, MediaViewer viewer)
    {
        var closed = false;
        viewer.Closed += () => closed = true;
        viewer.Close();
        stage.Until(() => closed);
    }

    /// <summary>A JPEG with a gradient, as much work to decode as a photo.</summary>
    private static byte[] Photo(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(width, height), [SKColors.SkyBlue, SKColors.Olive, SKColors.Brown], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, paint);
            for (int i = 0; i < 400; i++)
                canvas.DrawCircle(i * 97 % width, i * 131 % height, 40 + i % 90, new SKPaint { Color = new SKColor((byte)(i * 37), (byte)(i * 59), (byte)(i * 83)) });
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>A document whose table of contents points nowhere, so that a reader has to rebuild it from the pages.</summary>
    private static byte[] LongReport(int pageCount)
    {
        var file = new MemoryStream();
        using (var document = SKDocument.CreatePdf(file))
        {
            using var font = new SKFont { Size = 40 };
            using var ink = new SKPaint();
            for (int i = 0; i < pageCount; i++)
            {
                var page = document.BeginPage(595, 842);
                page.DrawText($"Chapter {i / 20 + 1}, page {i + 1}", 60, 100, SKTextAlign.Left, font, ink);
                for (int line = 0; line < 30; line++)
                    page.DrawText("The works on the square go on until the spring.", 60, 160 + line * 20, SKTextAlign.Left, new SKFont { Size = 14 }, ink);
                document.EndPage();
            }
        }

        var bytes = file.ToArray();
        var text = System.Text.Encoding.Latin1.GetString(bytes);
        var at = text.LastIndexOf("startxref", StringComparison.Ordinal) + "startxref".Length;
        var end = text.IndexOf("%%EOF", at, StringComparison.Ordinal);
        var broken = text[..at] + "\n" + new string('9', end - at - 2) + "\n" + text[end..];
        return System.Text.Encoding.Latin1.GetBytes(broken);
    }
}
