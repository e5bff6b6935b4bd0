using System.Collections.Concurrent;
using Stage;

namespace Agorion.Journeys;

/// <summary>A keyring in memory, which outlives restarts as the system's does, and can be made to stop answering.</summary>
public sealed class MemoryKeyring : ISecretStore
{
    private readonly ManualResetEventSlim answering = new(initialState: true);

    public ConcurrentDictionary<string, string> Secrets { get; } = [];

    public bool CanKeep { get; set; } = true;

    /// <summary>Calls from now on wait, as on a prompt that nobody can see, until <see cref="Answer"/>.</summary>
    public void StopAnswering() => answering.Reset();

    public void Answer() => answering.Set();

    public string? Get(string key)
    {
        Wait();
        return Secrets.GetValueOrDefault(key);
    }

    public bool Put(string key, string secret)
    {
        Wait();
        Secrets[key] = secret;
        return true;
    }

    public void Remove(string key)
    {
        Wait();
        Secrets.TryRemove(key, out _);
    }

    private void Wait()
    {
        // Long enough to hold any frame that waits on it; short enough that a test which does ends.
        answering.Wait(TimeSpan.FromSeconds(20));
    }
}
