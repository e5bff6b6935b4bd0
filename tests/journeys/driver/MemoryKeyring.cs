using Stage;

namespace Agorion.Journeys;

public sealed class MemoryKeyring : ISecretStore
{
    public Dictionary<string, string> Secrets { get; } = [];

    public bool CanKeep { get; set; } = true;

    public string? Get(string key) => Secrets.GetValueOrDefault(key);

    public void Put(string key, string secret) => Secrets[key] = secret;

    public void Remove(string key) => Secrets.Remove(key);
}
