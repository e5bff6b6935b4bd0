/*
 * Measures the user interface: the processor time of a still screen, the painting of cards against
 * bare Skia, and how the cost of a long list depends on its rows. ShowList opens the list that
 * three of the budgets use and returns its scroll view. The painting budgets call a UiPainter
 * directly, Update before Paint or before counting, while the still screen runs in a DesktopHost's
 * own loop and is watched from a frame subscription. BareCards prepares the drawing that the
 * painted cards are compared with.
 */
using System.Diagnostics;
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Orvelle.UI;
using Silk.NET.OpenGL;
using SkiaSharp;
using Stage.Desktop;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.Benchmarks;

internal static class UiBudgets
{
    private const string Note = "Open for comment";

    [Budget("Still screen among 70 closed ones: share of one core")]
    public static Result StillScreen()
    {
        const float seconds = 3;
        using var stage = new StageDriver();
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("Still");
        for (var i = 0; i < 70; i++)
            NewScreen<UserInterface>(Stacking.Screens, _ => FormPage(null, Title("Closed"), Field("Name", out var _)));
        ShowList(stage, rows: 60);

        // The first seconds are left to the compiler's threads.
        (TimeSpan Used, long At, int Paints)? start = null;
        var (share, settled) = (0.0, Time.Now + seconds);
        // Nothing is read for the first 3 s. The first frame after that stores the starting
        // values, which ??= keeps from being overwritten, and the first frame from 6 s on works
        // out the share and quits.
        using var watch = Stage.Streams.Frames.EveryUpdate.Subscribe(_ =>
        {
            if (Time.Now > settled)
                start ??= (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp(), host.PaintCount);
            if (start is not var (used, at, paints) || Time.Now < settled + seconds)
                return;

            // Processor time of the whole process over time passed: 0.15 s used in 3 s is 0.05,
            // printed as 5 %. If anything was painted in between, the screen was not still, and
            // NaN, which is not <= any limit, makes the budget missed.
            share = paints == host.PaintCount
                ? (Environment.CpuUsage.TotalTime - used) / Stopwatch.GetElapsedTime(at)
                : double.NaN;
            Application.Quit();
        });
        // Runs until the subscription above calls Quit; only then does share hold its value.
        host.Run();
        return Result.Absolute(100 * share, limit: 10, "%");
    }

    [Budget("Painting 60 cards, against bare Skia")]
    public static Result Cards()
    {
        using var stage = new StageDriver();
        VirtualDisplay.UseInThisProcess();
        using var window = new GlWindow("Cards", Screen.Width, Screen.Height);
        using var surface = new WindowCanvas(window);
        using var gl = GL.GetApi(GlWindow.FindFunction);
        using var painter = new UiPainter();
        var cards = SceneObject.Build(() =>
        {
            SceneObject[] made = [.. Enumerable.Range(0, 60).Select(i => Card(Strong($"Project {i}"), Caption(Note)).Spaced(0))];
            Layer("Cards", 0, Box("Grid", new GridLayout { CellSize = new(204, 72), Spacing = new(8, 8) }).Fill()
                .Containing(made));
            return made;
        });
        // Has to come before BareCards, which reads the places of the cards from their transforms.
        stage.Step();

        // Both sides get the same clearing, flushing and waiting for the GPU, so that they differ
        // only in how the cards are drawn.
        Action Frame(Action<SKCanvas> draw) => () =>
        {
            surface.Surface.Canvas.Clear(Palette.Page.ToSkia());
            draw(surface.Surface.Canvas);
            surface.Context.Flush(submit: true);
            gl.Finish();
        };

        void Paint(SKCanvas canvas)
        {
            painter.Update();
            painter.Paint(canvas);
        }

        return Measure.Against(Frame(Paint), Frame(BareCards(cards)), limit: 2);
    }

    [Budget("Scrolling 1,000 rows: graphics painted, against 30 rows")]
    public static Result RowsPainted()
    {
        static double Painted(int rows)
        {
            using var stage = new StageDriver();
            using var painter = new UiPainter();
            ShowList(stage, rows).VerticalPosition = 0.5f;
            stage.Step();
            painter.Update();
            return painter.VisibleGraphics.Count();
        }

        // Here the figures are counts, not times. If 30 rows gave 100 graphics, 1,000 rows could
        // give 110 at the most, so rows out of view must not be among the visible graphics.
        return new Result(Painted(1000), Painted(30), Limit: 1.1, "");
    }

    [Budget("Scrolling 1,000 rows: a frame's work before painting")]
    public static Result ScrollFrame()
    {
        using var stage = new StageDriver();
        using var painter = new UiPainter();
        ShowList(stage, rows: 1000);
        var turn = 0;
        var milliseconds = Measure.Milliseconds(() =>
        {
            // Turns 0 to 99 scroll one way and 100 to 199 the other, so that the list keeps moving
            // however many runs are made, instead of resting at an end.
            stage.Scroll(Screen.Size / 2, turn++ % 200 < 100 ? -1 : 1);
            // Update without Paint: the drawing itself stays out of the figure.
            painter.Update();
        });
        return Result.Absolute(milliseconds, limit: 4);
    }

    private static ScrollView ShowList(StageDriver stage, int rows)
    {
        static SceneObject Project(int number) =>
            RowButton(out Button _, Column(Strong($"Project {number}"), Caption(Note)).Spaced(0)
                .Grow(), Icon(IconKind.ChevronRight));

        UiEvents();
        var screen = NewScreen<UserInterface>(Stacking.Screens, _ => Page(null, [.. Enumerable.Range(0, rows).Select(Project)]));
        screen.Open();
        stage.Hover(Screen.Size / 2);
        // Half a second for the opened screen to settle before a caller scrolls or measures it.
        stage.Advance(0.5f);
        return screen.GetComponentInChildren<ScrollView>()!;
    }

    /// <summary>The same shapes and words, with everything worked out beforehand.</summary>
    private static Action<SKCanvas> BareCards(SceneObject[] cards)
    {
        static SKFont FontOf(TypeStyle style) =>
            new(SKTypeface.FromFamilyName(style.Font.Family, style.Font.Weight, 5, SKFontStyleSlant.Upright),
                style.Size)
            { Subpixel = true };

        var (strong, caption) = (FontOf(TypeScale.Strong), FontOf(TypeScale.Caption));
        var ground = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var edge = new SKPaint { IsAntialias = true, Color = Palette.Line.ToSkia(), IsStroke = true, StrokeWidth = 1 };
        var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia() };
        var note = SKTextBlob.Create(Note, caption);
        var drawn = cards.Select((card, i) =>
        {
            var place = ((RectTransform)card.Transform).ScreenBounds;
            // ScreenBounds counts y upwards from the bottom and Skia downwards from the top: on a
            // screen 800 high, a card whose YMax is 790 starts at 10.
            return (SKRect.Create(place.x, Screen.Height - place.YMax, place.width, place.height),
                SKTextBlob.Create($"Project {i}", strong));
        }).ToArray();

        return canvas =>
        {
            foreach (var (box, name) in drawn)
            {
                canvas.DrawRoundRect(box, Metrics.CardRadius, Metrics.CardRadius, ground);
                // A stroke lies half on each side of its path. Drawn in by half its width of 1, it
                // stays inside the card's box.
                canvas.DrawRoundRect(SKRect.Inflate(box, -0.5f, -0.5f), Metrics.CardRadius, Metrics.CardRadius, edge);
                canvas.DrawText(name, box.Left + Gap.M, box.Top + 33, ink);
                canvas.DrawText(note, box.Left + Gap.M, box.Top + 52, ink);
            }
        };
    }
}
