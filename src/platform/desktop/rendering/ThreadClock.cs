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

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out Time time);
}
