using Agorion.ApiConsole;
using SkiaSharp;

namespace Agorion.Journeys.Long;

/// <summary>
/// The maintenance console as its own program and window, on its embedded demo back end, worked by real X input. Its buttons
/// report to the log alone, so the journey waits for what each one changes in the window: the inspector's sample, or the
/// Sync button that a filled array brings.
/// </summary>
public sealed class ConsoleJourney
{
    private const int Width = 1280;
    private const int Height = 800;

    private static readonly (int X, int Y) Login = (272, 81);
    private static readonly (int X, int Y) ListAccounts = (272, 269);
    private static readonly (int X, int Y) CheckupProjects = (100, 583);

    // The inspector's row of the sample account, the foot of the Account box, and the Question box below its buttons.
    private static readonly SKRectI SampleAccount = SKRectI.Create(840, 270, 420, 40);
    private static readonly SKRectI AccountSync = SKRectI.Create(204, 525, 136, 60);

    // The checkup of the projects reads the questions last.
    private static readonly SKRectI QuestionSync = SKRectI.Create(606, 255, 116, 60);

    [Fact]
    public void The_console_signs_in_lists_the_accounts_and_checks_the_projects()
    {
        using var stage = new StageDriver();

        // The demo town makes its media when the checkup first lists them, which takes long on a busy machine.
        File.WriteAllText(Path.Combine(stage.StoragePath, "settings.json"), System.Text.Json.JsonSerializer.Serialize(
            new Dictionary<string, double> { [ConsoleSettings.RequestTimeoutKey] = StageDriver.Patience }));
        using var window = new RealWindow(typeof(TestOpenApi).Assembly, "Agorion maintenance console",
            "--data-dir", stage.StoragePath);
        window.Resize(Width, Height);
        window.Until(() => window.PixelAt(Width - 1, Height - 1) != SKColors.Black);
        window.Screenshot("console-01-start").Dispose();

        ClickAndWait(window, Login, SampleAccount);
        window.Screenshot("console-02-signed-in").Dispose();
        ClickAndWait(window, ListAccounts, AccountSync);
        window.Screenshot("console-03-accounts").Dispose();
        ClickAndWait(window, CheckupProjects, QuestionSync);
        window.Screenshot("console-04-checkup").Dispose();

        Assert.DoesNotContain(window.Output, line => line.StartsWith("Error", StringComparison.Ordinal)
            || line.StartsWith("Exception", StringComparison.Ordinal));
        Assert.Equal(0, window.Quit());
    }

    private static void ClickAndWait(RealWindow window, (int X, int Y) button, SKRectI changes)
    {
        using var before = window.Capture();
        window.Click(button.X, button.Y);
        window.Until(() =>
        {
            using var now = window.Capture();
            for (var y = changes.Top; y < changes.Bottom; y++)
                for (var x = changes.Left; x < changes.Right; x++)
                    if (now.GetPixel(x, y) != before.GetPixel(x, y))
                        return true;
            return false;
        }, $"a change in {changes} after the click at {button}");
    }
}
