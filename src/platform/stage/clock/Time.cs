using System.Diagnostics;

namespace Stage;

/// <summary>The game clock. All but <see cref="RealTime"/> is constant within a frame. Units are seconds.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not skip animations.</summary>
    public const float MaximumDeltaTime = 1f / 3;

    private static readonly Stopwatch wallClock = Stopwatch.StartNew();
    private static double fixedNow;
    private static double steppedRealTime;
    private static float frameDuration;
    private static bool inFixedStep;

    static Time() => ProcessState.OnReset(() =>
    {
        (PreciseNow, fixedNow, steppedRealTime, frameDuration, FrameCount) = (0, 0, 0, 0, 0);
        (inFixedStep, IsManual) = (false, false);
        wallClock.Restart();
    });

    public static float Now => (float)PreciseNow;

    public static double PreciseNow { get; private set; }

    /// <summary>The length of the last frame; during a fixed step, of that step.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : frameDuration;

    public static int FrameCount { get; private set; }

    /// <summary>Wall time since the start; with <see cref="IsManual"/>, the sum of the frames stepped.</summary>
    public static float RealTime => (float)(IsManual ? steppedRealTime : wallClock.Elapsed.TotalSeconds);

    public static bool IsManual { get; set; }

    internal static void BeginFrame(float seconds)
    {
        steppedRealTime += seconds;
        frameDuration = IsManual ? seconds : Math.Min(seconds, MaximumDeltaTime);
        PreciseNow += frameDuration;
        FrameCount++;
    }

    internal static bool BeginFixedStep()
    {
        inFixedStep = fixedNow + FixedDeltaTime <= PreciseNow;
        if (inFixedStep)
            fixedNow += FixedDeltaTime;

        return inFixedStep;
    }
}
