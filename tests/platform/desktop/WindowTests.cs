/*
 * Runs the InputEcho program in a window of its own, sends it pointer, key, resize and hide
 * events, and waits for the lines that it prints. The waits keep the steps in order, since the
 * program answers in its own time.
 */
using SkiaSharp;

namespace Stage.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void Real_events_reach_stage_and_sigterm_quits_cleanly()
    {
        using var window = new RealWindow(typeof(InputEcho).Assembly, "Echo");
        window.Until(() => window.PixelAt(399, 299) == SKColors.Red);

        // The pointer's y counts down from the top and the echo's up from the bottom: in a window
        // 300 high, 100 becomes 200 and 50 becomes 250.
        window.Drag(30, 100, 500, 50);
        window.UntilPrinted("down 30 200");
        window.UntilPrinted("up 500 250");
        window.Click(50, 50, button: 4);
        window.UntilPrinted("wheel 1");

        window.Press("shift+Tab", "KP_Enter", "ctrl+a");
        window.Type("Hi 5");
        Assert.All(["key Shift Tab", "key None KeypadEnter", "key Control A", "typed Hi 5"], window.UntilPrinted);

        window.Resize(390, 844);
        window.UntilPrinted("resized 390x844");
        window.Until(() => window.PixelAt(389, 843) == SKColors.Red);

        window.Send("search", "--name", "^Echo$", "windowunmap");
        window.UntilPrinted("paused True");
        window.Send("search", "--name", "^Echo$", "windowmap");
        window.UntilPrinted("paused False");
        window.Until(() => window.PixelAt(389, 843) == SKColors.Red);

        Assert.Equal(0, window.Quit());
        Assert.Contains("quitting", window.Output);
    }
}
