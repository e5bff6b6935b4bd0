using System.Collections.Concurrent;
using Stage;

namespace Agorion.Journeys;

/// <summary>A keyring in memory, which outlives restarts as the system's does, and can be made to stop answering.</summary>
public sealed class MemoryKeyring : ISecretStore
{
    private readonly ManualResetEventSlim answering = new(initialState: true);
    private readonly ConcurrentDictionary<string, string> asked = [];
    private readonly ManualResetEventSlim neverAgain = new();

    public ConcurrentDictionary<string, string> Secrets { get; } = [];

    public bool CanKeep { get; set; } = true;

    /// <summary>Calls from now on wait, as on a prompt that nobody can see, until <see cref="Answer"/>.</summary>
    public void StopAnswering() => answering.Reset();

    public void Answer() => answering.Set();

    /// <summary>The secrets that calls waiting now have asked it to keep.</summary>
    public ICollection<string> Asked => asked.Keys;

    /// <summary>
    /// The application quits while calls wait, and the prompt is answered after all: the keyring keeps what they asked it to,
    /// and their callers, gone with their process, never hear back. Calls from now on are answered.
    /// </summary>
    public void QuitWhileAsked()
    {
        foreach (var (key, secret) in asked)
            Secrets[key] = secret;
        asked.Clear();
        Answer();
    }

    public string? Get(string key)
    {
        Wait();
        return Secrets.GetValueOrDefault(key);
    }

    public bool Put(string key, string secret)
    {
        if (!answering.IsSet)
        {
            asked[key] = secret;
            Wait();
            // Taken by a quit: its caller has gone, and must not go on as if it had heard back.
            if (!asked.TryRemove(key, out _))
                neverAgain.Wait();
        }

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
        // Long enough to hold any frame that waits on it, and to outlast any test that waits for its answer on a busy machine;
        // short enough that a test which does ends.
        answering.Wait(TimeSpan.FromSeconds(StageDriver.Patience));
    }
}
