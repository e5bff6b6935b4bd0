using Stage;
using Stage.Desktop;

namespace Agorion.Journeys.Long;

/// <summary>
/// The application in a real window on the virtual display, against a local back end of its own, for one long journey. Every
/// screen it passes is left in artifacts/screens as "journey-NN-step", in the order met. No error may be logged on the way.
/// </summary>
public sealed class Journey : IDisposable
{
    private const string Title = "Agorion";

    private readonly string name;
    private readonly (int Width, int Height) size;
    private DesktopHost window;
    private int shots;

    public Journey(string name, int width = 1280, int height = 800)
    {
        this.name = name;
        size = (width, height);
        App = new AppDriver();
        VirtualDisplay.UseInThisProcess();
        window = new DesktopHost(Title, width, height);
    }

    public AppDriver App { get; }

    /// <summary>Leaves what the window shows, and fails at the first screen after an error.</summary>
    public void Shot(string step)
    {
        App.Look($"{name}-{++shots:00}-{step}");
        var errors = App.Entries.Where(entry => entry.Level >= LogLevel.Error).ToList();
        Assert.True(errors.Count == 0, $"Errors were logged before \"{step}\":\n{string.Join('\n', errors)}");
    }

    /// <summary>Quits, closing the window, and starts again as a new process would: same data folder, same keyring.</summary>
    public AppDriver Relaunch()
    {
        window.Dispose();
        App.Restart();
        window = new DesktopHost(Title, size.Width, size.Height);
        return App.Start();
    }

    public void Dispose()
    {
        using (App)
            window.Dispose();
    }
}
