using System.Diagnostics;
using System.Globalization;

namespace Stage.Testing;

/// <summary>
/// A fresh engine for one test, stepped by hand. Make it inside the test method, on the thread that runs the test.
/// Disposing it fails the test when an error was logged that the test did not expect.
/// </summary>
public class StageDriver : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly List<LogEntry> log = [];
    private readonly HashSet<LogEntry> expected = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> tolerated = [];

    public StageDriver() => Boot();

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
    /// Seconds on the wall clock that a wait gives the application by default: enough for a window drawn in software while the
    /// machine runs other test processes beside this one.
    /// </summary>
    public const double Patience = 60;

    /// <summary>Steps until the condition holds. After the first frames it gives other threads a moment between steps.</summary>
    public void Until(
        Func<bool> condition,
        double timeoutSeconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !condition(); frame++)
        {
            if (clock.Elapsed.TotalSeconds > timeoutSeconds)
                throw new TimeoutException($"Never true: {description}\n{string.Join('\n', UnexpectedErrors())}");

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
    /// Accepts every error that contains the text, logged so far or later: for the failures that a test planted on purpose,
    /// which worker threads may log after the test has seen them, and whose number it checks by other means if at all. Ask it
    /// after <see cref="ExpectError"/> has shown that they came.
    /// </summary>
    public void Tolerate(string text) => tolerated.Add(text);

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

        if (errors.Count > 0)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors)}");
    }

    private List<LogEntry> UnexpectedErrors() => [.. Entries.Where(e => e.Level >= LogLevel.Error && !expected.Contains(e)
        && !tolerated.Exists(text => e.Message.Contains(text, StringComparison.Ordinal)))];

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
        Log.Written += entry =>
        {
            lock (log)
                log.Add(entry);
        };
    }
}
