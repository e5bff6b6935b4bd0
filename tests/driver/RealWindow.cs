using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Stage.Testing;

/// <summary>
/// A program running in a real window on a display of its own, worked by real mouse and keyboard events.
/// Coordinates are those of its screenshots: pixels from the top left.
/// </summary>
public sealed class RealWindow : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(StageDriver.Patience);

    private readonly VirtualDisplay display = new();
    private readonly ConcurrentQueue<string> output = new();
    private readonly Process program;
    private string window = "";

    /// <summary>Starts the program and waits for its window.</summary>
    public RealWindow(Assembly entry, string title, params string[] arguments)
    {
        FailureUnderWay.Watch();
        program = Start("dotnet", [entry.Location, .. arguments]);
        program.OutputDataReceived += Record;
        program.ErrorDataReceived += Record;
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            Until(() => (window = Send("search", "--onlyvisible", "--name", $"^{title}$").Trim()) != "");
            Send("windowmove", window, 0, 0, "windowfocus", "--sync", window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The lines that the program has printed so far, its log included.</summary>
    public IReadOnlyCollection<string> Output => output;

    public (int Width, int Height) Size
    {
        get
        {
            var geometry = Send("getwindowgeometry", window).Split("Geometry:")[1].Split('x');
            return (int.Parse(geometry[0]), int.Parse(geometry[1]));
        }
    }

    public void MoveMouse(int x, int y) => Send("mousemove", x, y);

    /// <summary>Buttons: 1 left, 2 middle, 3 right, 4 and 5 the wheel up and down.</summary>
    public void Click(int x, int y, int button = 1) => Send("mousemove", x, y, "click", button);

    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 8)
    {
        Send("mousemove", fromX, fromY, "mousedown", 1);
        for (var step = 1; step <= steps; step++)
            MoveMouse(fromX + (toX - fromX) * step / steps, fromY + (toY - fromY) * step / steps);
        Send("mouseup", 1);
    }

    public void Type(string text) => Send("type", "--delay", 30, "--", text);

    /// <summary>X key names, such as "Return", "shift+Tab" or "ctrl+a".</summary>
    public void Press(params string[] keys) => Send(["key", .. keys]);

    public void Resize(int width, int height) => Send("windowsize", "--sync", window, width, height);

    public SKBitmap Capture()
    {
        var (width, height) = Size;
        return display.Capture(width, height);
    }

    /// <summary>Also leaves the picture in artifacts/screens.</summary>
    public SKBitmap Screenshot(string name) => Capture().SaveAs(name);

    public SKColor PixelAt(int x, int y) => display.PixelAt(x, y);

    public void UntilPrinted(string text) => Until(() => output.Any(line => line.Contains(text, StringComparison.Ordinal)), text);

    /// <summary>Waits on the wall clock, up to <see cref="StageDriver.Patience"/>, until the condition holds.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (program.HasExited || clock.Elapsed > patience)
                throw new TimeoutException($"Never true: {description}\n{string.Join('\n', output)}");

            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Stops the program until the result is disposed. What is sent meanwhile reaches it all at once, as in one slow frame.
    /// </summary>
    public IDisposable Frozen()
    {
        VirtualDisplay.Hold(program, true);
        return new Thaw(program);
    }

    /// <summary>Sends SIGTERM.</summary>
    /// <returns>The exit code.</returns>
    public int Quit()
    {
        VirtualDisplay.Terminate(program);
        if (!program.WaitForExit(patience))
            throw new TimeoutException("The program did not quit.");

        // Only this form waits for the last of the output.
        program.WaitForExit();
        return program.ExitCode;
    }

    /// <summary>Runs any xdotool command on this display, and returns what it prints.</summary>
    public string Send(params object[] command)
    {
        using var tool = Start("xdotool", command.Select(word => $"{word}"));
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed;
    }

    public void Dispose()
    {
        // Taken first: within the cleanup's own catch, the exception being handled is the cleanup's.
        var failure = FailureUnderWay.Current;
        try
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
            program.Dispose();
            display.Dispose();
        }
        catch (Exception error) when (failure is not null)
        {
            throw new AggregateException(failure, error);
        }
    }

    private void Record(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            output.Enqueue(line.Data);
    }

    private sealed class Thaw(Process program) : IDisposable
    {
        public void Dispose() => VirtualDisplay.Hold(program, false);
    }

    private Process Start(string file, IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(file, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = "C.UTF-8" },
    })!;
}
