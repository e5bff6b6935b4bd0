/*
 * Starts the application as a process of its own and checks how it begins and ends. Launches with
 * bad options, an unusable data folder or no display must print one line with the reason and exit
 * with a code other than 0. A proper launch must draw a window of the size asked for and exit with
 * 0 when told to quit. ShownReason is tested directly: it drops a trailing quoted path and a final
 * full stop, but keeps quotes that belong to the message.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Agorion.App.Tests;

public class LaunchTests
{
    [Theory]
    [InlineData("--size 12", "--size takes")]
    [InlineData("--server ftp://town.example", "--server takes")]
    [InlineData("--colour", "--colour")]
    [InlineData("--data-dir /dev/null/data", "data folder")]
    [InlineData("--data-dir . --server http://127.0.0.1:9", "no display")]
    public void A_launch_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        // The arguments are split at spaces, so a case cannot hold a value with a space in it. The
        // null entries keep both display variables from the child, so the last case finds no
        // display on a desktop either.
        using var stage = new StageDriver();
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(LaunchOptions).Assembly.Location, .. arguments.Split(' ')])
            {
                WorkingDirectory = stage.StoragePath,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            })!;

        // The error stream is read to its end before the wait, since a child blocked on a full
        // pipe would never exit. Single fails on a second line.
        Assert.Contains(reason, Assert.Single(process.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        process.WaitForExit();
        Assert.NotEqual(0, process.ExitCode);
    }

    /// <summary>The dialog names the folder and ends the reason's sentence itself.</summary>
    [Theory]
    [InlineData("No space left on device : '/data/DemoBackend/port'", "No space left on device")]
    [InlineData("SQLite Error 10: 'disk I/O error'.", "SQLite Error 10: 'disk I/O error'")]
    [InlineData("Read-only file system", "Read-only file system")]
    public void The_reason_of_an_unusable_folder_is_shown_without_a_file_or_a_final_stop(string reason, string shown) =>
        Assert.Equal(shown, Program.ShownReason(reason));

    [Fact]
    public void The_application_opens_its_window_and_quits_on_sigterm()
    {
        using var stage = new StageDriver();
        using var window = new RealWindow(
            typeof(LaunchOptions).Assembly, "Agorion", "--size", "390x844", "--data-dir", stage.StoragePath);

        // The last pixel of the bottom right corner shows that the picture fills the whole window.
        window.Until(() => window.PixelAt(389, 843) != SKColors.Black);
        Assert.Equal((390, 844), window.Size);
        Assert.Equal(0, window.Quit());
    }
}
