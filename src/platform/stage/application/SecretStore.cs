namespace Stage;

/// <summary>A platform's store for small secrets. Its calls may block for as long as the platform likes.</summary>
public interface ISecretStore
{
    /// <summary>Null when the store holds nothing under the key, or cannot be reached.</summary>
    string? Get(string key);

    /// <returns>Whether the store holds the secret now.</returns>
    bool Put(string key, string secret);

    void Remove(string key);

    /// <summary>False once the store has shown that it cannot keep a secret on this computer.</summary>
    bool CanKeep => true;

    /// <summary>
    /// Its caller counts it as unusable for the rest of the run, and has said so: a call still under way reports no failure of
    /// its own.
    /// </summary>
    void GiveUp()
    {
    }
}

/// <summary>The system's store for passwords. Where the host has none, nothing is kept: a secret never goes to a plain file.</summary>
public static class SecretStore
{
    static SecretStore() => ProcessState.OnReset(() => Current = null);

    /// <summary>Wrap a platform's store in a <see cref="BoundedSecretStore"/>, so that no call waits on it for long.</summary>
    public static ISecretStore? Current { get; set; }

    /// <summary>Whether a login can be remembered here.</summary>
    public static bool CanKeep => Current?.CanKeep == true;

    /// <summary>Whether logins are not kept because the store answered too late, not because it is missing.</summary>
    public static bool HasRunOutOfTime => Current is BoundedSecretStore { HasRunOutOfTime: true };
}
