/*
 * Ties an index entry to one file on disk: the index stores the path and the time of last use,
 * while the bytes stay in the file. FileCache sums DiskSize over the entries, and its Cleanup
 * deletes files that no entry's Filepath names.
 */
using Newtonsoft.Json;
using Stage;

namespace Orvelle.Common.Caching;

public class FileCacheEntry : CacheEntry
{
    public FileCacheEntry(string key, string filepath) : base(key)
    {
        Filepath = filepath;
        MarkAsUsed();
    }

    /// <summary>
    /// Does not call MarkAsUsed, so an entry loaded from the index keeps the LastUsed stored there.
    /// </summary>
    [JsonConstructor]
    protected FileCacheEntry()
    {
    }

    /// <summary>Absolute.</summary>
    [JsonConverter(typeof(FilepathConverter))]
    public string Filepath { get; set; } = "";

    public DateTime LastUsed { get; set; }

    /// <summary>The whole file, read or replaced at each use.</summary>
    [JsonIgnore]
    public byte[] Data
    {
        get => File.ReadAllBytes(Filepath);
        set => AtomicFile.WriteAllBytes(Filepath, value);
    }

    /// <summary>
    /// Needs the file to exist, because FileInfo.Length throws FileNotFoundException otherwise.
    /// </summary>
    public long DiskSize() => new FileInfo(Filepath).Length;

    public override bool IsValid() => File.Exists(Filepath);

    public override void Remove()
    {
        if (File.Exists(Filepath))
            File.Delete(Filepath);
    }

    public override void MarkAsUsed() => LastUsed = DateTime.Now;

    /// <summary>Stores paths relative to the storage folder, so that it can move. A path outside it stays absolute.</summary>
    public sealed class FilepathConverter : JsonConverter<string>
    {
        public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer)
        {
            // The trailing separator keeps sibling folders from matching: with storage at /a/b,
            // /a/b/c becomes c, but /a/bc/d stays absolute.
            var root = StandardPaths.Storage + Path.DirectorySeparatorChar;
            writer.WriteValue(
                value is not null && value.StartsWith(root, StringComparison.Ordinal) ? value[root.Length..] : value);
        }

        public override string ReadJson(
            JsonReader reader, Type objectType, string? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            PathTools.Combine(StandardPaths.Storage, serializer.Deserialize<string>(reader) ?? "");
    }
}
