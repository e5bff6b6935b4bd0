using System.Collections.Concurrent;
using System.Diagnostics;

namespace Stage.Tests;

public class BoundedSecretStoreTests
{
    /// <summary>For a store that stops answering: the deadline runs out.</summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(0.3);

    [Fact]
    public void An_answering_store_is_used_on_a_background_thread()
    {
        using var stage = new StageDriver();
        using var inner = new SlowStore();

        // Not a test of the deadline: a busy machine may take its time to start the store's thread.
        var store = new BoundedSecretStore(inner, TimeSpan.FromSeconds(StageDriver.Patience));

        Assert.True(store.Put("a", "secret"));
        Assert.Equal("secret", store.Get("a"));
        store.Remove("a");

        Assert.Null(store.Get("a"));
        Assert.True(store.CanKeep);
        Assert.All(inner.Threads, thread => Assert.Equal((true, false), thread));
    }

    [Fact]
    public void A_store_that_stops_answering_is_given_up_after_the_deadline_and_its_late_secret_removed()
    {
        using var stage = new StageDriver();
        using var inner = new SlowStore();
        var store = new BoundedSecretStore(inner, Deadline);
        inner.StopAnswering();

        // The store's call never ends by itself, so a call that returns has not waited for it.
        var (kept, waited) = stage.Await(Task.Run(() =>
        {
            var clock = Stopwatch.StartNew();
            return (store.Put("a", "secret"), clock.Elapsed);
        }));
        Assert.False(kept);
        Assert.True(waited >= Deadline, $"Given up after {waited}");
        Assert.Equal(0, inner.Calls);

        // Given up, it does not wait for the call that hangs, and hands the store nothing more.
        Assert.Null(stage.Await(Task.Run(() =>
        {
            store.Remove("a");
            return store.Get("a");
        })));
        Assert.False(store.CanKeep);
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("keyring"));

        // The prompt is answered after all: what it stored is taken back, since the caller believes it is not there.
        inner.Answer();
        stage.Until(() => inner.Calls == 2);
        stage.Until(() => inner.Secrets.IsEmpty);
        Assert.Equal(["Put a", "Remove a"], inner.Log);
    }

    [Fact]
    public void Calls_that_wait_in_its_queue_are_each_given_the_whole_deadline_from_their_start()
    {
        // Each call takes a quarter of the deadline, and the last two end after more than the whole of it: a call charged with
        // its wait in the queue would be given up, and a busy machine has three quarters of the deadline to spare on each.
        var deadline = TimeSpan.FromSeconds(4);
        using var stage = new StageDriver();
        using var inner = new SlowStore { Delay = deadline / 4 };
        var store = new BoundedSecretStore(inner, deadline);

        // As at the start: the probe and the first read of the saved logins, and logins that are kept meanwhile.
        var calls = Enumerable.Range(0, 6).Select(each => Task.Run(() => store.Put($"k{each}", "secret"))).ToArray();

        Assert.Equal(Enumerable.Repeat(true, 6), stage.Await(Task.WhenAll(calls)));
        Assert.True(store.CanKeep);
        Assert.Equal(6, inner.Secrets.Count);
        Assert.DoesNotContain(stage.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_store_given_up_is_told_so_and_its_late_failure_is_not_warned_of_again()
    {
        using var stage = new StageDriver();
        using var inner = new SlowStore { FailsLate = true };
        var store = new BoundedSecretStore(inner, Deadline);
        inner.StopAnswering();

        Assert.Null(stage.Await(Task.Run(() => store.Get("a"))));
        inner.Answer();
        stage.Until(() => inner.Calls == 1);

        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning);
    }

    /// <summary>Once told to stop answering, its calls wait until it is told to answer, or disposed.</summary>
    private sealed class SlowStore : ISecretStore, IDisposable
    {
        private bool isGivenUp;

        public TimeSpan Delay { get; init; }

        /// <summary>Fails once it answers, and warns of it as the system's keyring does, unless it was given up.</summary>
        public bool FailsLate { get; init; }

        private readonly Thread caller = Thread.CurrentThread;
        private readonly ManualResetEventSlim answering = new(initialState: true);

        public ConcurrentDictionary<string, string> Secrets { get; } = [];

        /// <summary>For each call: whether its thread was a background one, and whether it was the caller's.</summary>
        public ConcurrentQueue<(bool IsBackground, bool IsCallers)> Threads { get; } = [];

        public ConcurrentQueue<string> Log { get; } = [];

        public int Calls => Log.Count;

        public void StopAnswering() => answering.Reset();

        public void Answer() => answering.Set();

        public string? Get(string key)
        {
            Enter($"Get {key}");
            return Secrets.GetValueOrDefault(key);
        }

        public bool Put(string key, string secret)
        {
            Enter($"Put {key}");
            Secrets[key] = secret;
            return true;
        }

        public void Remove(string key)
        {
            Enter($"Remove {key}");
            Secrets.TryRemove(key, out _);
        }

        public void GiveUp() => isGivenUp = true;

        public void Dispose() => Answer();

        private void Enter(string call)
        {
            Threads.Enqueue((Thread.CurrentThread.IsBackground, Thread.CurrentThread == caller));
            answering.Wait();
            Thread.Sleep(Delay);
            if (FailsLate && !isGivenUp)
                Stage.Log.Warning("The keyring cannot be used");
            Log.Enqueue(call);
        }
    }
}
