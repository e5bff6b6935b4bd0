/*
 * Exercises the media viewer by stepping a simulated stage and checking the scene that results.
 * Each test builds a ViewerDriver, which registers decoders and templates, creates the viewer and
 * records what was played and what failed. Media are written into the driver's StoragePath, opened
 * through Show or directly through the viewer, and the test then steps frames until a condition on
 * the scene holds. Some document tests put a GatedPages in Decoders.Pdf once the driver exists, so
 * that they decide the page sizes and when drawing may proceed. Show asserts that nothing failed,
 * so tests that expect a failure, or that measure the frames while pages come, call OpenMedia
 * themselves.
 */
using System.Diagnostics;
using Agorion.App.Screens;
using Agorion.App.Widgets;
using Medias;
using Orvelle.MediasViewer;
using Orvelle.MediasViewer.Default;
using Orvelle.MediasViewer.Standard;
using SkiaSharp;
using Stage;
using Stage.Desktop;

namespace Agorion.Journeys;

public class MediaViewerTests
{
    [Fact]
    public void It_pages_through_pictures_closes_leaving_nothing_and_opens_again()
    {
        using var stage = new ViewerDriver();
        AbstractMedia[] pictures = [.. new[] { 100, 300, 200 }.Select(width => Picture<FlatImageMedia>(stage, width))];
        // Counted before the viewer opens and with inactive objects included, so an object that is
        // merely hidden on closing still breaks the comparison below.
        int objects = Scenes.AllObjects(includeInactive: true).Count();

        stage.Show(pictures, 2);
        // Index 2 is the picture 200 wide and 100 high. Its 2:1 shape fitted to a width of 1280
        // gives a height of 640.
        Assert.Equal(new Vector2(1280, 640), Shown().RectTransform.Rect.Size);
        // The viewer stands on the last of three pictures, so there is nothing to go on to.
        Assert.False(Scenes.FindComponent<DefaultMediaViewerUserInterface>()!.nextButton.ActiveSelf);
        stage.Screenshot("media-picture");
        stage.Click("PreviousMedia");
        // Show has already recorded one played medium, so the second entry marks the end of the
        // paging. The picture before index 2 is the one 300 wide.
        stage.Until(() => stage.Played.Count == 2);
        Assert.Equal(300, Shown().Texture!.Width);

        stage.Close();
        Assert.Equal(objects, Scenes.AllObjects(includeInactive: true).Count());
        stage.Show(pictures, 0);
        // Show checks the failures before its last half second, so this also catches one raised
        // during that time.
        Assert.Empty(stage.Failures);
    }

    [Fact]
    public void A_long_document_holds_only_the_pages_near_the_view()
    {
        using var stage = new ViewerDriver();
        using (var file = SKDocument.CreatePdf(Path.Combine(stage.StoragePath, "plan.pdf")))
        {
            for (int i = 0; i < 200; i++)
                file.BeginPage(842, 595).DrawText($"Page {i + 1}", 60, 200, SKTextAlign.Left, new SKFont { Size = 120 }, new SKPaint());
        }

        stage.Show([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "plan.pdf" }]);
        // This array is taken once, so the components of all 200 pages must exist by the end of
        // Show. Otherwise indexes 198 and 199 could not turn up in Rendered later.
        var pages = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();
        // The sequence must match exactly: a texture on page 2 or beyond fails as surely as a
        // missing one on page 0.
        stage.Until(() => stage.Sees("1/200") && Rendered().SequenceEqual([0, 1]));
        // A blank page is white, so a dark pixel shows that the text was really drawn.
        Assert.Contains(((Texture2D)pages[0].rawImage.Texture!).GetPixels32(), pixel => pixel.r < 50);
        stage.Screenshot("media-document");

        // Position 1 is the top and 0 the end. After the jump the textures of pages 0 and 1 must
        // be gone, or the sequence would not be just 198 and 199.
        Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider.VerticalPosition = 0;
        stage.Until(() => stage.Sees("200/200") && Rendered().SequenceEqual([198, 199]));

        // The query runs afresh at each call, so every check in Until sees the textures as they
        // are in that frame.
        IEnumerable<int> Rendered() => Enumerable.Range(0, pages.Length).Where(i => pages[i].rawImage.Texture is not null);
    }

    /// <summary>
    /// More than one array can hold, so the document can be shown only if it is read from its file a part at a time, as its
    /// pages need.
    /// </summary>
    [Fact]
    public void A_document_larger_than_can_be_held_at_once_shows_its_pages()
    {
        using var stage = new ViewerDriver();
        // 2L << 30 is 2,147,483,648, one more than an int can hold. The L is needed: in int
        // arithmetic the same shift gives a negative number.
        TestDocument.Write(Path.Combine(stage.StoragePath, "scans.pdf"), pages: 3, pictureSide: 64, unused: 2L << 30);

        stage.Show([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "scans.pdf" }]);
        var first = Scenes.FindComponents<DefaultPdfMediaPlayerPage>()[0];
        stage.Until(() => stage.Sees("1/3") && first.rawImage.Texture is not null);
        Assert.Contains(((Texture2D)first.rawImage.Texture!).GetPixels32(), pixel => pixel.r < 50);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void The_page_counter_never_covers_a_page(int width, int height)
    {
        using var stage = new ViewerDriver();
        // The window takes its size before the document opens, so the first layout is already made
        // for it.
        Screen.Resize(width, height);
        using (var file = SKDocument.CreatePdf(Path.Combine(stage.StoragePath, "notice.pdf")))
        {
            using var font = new SKFont { Size = 22 };
            using var ink = new SKPaint();
            for (int i = 0; i < 12; i++)
            {
                var page = file.BeginPage(595, 842);
                // Lines start at 40 and come every 32 up to 840, 26 in number, so the text runs
                // nearly to the foot of the page of 842.
                for (float y = 40; y < 842; y += 32)
                    page.DrawText($"Page {i + 1}: a line of the notice", 40, y, SKTextAlign.Left, font, ink);
            }
        }

        stage.Show([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "notice.pdf" }]);
        var ui = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!;
        // The text's own rectangle would miss the plate behind it, so the bounds compared are
        // those of the first Image found from the text upwards.
        var counter = ui.pageText.GetComponentsInParent<Stage.UI.Image>().First().RectTransform;
        // At the middle only "/12" is asked for, since the page that stands there depends on the
        // shape of the window.
        foreach (var (position, number, at) in new[] { (1f, "1/12", "top"), (0.5f, "/12", "middle"), (0f, "12/12", "end") })
        {
            ui.slider.VerticalPosition = position;
            stage.Until(() => stage.Sees(number));

            // What the scroll view shows of each page.
            var view = ui.slider.View.ScreenBounds;
            // Each page is cut to the view, because what is scrolled out is not seen under the
            // counter. With a view from 50 to 750, a page from -300 to 500 becomes 50 to 500 and
            // stays, while one that ends at -10 gets a height of -60 and is dropped.
            var shown = Scenes.FindComponents<DefaultPdfMediaPlayerPage>()
                .Select(page => (Page: page, Place: ((RectTransform)page.Transform).ScreenBounds))
                .Select(page => page with
                {
                    Place = Rect.MinMaxRect(page.Place.XMin, Math.Max(page.Place.YMin, view.YMin), page.Place.XMax,
                        Math.Min(page.Place.YMax, view.YMax)),
                })
                .Where(page => page.Place.height > 0).ToList();
            // A page without its texture would make the screenshot useless, so the test waits for
            // those in view and only those.
            stage.Until(() => shown.TrueForAll(page => page.Page.rawImage.Texture is not null));
            stage.Advance(0.3f);
            stage.Screenshot($"media-document-{at}-{width}");
            Assert.DoesNotContain(shown, page => page.Place.Overlaps(counter.ScreenBounds));
        }
    }

    /// <summary>Drawing waits at a gate until the scroll has ended, as it would for slow pages.</summary>
    [Fact]
    public void After_a_fast_scroll_the_pages_in_view_are_drawn_first_and_those_that_left_it_never()
    {
        using var stage = new ViewerDriver();
        // Declared after the stage and so disposed before it: the gate opens first, and a Render
        // that still waits can finish before the driver shuts down.
        using var pages = new GatedPages(200);
        // The decoder is handed the open file and has to dispose of it. This one does so at once,
        // because its pages come from memory.
        Decoders.Pdf = file =>
        {
            file.Dispose();
            return pages;
        };
        // The file has to exist to be opened, but its single byte is not parsed, as the decoder
        // above ignores the content.
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "long.pdf"), [1]);
        // Show returns although the gate is shut. That holds only while Render runs off the thread
        // that steps the frames; called on that thread, it would block the test here.
        stage.Show([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "long.pdf" }]);
        var places = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();

        var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;
        // Counting in whole numbers makes 21 stops, one frame each, and ends on exactly 0, which
        // repeated subtraction of 0.05 might miss.
        for (int step = 100; step >= 0; step -= 5)
        {
            slider.VerticalPosition = step / 100f;
            stage.Step();
        }

        // The gate is a manual one, so once set it stays open for each later page too.
        pages.Gate.Set();
        stage.Until(() => stage.Sees("200/200") && places[199].rawImage.Texture is not null);

        // The page under way when the scroll began may end; after it come the pages in view.
        int[] drawn = [.. pages.Drawn];
        // Order matters here. 0, 198, 199 passes; 0, 1, 198 fails for two pages below 190; 0, 195,
        // 199 fails because the second one drawn is not yet 198.
        Assert.True(drawn.Count(page => page < 190) <= 1 && drawn.Skip(1).First() >= 198, string.Join(", ", drawn));
    }

    /// <summary>
    /// Pages of two shapes, so that the room held for those still to come must add up each one. No frame makes more than a
    /// few pages, yet from the first the counter and the scroll bar are those of the whole document, to the last bit.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void A_document_of_2000_pages_is_made_a_few_pages_a_frame_at_its_full_length(int width, int height)
    {
        using var stage = new ViewerDriver();
        Screen.Resize(width, height);
        // Every third page is landscape, 667 of the 2000, so a length guessed from the first page
        // times the count would be wrong.
        using var pages = new GatedPages([.. Enumerable.Range(0, 2000).Select(i => i % 3 == 0 ? new Vector2(842, 595) : new Vector2(595, 842))]);
        pages.Gate.Set();
        Decoders.Pdf = file =>
        {
            file.Dispose();
            return pages;
        };
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "report.pdf"), [1]);
        var lengths = new List<float>();
        var (made, most) = (0, 0);
        // Opened directly, because Show goes on for half a second after the first page is played
        // and those frames would escape the measurement.
        stage.Viewer.OpenMedia([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "report.pdf" }], 0);
        // The condition doubles as a probe between frames. Both sides of the tuple are read before
        // either is assigned, so now - made is the growth since the last look: from 40 pages to 70
        // counts as 30.
        stage.Until(() =>
        {
            int now = Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length;
            (most, made) = (Math.Max(most, now - made), now);
            // The scroll length is read only after the document counts as played, when its
            // interface is there to be found.
            if (stage.Played.Count > 0)
                lengths.Add(Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider.Overflow.y);
            return stage.Played.Count > 0 && made == 2000;
        });

        stage.Step();
        stage.Screenshot($"media-document-long-top-{width}");
        // A small share of the document in any one frame, whatever the batch is set to.
        Assert.InRange(most, 1, 2000 / 10);
        Assert.True(stage.Sees("1/2000"));
        var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;

        // Not a pixel's share moves while pages come: a size that changed would lay out again every page made before.
        Assert.All(lengths, length => Assert.Equal(slider.Overflow.y, length));

        // The index is taken for the page number, so the components must be found in page order.
        var last = Scenes.FindComponents<DefaultPdfMediaPlayerPage>()[1999];
        slider.VerticalPosition = 0;
        stage.Until(() => stage.Sees("2000/2000") && last.rawImage.Texture is not null);
        stage.Advance(0.3f);
        stage.Screenshot($"media-document-long-end-{width}");
    }

    /// <summary>
    /// Documents of one page, of a frame's block of pages, of one more and of a few blocks, with pages of several shapes, in a
    /// window whose width changes while the pages come: the column takes the whole height at each width and keeps it while
    /// pages come, and every page ends up under the one before, at the column's width and its own shape.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(DefaultPdfMediaPlayerUserInterface.PagesPerFrame, 0)]
    [InlineData(DefaultPdfMediaPlayerUserInterface.PagesPerFrame + 1, 0)]
    [InlineData(DefaultPdfMediaPlayerUserInterface.PagesPerFrame + 1, 1)]
    [InlineData(750, 2)]
    [InlineData(750, 5)]
    public void A_document_keeps_its_length_at_each_width_while_its_pages_come(int count, int resizedAfter)
    {
        using var stage = new ViewerDriver();
        Vector2[] shapes = [new(842, 595), new(595, 842), new(842, 120), new(0, 0), new(595, 1684)];
        // As 7 and 5 share no factor, the index runs 0, 2, 4, 1, 3 and repeats: five pages in a
        // row have five different shapes, and neighbours never match.
        using var pages = new GatedPages([.. Enumerable.Range(0, count).Select(i => shapes[i * 7 % shapes.Length])]);
        pages.Gate.Set();
        Decoders.Pdf = file =>
        {
            file.Dispose();
            return pages;
        };
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "report.pdf"), [1]);
        stage.Viewer.OpenMedia([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "report.pdf" }], 0);
        stage.Until(() => stage.Played.Count > 0);
        var ui = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!;

        // The length of each frame from the one after the window last changed; a width changes it once.
        var (lengths, widths, frame) = (new List<float>(), new HashSet<float>(), 0);
        // The second condition keeps the loop going when the pages are complete early, so that the
        // resize still happens. It also gives at least one frame, and so one length and one width,
        // when resizedAfter is 0.
        for (; Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length < count || frame <= resizedAfter; frame++)
        {
            // Zero means that the window keeps its size. On a resize the old lengths are dropped,
            // since a new width gives new page heights, but the widths are kept so that exactly
            // two can be expected.
            if (frame == resizedAfter && resizedAfter > 0)
            {
                Screen.Resize(390, 844);
                lengths.Clear();
            }

            stage.Step();
            lengths.Add(ui.slider.Overflow.y);
            widths.Add(((RectTransform)ui.pageLayout).Rect.width);
            // At least one page a frame is required, which also ends the loop if pages stop
            // coming.
            Assert.True(frame < count, "the pages never came whole");
        }

        stage.Step();
        // What holds the room for missing pages must be gone once they are here. It is recognised
        // by its type name as text, so a rename of the type has to be carried over to this line.
        Assert.DoesNotContain(ui.pageLayout.GetComponents<Component>(), part => part.GetType().Name == "PagesToCome");
        Assert.All(lengths, length => Assert.Equal(ui.slider.Overflow.y, length));
        Assert.Equal(resizedAfter > 0 ? 2 : 1, widths.Count);

        var column = (RectTransform)ui.pageLayout;
        var (spacing, padding) = (column.GetComponent<Stage.UI.LinearLayout>()!.Spacing, column.GetComponent<Stage.UI.LinearLayout>()!.Padding);
        var made = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();

        // Places read through the world, where a long column's far end holds a few bits less.
        var (top, near) = (column.Rect.YMax - padding.Top + spacing, 2e-6f * column.Rect.height + 0.01f);
        // top starts one spacing above the inner edge of the padding, so the first page passes the
        // same check as the others. The tolerance grows with the column: at a height of 100,000 it
        // is 0.21.
        for (int i = 0; i < count; i++)
        {
            // The place is measured in the column's space for position, the page's own rectangle
            // for size, so the size does not suffer from the rounding of a far position.
            var (place, own, size) = (((RectTransform)made[i].Transform).RectIn(column), ((RectTransform)made[i].Transform).Rect, pages.PageSizes[i]);
            Assert.Equal(column.Rect.width - padding.Along(Stage.UI.Axis.Horizontal), own.width);
            // Height is width over the page's ratio: 595 by 1684 at a width of 300 gives about
            // 849. The page of 0 by 0 divides to NaN and counts as square.
            Assert.Equal(own.width / (size.x / size.y is var ratio && float.IsNaN(ratio) ? 1 : Maths.Clamp(ratio, 0.001f, 1000)), own.height, 0.001f);
            Assert.Equal(top - spacing, place.YMax, near);
            top = place.YMin;
        }

        // After the loop top is the lower edge of the last page. Only the bottom padding may lie
        // below it, so no held room is left over.
        Assert.Equal(column.Rect.YMin + padding.Bottom, top, near);
        Assert.True(stage.Sees($"1/{count}"));
    }

    /// <summary>Closed while its pages come and scrolled, a long document leaves nothing behind, and opens again whole.</summary>
    [Fact]
    public void A_long_document_closed_while_its_pages_come_leaves_nothing_and_opens_again()
    {
        using var stage = new ViewerDriver();
        using var pages = new GatedPages(1000);
        pages.Gate.Set();
        Decoders.Pdf = file =>
        {
            file.Dispose();
            return pages;
        };
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "report.pdf"), [1]);
        // The same media object is opened twice, so anything that the first showing left in it
        // would show in the second.
        PdfMedia[] report = [new() { Source = MediaSource.PersistentDataPath, FilePath = "report.pdf" }];
        int objects = Scenes.AllObjects(includeInactive: true).Count();

        stage.Viewer.OpenMedia(report, 0);
        stage.Until(() => stage.Played.Count > 0);
        var slider = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider;
        // Taken while most pages are still missing and compared exactly with the complete document
        // at the end.
        var length = slider.Overflow.y;
        slider.VerticalPosition = 0.25f;
        stage.Step(2);
        // Makes sure that the close really interrupts the making of pages. If they all came within
        // these frames, the test would prove nothing.
        Assert.InRange(Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length, 1, 999);
        stage.Close();
        Assert.Equal(objects, Scenes.AllObjects(includeInactive: true).Count());

        stage.Show(report);
        Assert.Equal(1000, Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length);
        Assert.Equal(length, Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!.slider.Overflow.y);
        Assert.True(stage.Sees("1/1000"));
        Assert.Empty(stage.Failures);
    }

    /// <summary>A reader who scrolls to the middle before those pages are made reads the right number.</summary>
    [Fact]
    public void The_middle_of_a_long_document_can_be_reached_while_its_pages_are_still_being_made()
    {
        using var stage = new ViewerDriver();
        using var pages = new GatedPages(2000);
        pages.Gate.Set();
        Decoders.Pdf = file =>
        {
            file.Dispose();
            return pages;
        };
        File.WriteAllBytes(Path.Combine(stage.StoragePath, "report.pdf"), [1]);
        stage.Viewer.OpenMedia([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "report.pdf" }], 0);
        // Waits for a scroll length rather than for the medium to be played, to scroll at the
        // earliest moment at which there is something to scroll.
        stage.Until(() => Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>() is { } shown && shown.slider.Overflow.y > 0);
        var ui = Scenes.FindComponent<DefaultPdfMediaPlayerUserInterface>()!;
        ui.slider.VerticalPosition = 0.5f;
        stage.Step();
        var early = ui.pageText.Text;
        // The middle of 2000 pages is about page 1000, so with fewer made the counter must rest on
        // the sizes alone.
        Assert.True(Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length < 1000, "the pages in view were made already");

        stage.Until(() => stage.Played.Count > 0 && Scenes.FindComponents<DefaultPdfMediaPlayerPage>().Length == 2000);
        stage.Step();
        Assert.Equal(ui.pageText.Text, early);
        // The counter starts at 1 and the components at 0, so "1000/2000" gives index 999.
        int current = int.Parse(early.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture) - 1;
        Assert.InRange(current, 990, 1010);
        // The page was scrolled to before it existed, and must still be drawn with no further
        // scroll. The components are looked up again because the early ones did not include it.
        stage.Until(() => Scenes.FindComponents<DefaultPdfMediaPlayerPage>()[current].rawImage.Texture is not null);
    }

    [Fact]
    public void A_document_shorter_than_the_screen_shows_all_its_pages()
    {
        using var stage = new ViewerDriver();
        using (var file = SKDocument.CreatePdf(Path.Combine(stage.StoragePath, "strip.pdf")))
        {
            // At a width of 1280 a strip of 842 by 120 is about 182 high, so three take some 547
            // and nothing needs to scroll. Drawing therefore cannot wait for a scroll.
            for (int i = 0; i < 3; i++)
                file.BeginPage(842, 120).DrawText($"Strip {i + 1}", 60, 100, SKTextAlign.Left, new SKFont { Size = 80 }, new SKPaint());
        }

        stage.Show([new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = "strip.pdf" }]);
        var pages = Scenes.FindComponents<DefaultPdfMediaPlayerPage>();
        stage.Until(() => pages.All(page => page.rawImage.Texture is not null));
        Assert.True(stage.Sees("1/3"));
    }

    [Fact]
    public void A_video_moves_only_once_it_is_started()
    {
        using var stage = new ViewerDriver();
        // The player is used without the viewer, so that loading and starting are two separate
        // steps.
        var player = new FlatVideoMediaPlayer();
        stage.Await(player.Load(Scenes.Active));
        stage.Await(player.LoadMedia(new FlatVideoMedia { Source = MediaSource.PersistentDataPath, VideoPath = Film(stage) }, null));
        var texture = Scenes.FindComponent<VideoPlayer>()!.Texture;
        // Version serves as the sign of a new frame: it must stand still for a second after
        // loading and move only after Start.
        int still = texture.Version;

        stage.Advance(1);
        Assert.Equal((still, 160, 90), (texture.Version, texture.Width, texture.Height));
        player.Start();
        stage.Until(() => texture.Version > still + 5);
    }

    [Theory]
    [InlineData("pdf", "pdf bad corrupted")]
    [InlineData("picture", "Can't load texture from path ")]
    [InlineData("video", "")]
    [InlineData("link", "No player")]
    [InlineData("long pdf", "pdf bad has 5001 pages, more than the 5000")]
    [InlineData("locked pdf", "The document needs a password.")]
    public void What_cannot_be_shown_is_reported_and_can_be_closed(string kind, string message)
    {
        using var stage = new ViewerDriver();

        // As a video this is a script that names a sound one, and it must not be followed.
        File.WriteAllText(Path.Combine(stage.StoragePath, "bad"), $"ffconcat version 1.0\nfile {(kind == "video" ? Film(stage) : "")}\n");
        // These two kinds need a file that is a real PDF, so the text written above is replaced:
        // 5001 pages, one over the limit named in the message, or one locked page.
        if (kind is "long pdf" or "locked pdf")
            File.WriteAllBytes(Path.Combine(stage.StoragePath, "bad"), TestDocument.Pdf(kind == "long pdf" ? 5001 : 1, kind == "locked pdf"));
        AbstractMedia medium = kind switch
        {
            "pdf" or "long pdf" or "locked pdf" => new PdfMedia { FilePath = "bad" },
            "picture" => new FlatImageMedia { TexturePath = "bad" },
            "video" => new FlatVideoMedia { VideoPath = "bad" },
            _ => new URLMedia(),
        };
        medium.Source = MediaSource.PersistentDataPath;

        stage.Viewer.OpenMedia(medium);
        // Show would fail the test at the first error, so the viewer is opened directly and the
        // error awaited.
        stage.Until(() => stage.Failures.Count > 0);
        stage.Close();

        // Single demands one report: an error raised twice fails as much as none. Only the start
        // is compared, as a path or other detail may follow.
        Assert.StartsWith(message, Assert.Single(stage.Failures).Message);
    }

    /// <summary>What a file's path holds is no escape: each player opens the very file that it is given.</summary>
    [Fact]
    public void Every_player_opens_the_file_of_its_path_whatever_its_name_holds()
    {
        using var stage = new ViewerDriver();
        // Decoded as a URL, "%2E%2E" would become ".." and "a%41.png" would become "aA.png", which
        // lead elsewhere. FullName makes the paths below absolute.
        var folder = Directory.CreateDirectory(Path.Combine(stage.StoragePath, "a.b", "%2E%2E")).FullName;
        File.Move(Path.Combine(stage.StoragePath, Picture<FlatImageMedia>(stage, 100).TexturePath!), Path.Combine(folder, "a%41.png"));
        File.WriteAllBytes(Path.Combine(folder, "report%2E2024.pdf"), TestDocument.Pdf());
        File.Move(Path.Combine(stage.StoragePath, Film(stage)), Path.Combine(folder, "film%7E1.mp4"));

        stage.Show(
        [
            new FlatImageMedia { Source = MediaSource.PersistentDataPath, TexturePath = Path.Combine(folder, "a%41.png") },
            new PdfMedia { Source = MediaSource.PersistentDataPath, FilePath = Path.Combine(folder, "report%2E2024.pdf") },
            new FlatVideoMedia { Source = MediaSource.PersistentDataPath, VideoPath = Path.Combine(folder, "film%7E1.mp4") },
        ]);
        Assert.Equal(100, Shown().Texture!.Width);
        foreach (var next in new[] { 2, 3 })
        {
            stage.Click("NextMedia");
            // A failure ends the wait as well, so the next line shows the error itself instead of
            // a time-out.
            stage.Until(() => stage.Played.Count == next || stage.Failures.Count > 0);
            Assert.Empty(stage.Failures);
        }
    }

    [Fact]
    public void A_drag_turns_a_panorama_within_its_limits()
    {
        using var stage = new ViewerDriver();
        VirtualDisplay.UseInThisProcess();
        // The colours are read from the screen, so a window has to be open to draw into.
        using var window = new DesktopHost("Panorama", 1280, 800);
        stage.Show([Picture<RoundImageMedia>(stage, 200)]);
        var camera = Scenes.FindComponent<Camera360>()!;
        Assert.Equal(SKColors.Teal, Middle());

        // Six drags of 600 pixels ask for more than the camera may turn. It has to stop looking
        // straight down, and not roll over.
        for (int i = 0; i < 6; i++)
            stage.Drag(new Vector2(640, 100), new Vector2(640, 700));

        Assert.Equal(Camera360OrientationMode.Finger, camera.Camera360OrientationMode);
        Assert.True(camera.Transform.Forward.y < -0.999f);
        Assert.Equal(SKColors.Orange, Middle());
        InputQueue.Press(Key.LeftControl);
        // With the control key held, the drag acts as a pinch. It narrows the field of view to its
        // limit of 30 degrees instead of turning the camera.
        stage.Drag(new Vector2(400, 400), new Vector2(1000, 400));
        Assert.Equal(30, camera.cameraComponent.FieldOfView, tolerance: 0.01);

        static SKColor Middle()
        {
            using var screen = Graphics.Device!.ReadScreen();
            using var picture = SKBitmap.FromImage(screen).SaveAs("media-panorama");
            return picture.GetPixel(640, 300);
        }
    }

    [Fact]
    public void A_panorama_on_a_dense_display_is_drawn_at_the_screen_size()
    {
        using var stage = new ViewerDriver();
        Screen.Resize(640, 400, scale: 2);
        stage.Show([Picture<RoundImageMedia>(stage, 200)]);

        var target = Scenes.FindComponent<Camera360>()!.cameraComponent.TargetTexture!;
        // The expected size is the one given to Resize, neither doubled nor halved by the scale of
        // 2.
        Assert.Equal((640, 400), (target.Width, target.Height));
    }

    private static Stage.UI.RawImage Shown() => Scenes.FindComponent<AbstractPictureUserInterface>()!.image!;

    /// <summary>
    /// The width names the file, so two pictures of one width in a folder are one file. Rows 0 to
    /// 59 are teal and 60 to 99 orange, which lets a test tell up from down by colour.
    /// </summary>
    private static T Picture<T>(StageDriver stage, int width) where T : AbstractImageMedia, new()
    {
        using var bitmap = new SKBitmap(width, 100);
        bitmap.Erase(SKColors.Teal);
        bitmap.Erase(SKColors.Orange, new SKRectI(0, 60, width, 100));
        File.WriteAllBytes(Path.Combine(stage.StoragePath, $"{width}.png"), bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        return new T { Source = MediaSource.PersistentDataPath, TexturePath = $"{width}.png" };
    }

    private static string Film(StageDriver stage)
    {
        string path = Path.Combine(stage.StoragePath, "film.mp4");
        // Needs ffmpeg on the path. Waiting for its exit leaves a finished file of three seconds
        // at 160 by 90. Without -y it does not overwrite, so call this once for a folder unless
        // the film was moved away.
        Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", "testsrc=size=160x90:duration=3", path]).WaitForExit();
        return "film.mp4";
    }

    /// <summary>
    /// Stands in for a decoded document: it knows the page sizes at once, but draws nothing until
    /// its gate is set.
    /// </summary>
    private sealed class GatedPages(IReadOnlyList<Vector2> sizes) : IPdfPages, IDisposable
    {
        public GatedPages(int count)
            : this([.. Enumerable.Repeat(new Vector2(842, 595), count)])
        {
        }

        public ManualResetEventSlim Gate { get; } = new();

        /// <summary>
        /// Filled by the drawing thread and read by the test, hence a concurrent queue; it keeps
        /// the order in which pages passed the gate.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<int> Drawn { get; } = [];

        public IReadOnlyList<Vector2> PageSizes { get; } = sizes;

        public SKImage Render(int page, int width, int height)
        {
            Gate.Wait();
            Drawn.Enqueue(page);
            using var bitmap = new SKBitmap(width, height);
            bitmap.Erase(SKColors.White);
            return SKImage.FromBitmap(bitmap);
        }

        /// <summary>
        /// Opens the gate and leaves the rest usable: a blocked Render can end, and the same
        /// instance can serve a document that is closed and opened again.
        /// </summary>
        public void Dispose() => Gate.Set();
    }

    private sealed class ViewerDriver : StageDriver
    {
        public ViewerDriver()
        {
            MediaDecoders.Register();
            MediaTemplates.Register();
            Kit.UiEvents().Add(new TouchInput());
            Viewer = new MediaViewer();
            Viewer.MediaPlayed += Played.Add;
            Viewer.ErrorOcurred += (error, _) => Failures.Add(error);
        }

        public MediaViewer Viewer { get; }

        public List<AbstractMedia> Played { get; } = [];

        public List<Exception> Failures { get; } = [];

        /// <summary>
        /// The list of played media grows across openings, so the wait is for one more than before
        /// and not for a fixed count. The half second comes after the failure check.
        /// </summary>
        public void Show(AbstractMedia[] media, int index = 0)
        {
            int before = Played.Count;
            Viewer.OpenMedia(media, index);
            Until(() => Played.Count > before || Failures.Count > 0);
            Assert.Empty(Failures);
            Advance(0.5f);
        }

        public void Close()
        {
            bool isClosed = false;
            // Subscribed before the click, so a close that completes within the click is not
            // missed.
            Viewer.Closed += () => isClosed = true;
            this.Click("CloseMedia");
            Until(() => isClosed);
        }
    }
}
