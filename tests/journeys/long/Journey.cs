using System.Diagnostics;
using Stage;
using Stage.Desktop;
using Stage.Streams;

namespace Agorion.Journeys.Long;

/// <summary>
/// The application in a real window on the virtual display, against a local back end of its own, for one long journey. Every
/// screen it passes is left in artifacts/screens as "journey-NN-step", in the order met. No error may be logged on the way.
/// The driver's steps work it through the input queue that the window feeds; <see cref="ClickInWindow(string, int?)"/> and
/// <see cref="TypeInWindow"/> go one step further out, through the display's own mouse and keyboard.
/// </summary>
public sealed class Journey : IDisposable
{
    private const string Title = "Agorion";

    private readonly string name;
    private readonly (int Width, int Height) size;
    private DesktopHost window;
    private int shots;
    private string? windowId;

    public Journey(string name, int width = 1280, int height = 800)
    {
        this.name = name;
        size = (width, height);
        App = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        try
        {
            window = new DesktopHost(Title, width, height);
        }
        catch
        {
            App.Dispose();
            throw;
        }
    }

    public AppDriver App { get; }

    /// <summary>Leaves what the window shows, and fails at the first screen after an error.</summary>
    public void Shot(string step)
    {
        App.Look($"{name}-{++shots:00}-{step}");
        var errors = App.Entries.Where(entry => entry.Level >= LogLevel.Error).ToList();
        Assert.True(errors.Count == 0, $"Errors were logged before \"{step}\":\n{string.Join('\n', errors)}");
    }

    /// <summary>
    /// Clicks the control with this text or name, found as <see cref="UiInput.Click(StageDriver, string, int?)"/> finds it, by a
    /// real click on the display, which reaches the application through its window's events.
    /// </summary>
    public void ClickInWindow(string text, int? index = null) => ClickInWindow(App.PointOf(text, index));

    /// <param name="point">Screen pixels from the bottom left, as Stage counts them.</param>
    public void ClickInWindow(Vector2 point)
    {
        var released = false;
        using (Frames.Subscribe(FramePhase.UiEvents, () => released |= Mouse.WentUp(MouseButton.Left)))
        {
            Display("mousemove", "--window", WindowId(), $"{Maths.RoundToInt(point.x)}",
                $"{Screen.Height - Maths.RoundToInt(point.y)}", "click", "1");
            App.Until(() =>
            {
                window.PumpEvents();
                return released;
            }, description: $"the click at {point} reached the application");
        }

        App.Step();
    }

    /// <summary>Types on the display's keyboard into whatever has the focus, and waits until the text has arrived.</summary>
    public void TypeInWindow(string text)
    {
        var typed = "";
        using (Frames.Subscribe(FramePhase.UiEvents, () =>
               {
                   foreach (var key in Keyboard.Events.Where(key => key.Kind == KeyEventKind.Text))
                       typed += key.Text;
               }))
        {
            Display("type", "--delay", "10", "--", text);
            App.Until(() =>
            {
                window.PumpEvents();
                return typed == text;
            }, description: $"\"{text}\" was typed");
        }

        App.Step();
    }

    /// <summary>Quits, closing the window, and starts again as a new process would: same data folder, same keyring.</summary>
    public AppDriver Relaunch()
    {
        window.Dispose();
        App.Restart();
        window = new DesktopHost(Title, size.Width, size.Height);
        windowId = null;
        return App.Start();
    }

    private string WindowId() => windowId ??= Display("search", "--name", $"^{Title}$").Trim();

    private static string Display(params string[] command)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', command)} failed.");
        return printed;
    }

    public void Dispose()
    {
        using (App)
            window.Dispose();
    }
}
