using System.Collections.Concurrent;
using Stage;
using Stage.UI;

namespace Agorion.ApiConsole;

/// <summary>
/// The console's only output, as its pane shows it: every entry of the engine's log since the console was created, newest
/// last. Any thread may log; the entries join on the main thread, at the next GUI pass.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    /// <summary>What the pane keeps; older entries fall out.</summary>
    public const int Capacity = 1000;

    /// <summary>What the pane draws, the newest ones; drawing more makes every frame slow.</summary>
    private const int Shown = 120;

    private static readonly Color WarningInk = Color.FromHex(0x8A5A00);
    private static readonly Color ErrorInk = Color.FromHex(0xB3261E);

    private readonly ConcurrentQueue<LogEntry> arriving = new();
    private readonly List<LogEntry> entries = [];
    private Vector2 scroll;
    private int drawnCount;

    public ConsoleLog() => Log.Written += Arrive;

    /// <summary>On the main thread, as of the last GUI pass or <see cref="Take"/>.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Moves the entries logged meanwhile into <see cref="Entries"/>.</summary>
    public void Take()
    {
        while (arriving.TryDequeue(out var entry))
            entries.Add(entry);
        if (entries.Count > Capacity)
            entries.RemoveRange(0, entries.Count - Capacity);
    }

    public void Clear()
    {
        Take();
        entries.Clear();
    }

    /// <summary>One line a level and message; an exception shows its type and message, an empty entry a muted mark.</summary>
    public void Draw(float height)
    {
        Take();
        using var pane = Gui.Window("Log", height: height);
        using (Gui.Horizontal())
        {
            Gui.Label($"{entries.Count} entries");
            if (Gui.Button("Clear", width: 60))
                Clear();
        }

        // A new entry scrolls the pane to the end, where it is.
        if (entries.Count != drawnCount)
            (scroll.y, drawnCount) = (float.MaxValue, entries.Count);
        using var view = Gui.ScrollView(ref scroll, height: Gui.Fill);
        if (entries.Count > Shown)
            Gui.Label($"… {entries.Count - Shown} earlier entries");
        foreach (var entry in entries.Skip(Math.Max(0, entries.Count - Shown)))
        {
            Gui.Color = entry.Level switch
            {
                LogLevel.Warning => WarningInk,
                LogLevel.Error or LogLevel.Exception => ErrorInk,
                _ => Color.White,
            };
            Gui.Label(Text(entry));
        }

        Gui.Color = Color.White;
    }

    /// <summary>The pane's text of one entry.</summary>
    public static string Text(LogEntry entry) =>
        $"{Mark(entry.Level)} {(entry.Message.Length == 0 ? "(empty)" : entry.Message)}";

    public void Dispose() => Log.Written -= Arrive;

    /// <summary>On the writing thread. While no pass takes them, the entries beyond the capacity fall out here.</summary>
    private void Arrive(LogEntry entry)
    {
        arriving.Enqueue(entry);
        while (arriving.Count > Capacity && arriving.TryDequeue(out _))
        {
        }
    }

    private static string Mark(LogLevel level) => level switch
    {
        LogLevel.Info => "i",
        LogLevel.Warning => "!",
        LogLevel.Error => "×",
        _ => "‼",
    };
}
