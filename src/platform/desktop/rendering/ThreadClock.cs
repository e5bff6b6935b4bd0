using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// The processor time that the calling thread has had, where the system gives it, so that a span on the wall clock can be
/// split into the thread's own work and its waiting.
/// </summary>
internal static partial class ThreadClock
{
    private static readonly int? clock = OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : null;

    public static bool IsAvailable => clock is not null;

    /// <summary>Zero where the system gives no such clock.</summary>
    public static TimeSpan Now()
    {
        if (clock is not { } id || GetTime(id, out var time) != 0)
            return TimeSpan.Zero;

        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    /// <summary>Where a span starts: on the wall, on this thread's clock, and in the collector's pauses.</summary>
    public static Mark Start() => new(Stopwatch.GetTimestamp(), Now(), GC.GetTotalPauseDuration());

    /// <summary>
    /// The part of the span since the mark that this thread spent neither working nor held by a collection: waiting for other
    /// threads or devices. Zero where the thread's own time is unknown. A collection in the span counts whole as held, even
    /// the part of it that the thread spent in native code, so that a pause is never taken for waiting.
    /// </summary>
    public static TimeSpan WaitedSince(Mark mark)
    {
        if (!IsAvailable)
            return TimeSpan.Zero;

        var waited = Stopwatch.GetElapsedTime(mark.Wall) - (Now() - mark.Worked) - (GC.GetTotalPauseDuration() - mark.Paused);
        return waited > TimeSpan.Zero ? waited : TimeSpan.Zero;
    }

    public readonly record struct Mark(long Wall, TimeSpan Worked, TimeSpan Paused);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Time time);
}
