using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace Stage.Desktop;

/// <summary>Secrets in the system's keyring: the Secret Service, the Keychain or the Windows data protection service.</summary>
/// <remarks>
/// A keyring that is missing or locked is reported once, and then holds nothing. A call may wait for the system's prompt without
/// end, so give the keyring to a <see cref="BoundedSecretStore"/>.
/// </remarks>
public sealed class Keyring : ISecretStore
{
    private volatile bool hasWarned;

    public bool CanKeep => !hasWarned;

    public void GiveUp() => hasWarned = true;

    public string? Get(string key)
    {
        byte[]? secret = null;
        _ = Use(key, storage => secret = storage.ReadData());
        return secret is { Length: > 0 } ? Encoding.UTF8.GetString(secret) : null;
    }

    public bool Put(string key, string secret) => Use(key, storage => storage.WriteData(Encoding.UTF8.GetBytes(secret)));

    public void Remove(string key) => _ = Use(key, storage => storage.Clear());

    private static Storage Open(string key)
    {
        string product = Application.ProductName;
        string name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
        var properties = new StorageCreationPropertiesBuilder(name, Path.Combine(Application.PersistentDataPath, "Keyring"))
            .WithMacKeyChain(product, name)
            .WithLinuxKeyring(
                $"app.{product}", MsalCacheHelper.LinuxKeyRingDefaultCollection, $"{product} login", new("product", product), new("entry", name))
            .Build();
        return Storage.Create(properties);
    }

    /// <returns>Whether the operation worked.</returns>
    private bool Use(string key, Action<Storage> operation)
    {
        try
        {
            operation(Open(key));
            return true;
        }
        catch (Exception error)
        {
            // Each platform fails in its own way, down to a missing library.
            if (!hasWarned)
                Log.Warning($"The system's keyring cannot be used, so logins are not remembered: {error.Message}");

            hasWarned = true;
            return false;
        }
    }
}
