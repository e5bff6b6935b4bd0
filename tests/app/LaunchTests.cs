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
        using var stage = new StageDriver();
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(LaunchOptions).Assembly.Location, .. arguments.Split(' ')])
            {
                WorkingDirectory = stage.StoragePath,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            })!;

        Assert.Contains(reason, Assert.Single(process.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        process.WaitForExit();
        Assert.NotEqual(0, process.ExitCode);
    }

    [Fact]
    public void The_application_opens_its_window_and_quits_on_sigterm()
    {
        using var stage = new StageDriver();
        using var window = new RealWindow(
            typeof(LaunchOptions).Assembly, "Agorion", "--size", "390x844", "--data-dir", stage.StoragePath);

        window.Until(() => window.PixelAt(389, 843) != SKColors.Black);
        Assert.Equal((390, 844), window.Size);
        Assert.Equal(0, window.Quit());
    }
}
