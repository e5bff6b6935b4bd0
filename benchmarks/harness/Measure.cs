using System.Diagnostics;

namespace Agorion.Benchmarks;

/// <summary>Medians of repeated runs, after a warm-up that lets the runtime optimise the code.</summary>
internal static class Measure
{
    private const int FewestRuns = 7;

    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan measuring = TimeSpan.FromSeconds(2);

    /// <summary>Times the two in turns, so that a busy machine slows both alike.</summary>
    public static Result Against(Action subject, Action baseline, double limit) =>
        Against(() => Once(subject), () => Once(baseline), limit);

    /// <summary>For runs that time themselves, in milliseconds.</summary>
    public static Result Against(Func<double> subject, Func<double> baseline, double limit)
    {
        var medians = Medians(subject, baseline);
        return new Result(medians[0], medians[1], limit);
    }

    /// <summary>
    /// For work that allocates much in each run, where a collection that one run's garbage brings on falls into whichever run
    /// comes next: each run starts on a collected heap, so that it pays for its own garbage only, and the two are timed in
    /// pairs, in turns of which goes first. The ratio is the median of the pairs' ratios, for the given number of pairs; the
    /// figure and the baseline printed beside it are the medians of each side.
    /// </summary>
    public static Result InPairs(Action subject, Action baseline, double limit, int pairs) =>
        InPairs(() => Once(subject), () => Once(baseline), limit, pairs);

    /// <summary>For runs that time themselves, in milliseconds.</summary>
    public static Result InPairs(Func<double> subject, Func<double> baseline, double limit, int pairs)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < warmUp)
        {
            subject();
            baseline();
        }

        var (subjects, baselines, ratios) = (new double[pairs], new double[pairs], new double[pairs]);
        for (var pair = 0; pair < pairs; pair++)
        {
            if (pair % 2 == 0)
                (subjects[pair], baselines[pair]) = (Collected(subject), Collected(baseline));
            else
                (baselines[pair], subjects[pair]) = (Collected(baseline), Collected(subject));
            ratios[pair] = subjects[pair] / baselines[pair];
        }

        return new Result(Median(subjects), Median(baselines), limit) { PairedRatio = Median(ratios) };

        static double Collected(Func<double> run)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return run();
        }

        static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
    }

    public static double Milliseconds(Action work) => Medians(() => Once(work))[0];

    /// <summary>Of one run, on this thread.</summary>
    public static double AllocatedBytes(Action work) => Medians(() =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    })[0];

    /// <summary>Starts the lines with which a process of <see cref="InOwnProcess"/> says why it gave no figure.</summary>
    public const string FailureMark = "failed: ";

    /// <summary>
    /// Runs this program again with the argument, as the application runs, in a process that holds nothing of the budgets
    /// measured before, and gives what follows the mark on the last line of its output that starts with it.
    /// </summary>
    public static string InOwnProcess(string argument, string mark)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [typeof(Measure).Assembly.Location, argument])
        {
            RedirectStandardOutput = true,
        })!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        if (lines.LastOrDefault(line => line.StartsWith(mark, StringComparison.Ordinal)) is { } line)
            return line[mark.Length..];

        var failure = Array.FindIndex(lines, line => line.StartsWith(FailureMark, StringComparison.Ordinal));
        var reason = failure < 0 ? "" : ": " + string.Join('\n', lines[failure..]).TrimEnd()[FailureMark.Length..];
        throw new InvalidOperationException($"The process for {argument} gave no figure (exit code {process.ExitCode}){reason}");
    }

    /// <returns>Milliseconds.</returns>
    public static double Once(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double[] Medians(params Func<double>[] runs)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < warmUp)
            Array.ForEach(runs, run => run());

        var rounds = new List<double[]>();
        for (clock.Restart(); rounds.Count < FewestRuns || clock.Elapsed < measuring;)
            rounds.Add(Array.ConvertAll(runs, run => run()));
        return [.. runs.Select((_, index) => rounds.Select(round => round[index]).Order().ElementAt(rounds.Count / 2))];
    }
}
