using System.Diagnostics;
using System.Globalization;

namespace Stage.Testing;

/// <summary>
/// A fresh engine for one test, stepped by hand. Make it inside the test method, on the thread that runs the test.
/// Disposing it fails the test when an error was logged that the test did not expect; a test that fails on its own reports its
/// failure first, and those errors beside it.
/// </summary>
public class StageDriver : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly List<LogEntry> log = [];
    private readonly HashSet<LogEntry> expected = new(ReferenceEqualityComparer.Instance);
    private readonly List<Func<List<LogEntry>, IEnumerable<LogEntry>>> tolerated = [];

    /// <summary>The driver whose test started the work that runs now: it flows into every task and thread started from it.</summary>
    private static readonly AsyncLocal<StageDriver?> owner = new();

    public StageDriver()
    {
        FailureUnderWay.Watch();
        Boot();
    }

    /// <summary>The persistent data folder of this test.</summary>
    public string StoragePath { get; } = Directory.CreateTempSubdirectory("stage-test-").FullName;

    /// <summary>The addresses that the application asked the system to open.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Off: the system says that nothing can open them, as a device without a browser does.</summary>
    public bool OpensAddresses { get; set; } = true;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>The longest that one frame has taken on the wall clock since it was last set, to zero for instance.</summary>
    public TimeSpan LongestFrame { get; set; }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        // When the driver is a field, the test runner wraps our context, and would wait for ever for what is still posted to it.
        SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            FrameLoop.Step(frameTime);
            if (Stopwatch.GetElapsedTime(start) is var took && took > LongestFrame)
                LongestFrame = took;
        }
    }

    public void Advance(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>
    /// Seconds on the wall clock that every wait of the tests gives the application: enough for a window drawn in software while
    /// the machine runs other test processes beside this one. The one setting of them all, AGORION_TEST_PATIENCE.
    /// </summary>
    public static double Patience { get; } = double.TryParse(Environment.GetEnvironmentVariable("AGORION_TEST_PATIENCE"),
        NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 ? seconds : 180;

    /// <summary>
    /// How long a click or a fill waits on the wall clock, past its first frames, for its target to come within reach. Zero
    /// for a test of what a target out of reach is told.
    /// </summary>
    public TimeSpan ReachPatience { get; set; } = TimeSpan.FromSeconds(Patience);

    /// <summary>
    /// How long a test's local back end waits before each answer, AGORION_TEST_LATENCY milliseconds, none unless set: a probe
    /// for the tests that rely on a server that answers at once.
    /// </summary>
    public static TimeSpan Latency { get; } = Milliseconds("AGORION_TEST_LATENCY") is { } latency ? latency : TimeSpan.Zero;

    /// <summary>
    /// Steps until the condition holds, for as long as <see cref="Patience"/> allows. After the first frames it gives other
    /// threads a moment between steps.
    /// </summary>
    /// <param name="withinGameSeconds">
    /// For what the application must do promptly: fails once this much game time has gone by, however slow the machine.
    /// </param>
    /// <param name="wallSeconds">A longer bound than <see cref="Patience"/>, for a benchmark's reading of a large file.</param>
    public void Until(
        Func<bool> condition,
        float? withinGameSeconds = null,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "",
        double? wallSeconds = null)
    {
        var clock = Stopwatch.StartNew();
        var due = withinGameSeconds is { } bound ? Time.PreciseNow + bound : double.PositiveInfinity;
        for (int frame = 0; !condition(); frame++)
        {
            if (clock.Elapsed.TotalSeconds > Math.Max(Patience, wallSeconds ?? 0))
                throw new TimeoutException($"Never true: {description}\n{string.Join('\n', UnexpectedErrors())}");
            if (Time.PreciseNow > due)
                throw new TimeoutException(
                    $"Not true within {withinGameSeconds} s of game time: {description}\n{string.Join('\n', UnexpectedErrors())}");

            if (frame > 5)
                Thread.Sleep(1);

            Step();
        }
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Accepts the errors logged so far that contain the text, and returns them. Fails when there is none.</summary>
    public IReadOnlyList<LogEntry> ExpectError(string text = "")
    {
        var matches = UnexpectedErrors().Where(entry => entry.Message.Contains(text, StringComparison.Ordinal)).ToList();
        if (matches.Count == 0)
            throw new InvalidOperationException($"No error containing \"{text}\" among:\n{string.Join('\n', Entries)}");

        expected.UnionWith(matches);
        return matches;
    }

    /// <summary>
    /// Accepts the errors that contain the text, logged so far or later, as many as <paramref name="planted"/> counts when they
    /// are judged: for the failures that a test planted on purpose, which worker threads may log after the test has seen them.
    /// One more with the same words, which the test did not plant, fails it as any other error does. Ask it after
    /// <see cref="ExpectError"/> has shown that they came.
    /// </summary>
    /// <param name="planted">How many errors with the text the test caused.</param>
    public void Tolerate(string text, Func<int> planted) =>
        tolerated.Add(errors => errors.Where(e => e.Message.Contains(text, StringComparison.Ordinal)).Take(planted()));

    /// <summary>
    /// Accepts the errors, logged so far or later, whose text the test planted: for example those that name a fault that the
    /// server answered with, however many times each was logged on its way. Ask it after <see cref="ExpectError"/>.
    /// </summary>
    public void Tolerate(Func<string, bool> planted) => tolerated.Add(errors => errors.Where(e => planted(e.Message)));

    /// <summary>Quits and starts again as a new process would, with the same storage folder.</summary>
    public void Restart()
    {
        Application.ShutDown();
        Boot();
    }

    public virtual void Dispose()
    {
        Application.ShutDown();
        var errors = UnexpectedErrors();
        ProcessState.Reset();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        try
        {
            Directory.Delete(StoragePath, recursive: true);
        }
        catch (IOException)
        {
            // A download that was still under way has put a file back; the system clears its temporary folder.
        }

        // From the test's using while its own failure unwinds, this would take that failure's place.
        if (errors.Count > 0)
            throw FailureUnderWay.Beside(new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}"));
    }

    private List<LogEntry> UnexpectedErrors()
    {
        var errors = Entries.Where(e => e.Level >= LogLevel.Error).ToList();
        var accepted = new HashSet<LogEntry>(expected, ReferenceEqualityComparer.Instance);
        foreach (var tolerance in tolerated)
            accepted.UnionWith(tolerance(errors));
        return [.. errors.Where(e => !accepted.Contains(e))];
    }

    private void Boot()
    {
        ProcessState.Reset();
        MainThread.Claim();
        Time.IsManual = true;
        Application.PersistentDataPath = StoragePath;
        Application.AddressOpener = address =>
        {
            OpenedAddresses.Add(address);
            return Task.FromResult(OpensAddresses);
        };
        Application.Culture = CultureInfo.InvariantCulture;
        Log.Output = null;
        // What the work of an earlier test logs, on threads that it started and that outlived it, is not this test's.
        owner.Value = this;
        Log.Written += entry =>
        {
            if (owner.Value is { } started && started != this)
                return;

            lock (log)
                log.Add(entry);
        };
    }

    /// <summary>A whole number of milliseconds, not negative, from the environment variable; null when it is unset or bad.</summary>
    protected static TimeSpan? Milliseconds(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? TimeSpan.FromMilliseconds(value)
            : null;
}
