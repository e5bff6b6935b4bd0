using System.Collections.Concurrent;
using System.Diagnostics;

namespace Stage.Tests;

public class BoundedSecretStoreTests
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(0.3);

    [Fact]
    public void An_answering_store_is_used_on_a_background_thread()
    {
        using var stage = new StageDriver();
        var inner = new SlowStore();
        var store = new BoundedSecretStore(inner, Deadline);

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
        var inner = new SlowStore();
        var store = new BoundedSecretStore(inner, Deadline);
        inner.StopAnswering();

        var clock = Stopwatch.StartNew();
        Assert.False(store.Put("a", "secret"));
        Assert.InRange(clock.Elapsed, Deadline, Deadline + TimeSpan.FromSeconds(2));
        clock.Restart();
        Assert.Null(store.Get("a"));
        store.Remove("a");
        Assert.True(clock.Elapsed < Deadline);
        Assert.False(store.CanKeep);
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("keyring"));

        // The prompt is answered after all: what it stored is taken back, since the caller believes it is not there.
        inner.Answer();
        stage.Until(() => inner.Calls == 2);
        stage.Until(() => inner.Secrets.IsEmpty);
        Assert.Equal(["Put a", "Remove a"], inner.Log);
    }

    private sealed class SlowStore : ISecretStore
    {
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

        private void Enter(string call)
        {
            Threads.Enqueue((Thread.CurrentThread.IsBackground, Thread.CurrentThread == caller));
            answering.Wait(TimeSpan.FromSeconds(20));
            Log.Enqueue(call);
        }
    }
}
