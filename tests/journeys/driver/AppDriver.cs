using Agorion.App;
using Agorion.Client;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Testing;
using Launcher.States;
using Login.Data;
using Orvelle.States;
using Orvelle.States.Private;
using Stage;

namespace Agorion.Journeys;

/// <summary>
/// The whole application without its window, against a local back end of its own. Arrange the <see cref="Server"/>, call
/// <see cref="Start"/>, and work it by what it shows. An error in the log fails the test unless it is expected.
/// </summary>
public sealed class AppDriver : StageDriver
{
    /// <summary>
    /// Wall-clock time given to a late answer after the client has read it; AGORION_TEST_SETTLE milliseconds, as a probe, with
    /// 0 to find the tests that rely on it for more than what a late answer does.
    /// </summary>
    private static readonly int SettleMilliseconds = (int)(Milliseconds("AGORION_TEST_SETTLE")?.TotalMilliseconds ?? 250);

    static AppDriver() => AnswerReads.Install();

    public AppDriver() => Server.Faults.Latency = Latency;

    public LocalBackendServer Server { get; } = LocalBackendServer.Start();

    /// <summary>Outlives restarts, as the system's does.</summary>
    public MemoryKeyring Keyring { get; } = new();

    /// <summary>How long a keyring call may last before the keyring counts as unusable; set it before the start.</summary>
    public TimeSpan KeyringDeadline { get; set; } = BoundedSecretStore.DefaultDeadline;

    /// <summary>
    /// How long the start-up's requests wait for the server's answer; set it before the start. The patience, as for every
    /// wall-clock wait of the tests: under load the demo town's server may take longer than the application's few seconds.
    /// </summary>
    public TimeSpan StartUpAnswerWait { get; set; } = TimeSpan.FromSeconds(Patience);

    /// <summary>The id of the main machine's current state.</summary>
    public string? State => StateTools.FindState("App")?.Current?.Id;

    public static T Shared<T>() where T : AbstractStateSharedData, new() => AbstractBaseStateInstance.GetSharedData<T>();

    /// <param name="server">Another back end than <see cref="Server"/>.</param>
    /// <param name="arrange">Sets run modes, settings or the window's size before the first scene is built.</param>
    public AppDriver Start(string? server = null, Action? arrange = null)
    {
        AgorionApp.Identify();
        SecretStore.Current = new BoundedSecretStore(Keyring, KeyringDeadline);
        StartUpRequests.AnswerWait = StartUpAnswerWait;
        // The demo town makes its media when they are first listed, and a busy machine is slow at it and at any page.
        Configuration.DefaultTimeout = (int)(Patience * 1000);
        General.MediasUtility.TitleWait = TimeSpan.FromSeconds(Patience);
        arrange?.Invoke();
        AgorionApp.Start(server ?? Server.Address);
        Step();
        return this;
    }

    /// <summary>Quits, and starts again with the same files.</summary>
    public AppDriver Relaunch(string? server = null, Action? arrange = null)
    {
        UntilSaved();
        Restart();
        return Start(server, arrange);
    }

    /// <summary>Waits until the saved logins hold what the application has asked of them so far.</summary>
    /// <param name="stepping">False waits on the wall clock with no frame in between, for a test whose every frame may change
    /// what it reads next.</param>
    public void UntilSaved(bool stepping = true)
    {
        var saved = PersistentDataUtility.InBackground(() => { });
        if (stepping)
            Await(saved);
        else
            saved.WaitAsync(TimeSpan.FromSeconds(Patience)).GetAwaiter().GetResult();
    }

    /// <summary>Waits until a state of any machine has been entered.</summary>
    public void UntilIn(string state, float? withinGameSeconds = null)
    {
        try
        {
            Until(() => IsIn(state), withinGameSeconds);
        }
        catch (TimeoutException error)
        {
            // What the user would see, and what the application said last: a run that went red on another machine is read
            // from its log alone.
            throw new TimeoutException($"\"{state}\" was never entered; the main machine is in \"{State}\".\n{error.Message}\n"
                + $"Texts in view: {string.Join(" | ", UiSight.TextsInView())}\n"
                + $"Last entries:\n{string.Join('\n', Entries.TakeLast(12).Select(entry => $"{entry.Level}: {entry.Message}"))}");
        }
    }

    /// <summary>Whether a state of any machine is entered.</summary>
    public bool IsIn(string state) => StateTools.FindState(state) is { Instance: not null, IsEntering: false };

    /// <summary>
    /// Lets the held requests go, and returns once the client is done with each, its answer read or the exchange dropped, and
    /// the frames after have run, so that whatever a late answer would do has been done.
    /// </summary>
    public void Deliver(params HeldRequest[] held)
    {
        Array.ForEach(held, hold => hold.Release());
        var ends = held.Select(AnswerReads.Of).ToArray();
        Await(Task.WhenAll(ends));

        // From the read to the main thread the answer runs on worker threads, which may first have to compile its reader.
        var settling = System.Diagnostics.Stopwatch.StartNew();
        while (settling.ElapsedMilliseconds < SettleMilliseconds
            || (ThreadPool.PendingWorkItemCount > 0 && settling.ElapsedMilliseconds < 8 * SettleMilliseconds))
        {
            Thread.Sleep(5);
            Step();
        }
    }

    /// <summary>Sends a message to every machine.</summary>
    public void Send<T>(T message) where T : AbstractStateMessage => StateTools.FindState("App")!.Instance!.Broadcast(message);

    public override void Dispose()
    {
        AnswerReads.Forget();
        using (Server)
            base.Dispose();
    }
}
