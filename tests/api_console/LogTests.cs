/*
 * Checks that a ConsoleLog gathers what is written through the static Log and shows it as text.
 * Entries reach its list when Take is called, so each test logs, takes and then asserts.
 */
using Stage;

namespace Agorion.ApiConsole.Tests;

public class LogTests : IDisposable
{
    private readonly StageDriver stage = new();

    [Fact]
    public void The_pane_takes_every_level_and_shows_multi_line_and_empty_entries()
    {
        using var log = new ConsoleLog();
        Log.Info("first");
        Log.Warning("two\nlines");
        Log.Error("");
        Log.Exception(new InvalidOperationException("broken"));
        // Logs from a pool thread and waits for it, so the entry exists before Take and its place
        // at the end is certain.
        stage.Await(Task.Run(() => Log.Info("from the pool")));
        log.Take();

        Assert.Equal(
            ["i first", "! two\nlines", "× (empty)", "‼ InvalidOperationException: broken", "i from the pool"],
            log.Entries.Select(ConsoleLog.Text));
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception, LogLevel.Info],
            log.Entries.Select(entry => entry.Level));
        stage.ExpectError();
    }

    [Fact]
    public void The_pane_keeps_the_newest_entries_and_clears()
    {
        using var log = new ConsoleLog();
        // Logs the numbers from 0 up to five past the capacity. Entries 0 to 4 drop out, so the
        // oldest one kept is "5".
        for (var i = 0; i < ConsoleLog.Capacity + 5; i++)
            Log.Info(i);
        log.Take();
        Assert.Equal((ConsoleLog.Capacity, "5"), (log.Entries.Count, log.Entries[0].Message));

        log.Clear();
        Assert.Empty(log.Entries);
        // After Dispose the log no longer collects: a later message followed by Take adds nothing.
        log.Dispose();
        Log.Info("after");
        log.Take();
        Assert.Empty(log.Entries);
    }

    public void Dispose() => stage.Dispose();
}
