using Newtonsoft.Json;
using Orvelle.Common;
using Stage;

namespace ServicesLocal;

/// <summary>
/// The application's own small files: compact JSON, replaced whole and kept out of device backups. What could not be read is
/// never written over: it is moved aside, beside the new file, for a person to look at.
/// </summary>
internal static class LocalJsonFile
{
    // Some lists of an entity are written twice; filling the existing list would double them on every load.
    private static readonly JsonSerializerSettings settings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>
    /// Null when the file is missing or empty, and when it cannot be read (damaged, or written by a newer version): it is then
    /// moved aside, so that the path holds nothing.
    /// </summary>
    /// <param name="mayHoldSecrets">
    /// The file may hold a password in the clear, as the saved logins of an old version do: one that cannot be read, and so
    /// cannot have its password moved to the keyring, is deleted rather than kept aside. Logins can be given again.
    /// </param>
    public static T? Read<T>(string path, bool mayHoldSecrets = false) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path), settings) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // Not the error's text: it can quote the file, and an old one may hold a password.
            string why = $"{Path.GetFileName(path)} cannot be read ({error.GetType().Name})";
            if (mayHoldSecrets)
                Delete(path, why);
            else
                SetAside(path, why);
            return null;
        }
    }

    public static void Write(string path, object content)
    {
        AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(content));
        PlatformTools.SetNoBackupFlag(path);
    }

    /// <summary>The name that a file which could not be read takes, beside it: name.unreadable-time.json.</summary>
    private static string AsideOf(string path, DateTime utc) =>
        Path.ChangeExtension(path, $"unreadable-{utc:yyyyMMdd-HHmmss-fff}{Path.GetExtension(path)}");

    private static void Delete(string path, string why)
    {
        try
        {
            File.Delete(path);
            Log.Warning($"{why}; it may hold a password, so it is deleted, and a new one is begun.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{why}, nor deleted ({error.GetType().Name}).");
        }
    }

    /// <summary>
    /// Where the file cannot be moved, the folder refuses renames, so no new file can replace it either; that is only logged.
    /// </summary>
    private static void SetAside(string path, string why)
    {
        var aside = AsideOf(path, DateTime.UtcNow);
        try
        {
            File.Move(path, aside);
            Log.Warning($"{why}; it is moved aside to {Path.GetFileName(aside)}, and a new one is begun.");
        }
        catch (FileNotFoundException)
        {
            // Another process moved it first.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{why}, nor moved aside ({error.GetType().Name}).");
        }
    }
}
