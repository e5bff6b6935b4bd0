/*
 * Measures the time from starting the application's process to its first visible frame, as a ratio
 * to the same time for a bare window. UntilFirstFrame starts either program on a fresh virtual
 * display and watches one pixel. The bare side is this very program, started with
 * BareWindowArgument, which Main passes on to ShowBareWindow.
 */
using System.Diagnostics;
using System.Reflection;
using Agorion.App;
using SkiaSharp;
using Stage.Desktop;

namespace Agorion.Benchmarks;

internal static class StartUpBudgets
{
    public const string BareWindowArgument = "--bare-window";

    [Budget("First frame, against a bare window's")]
    public static Result FirstFrame()
    {
        using var stage = new StageDriver();
        return Measure.Against(
            () => UntilFirstFrame(typeof(LaunchOptions).Assembly, "--data-dir", stage.StoragePath),
            () => UntilFirstFrame(typeof(StartUpBudgets).Assembly, BareWindowArgument),
            limit: 3);
    }

    /// <summary>The least that a program with a window, OpenGL and Skia can do.</summary>
    public static int ShowBareWindow()
    {
        using var window = new GlWindow("Bare", 1280, 800);
        using var canvas = new WindowCanvas(window);
        canvas.Surface.Canvas.Clear(SKColors.White);
        canvas.Show();
        // The window has to stay up until the measuring process has seen it; that process then
        // ends this one by killing it.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    // The display starts out black, so the first frame is the first other colour in the middle of it.
    private static double UntilFirstFrame(Assembly program, params string[] arguments)
    {
        using var display = new VirtualDisplay(1280, 800);
        var clock = Stopwatch.StartNew();
        // A null value takes WAYLAND_DISPLAY out of the child's environment, which leaves it
        // DISPLAY, the display made above.
        using var process = Process.Start(new ProcessStartInfo("dotnet", [program.Location, .. arguments])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
        })!;
        while (display.PixelAt(640, 400) == SKColors.Black)
        {
            if (process.HasExited || clock.Elapsed.TotalSeconds > StageDriver.Patience)
                throw new InvalidOperationException($"{program.GetName().Name} showed no frame within {StageDriver.Patience} s.");

            Thread.Sleep(5);
        }

        // Read before the kill, so that shutting down is not counted. The pixel is polled every 5
        // ms, so the figure can be late by about that much.
        var elapsed = clock.Elapsed.TotalMilliseconds;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return elapsed;
    }
}
