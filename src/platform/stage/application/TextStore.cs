/*
 * Keeps string values in memory and mirrors them to one JSON file: Get looks in the dictionary,
 * Set changes it and rewrites the whole file. Both hold the gate and go through Loaded, which
 * reads the file again only when the data folder's path has changed since the last call.
 */
using System.Text.Json;

namespace Stage;

/// <summary>
/// A flat JSON object in the data folder, read on first use. A damaged file reads as empty. A value that cannot be written is
/// kept for the run.
/// </summary>
internal sealed class TextStore(string fileName)
{
    private static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Lock gate = new();
    private Dictionary<string, string> values = [];
    private string path = "";

    public string? Get(string key)
    {
        lock (gate)
            return Loaded().GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        lock (gate)
        {
            // Loaded has to run before the write because it sets path. The value is in memory
            // before the disk can refuse it.
            Loaded()[key] = value;
            try
            {
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values, options));
            }
            catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
            {
                UnkeptFiles.Warn($"The changes to {fileName} are", error);
            }
        }
    }

    private Dictionary<string, string> Loaded()
    {
        string current = Path.Combine(Application.PersistentDataPath, fileName);
        if (current == path)
            return values;

        (path, values) = (current, []);
        // The new path is already stored, so a file that cannot be read is warned of once and not
        // at each call.
        try
        {
            // Reading JsonElement lets values that are not strings load too: 5 becomes "5" and
            // true becomes "True".
            if (File.Exists(path) && JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path), options) is { } read)
                values = read.ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring {path}: {error.Message}");
        }

        return values;
    }
}
