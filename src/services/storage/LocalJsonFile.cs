using Newtonsoft.Json;
using Orvelle.Common;
using Stage;

namespace ServicesLocal;

/// <summary>The application's own small files: compact JSON, replaced whole and kept out of device backups.</summary>
internal static class LocalJsonFile
{
    // Some lists of an entity are written twice; filling the existing list would double them on every load.
    private static readonly JsonSerializerSettings settings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>Null when the file is missing, empty or damaged.</summary>
    public static T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path), settings) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // Not the error's text: it can quote the file, and an old one may hold a password.
            Log.Warning($"{Path.GetFileName(path)} cannot be read ({error.GetType().Name}) and is taken as empty.");
            return null;
        }
    }

    public static void Write(string path, object content)
    {
        AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(content));
        PlatformTools.SetNoBackupFlag(path);
    }
}
