/*
 * Runs the embedded test-summary.awk over made-up logs and checks the text it prints and its exit
 * code. Logs builds each log from the sample lines Good, Bad and Other, joined or cut in different
 * ways. The test writes the script and the log into the StageDriver's storage folder, starts awk
 * on them and waits for its end before it reads the output.
 */
using System.Diagnostics;

namespace Agorion.App.Tests;

/// <summary>
/// The summary that closes ./test, read from the log of "dotnet test", where the test projects run side by side and print into
/// one another's lines.
/// </summary>
public class TestSummaryTests
{
    private const string Good = "Passed!  - Failed:     0, Passed:    13, Skipped:     1, Total:    14, Duration: 6 s";
    private const string Bad = "Failed!  - Failed:     2, Passed:     4, Skipped:     0, Total:     6, Duration: 1 m 24 s";
    private const string Other = "No test matches the given testcase filter `Map` in /work/wt-1/artifacts/bin/C.Tests/release/C.Tests.dll";

    /// <summary>
    /// The columns are form, log, printed summary and exit code. Good and Bad together give 13 + 4
    /// passed, 0 + 2 failed and 1 + 0 skipped. Failures also count where no figure states them: two
    /// Good lines beside an aborted run give 1 failed, and a project that ran 0 tests adds 1.
    /// </summary>
    public static TheoryData<string, string, string, int> Logs => new()
    {
        { "each on its own line", $"{Good} - A.Tests.dll (net10.0)\n{Bad} - B.Tests.dll (net10.0)", "17 passed, 2 failed, 1 skipped", 1 },
        { "all passed", $"{Good} - A.Tests.dll (net10.0)\n{Good} - B.Tests.dll (net10.0)", "26 passed, 0 failed, 2 skipped", 0 },
        { "two on one line", $"{Good} - A.Tests.dll (net10.0){Good} - B.Tests.dll (net10.0)", "26 passed, 0 failed, 2 skipped", 0 },
        { "one cut by another's line", $"{Good}{Other}\n\n - A.Tests.dll (net10.0)\n{Good} - B.Tests.dll (net10.0)", "26 passed, 0 failed, 2 skipped", 0 },
        { "two cut at once", $"{Good}{Bad}\n{Other}\n - A.Tests.dll (net10.0)\n - B.Tests.dll (net10.0)", "17 passed, 2 failed, 1 skipped", 1 },
        {
            "a crashed host, which prints no figures",
            $"[xUnit.net 00:00:02.57]     Crash.T.B [FAIL]\nThe active test run was aborted. Reason: Test host process crashed : Process terminated.\n" +
            $"Test Run Aborted.\n{Good} - A.Tests.dll (net10.0)",
            "B.Tests reported no result.\n13 passed, 2 failed, 1 skipped",
            1
        },
        {
            "a host stopped for hanging, which prints what passed",
            $"{Good} - B.Tests.dll (net10.0)\nTest Run Aborted.\n{Good} - A.Tests.dll (net10.0)",
            "26 passed, 1 failed, 2 skipped",
            1
        },
        {
            "a project that ran no test",
            $"{Good} - A.Tests.dll (net10.0)\nPassed!  - Failed:     0, Passed:     0, Skipped:     0, Total:     0, Duration: 1 ms - B.Tests.dll",
            "B.Tests ran no test.\n13 passed, 1 failed, 1 skipped",
            1
        },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void The_summary_counts_every_project_once_and_is_red_when_anything_failed(
        string form, string log, string summary, int exitCode)
    {
        using var stage = new StageDriver();
        var script = Path.Combine(stage.StoragePath, "test-summary.awk");
        // The block closes the copy before awk opens it. With a using declaration the file would
        // stay open, and perhaps unflushed, until the test ends.
        using (var resource = typeof(TestSummaryTests).Assembly.GetManifestResourceStream("test-summary.awk")!)
        using (var file = File.Create(script))
            resource.CopyTo(file);
        var logFile = Path.Combine(stage.StoragePath, "test.log");
        File.WriteAllText(logFile, log + "\n");

        // The project names are passed in, so that one without a result in the log, as after a
        // crash, can still be named.
        using var awk = Process.Start(new ProcessStartInfo("awk", ["-v", "projects=A.Tests B.Tests", "-f", script, logFile])
        {
            RedirectStandardOutput = true,
        })!;
        // It prints a few lines, which the pipe holds until they are read.
        if (!awk.WaitForExit(TimeSpan.FromSeconds(StageDriver.Patience)))
        {
            // Disposing a Process does not end it, so an awk that hangs has to be killed.
            awk.Kill();
            Assert.Fail($"The summary of the log of {form} never ended.");
        }

        var printed = awk.StandardOutput.ReadToEnd();

        // The form stands on both sides only so that a failure names its case.
        Assert.Equal((form, summary, exitCode), (form, printed.TrimEnd(), awk.ExitCode));
    }
}
