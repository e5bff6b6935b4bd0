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
    // Tall enough for the inspector, which shows the sample account.
    private const int Width = 1280;
    private const int Height = 1000;

    private static readonly (int X, int Y) Login = (384, 81);
    private static readonly (int X, int Y) ListAccounts = (384, 269);
    private static readonly (int X, int Y) CheckupProjects = (138, 583);
    private static readonly SKRectI SampleAccount = SKRectI.Create(16, 790, 600, 120);
    private static readonly SKRectI AccountSync = SKRectI.Create(280, 540, 200, 26);

    // The checkup of the projects reads the questions last.
    private static readonly SKRectI QuestionSync = SKRectI.Create(912, 262, 176, 26);

    [Fact]
    public void The_console_signs_in_lists_the_accounts_and_checks_the_projects()
    {
        using var stage = new StageDriver();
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
        });
    }
}
