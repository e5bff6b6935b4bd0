using SkiaSharp;

namespace Agorion.ApiConsole.Tests;

/// <summary>The console as its developer meets it: its own window, on the embedded demo back end.</summary>
public class WindowTests
{
    [Fact]
    public void The_console_signs_in_lists_settings_and_offers_to_sync_them()
    {
        using var stage = new StageDriver();
        using var window = new RealWindow(typeof(TestOpenApi).Assembly, "Agorion maintenance console",
            "--data-dir", stage.StoragePath);
        window.Until(() => window.PixelAt(1279, 799) != SKColors.Black);
        var syncPlace = (X: 408, Y: 305);
        var before = window.PixelAt(syncPlace.X, syncPlace.Y);

        // "Login", then "List" of settings.
        window.Click(272, 81);
        window.Click(408, 51);
        // The embedded back end hashes passwords as a real one does, so the login takes a moment.
        window.Until(() => window.PixelAt(syncPlace.X, syncPlace.Y) != before);
        window.Screenshot("console");

        // The inspector shows the sample account that the login filled; "Logout" logs in the pane and the terminal.
        window.Click(850, 313);
        window.Screenshot("console-inspector");
        window.Click(272, 111);
        window.UntilPrinted("OK");
        Assert.DoesNotContain(window.Output, line => line.StartsWith("Exception", StringComparison.Ordinal));
        Assert.Equal(0, window.Quit());
    }
}
