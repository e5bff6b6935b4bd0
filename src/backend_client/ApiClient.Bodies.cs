using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Stage;
using ConstructorHandling = Newtonsoft.Json.ConstructorHandling;
using JsonSerializerSettings = Newtonsoft.Json.JsonSerializerSettings;

namespace Agorion.Client;

// Request and response bodies: JSON, uploads and downloads.
public partial class ApiClient
{
    /// <summary>Bytes are moved, and progress is reported, in pieces of this size.</summary>
    internal const int PieceSize = 16384;

    private const int LongestFileName = 255;

    /// <summary>For the records of a list answer, each of which is left out whole when it cannot be read.</summary>
    private static readonly JsonSerializerSettings ReaderSettings = new()
    {
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        Converters = { new RecordList(dropsEmptyEntries: false), new IriReader() },
    };

    /// <summary>For an answer of one record, which has nothing to leave out in its place.</summary>
    private static readonly JsonSerializerSettings SingleReaderSettings = new()
    {
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        Converters = { new RecordList(dropsEmptyEntries: true), new IriReader() },
    };

    /// <summary>The bytes from the stream's position to its end.</summary>
    public static byte[] ReadAsBytes(Stream inputStream)
    {
        using var bytes = new MemoryStream();
        inputStream.CopyTo(bytes, PieceSize);
        return bytes.ToArray();
    }

    public static string SanitizeFilename(string filename) => filename[(filename.LastIndexOfAny(['/', '\\']) + 1)..];

    /// <summary>Reads the stream to its end at once, and neither rewinds nor closes it.</summary>
    public FilePart ParameterToFile(string name, Stream stream) =>
        new(name, ReadAsBytes(stream), stream is FileStream file ? Path.GetFileName(file.Name) : "no_file_name_provided");

    public string? Serialize(object? obj) => obj is null ? null : AsApiError(() => JsonConvert.SerializeObject(obj));

    public object? Deserialize(RestResponse response, Type type)
    {
        if (type == typeof(byte[]))
            return response.RawBytes;
        if (type == typeof(Stream))
            return OpenDownload(response);
        if (type == typeof(string))
            return response.Content;
        return AsApiError(() => RecordList.ItemOf(type) is { } item
            ? ReadRecords(response.Content, type, item)
            : JsonConvert.DeserializeObject(response.Content, type, SingleReaderSettings));
    }

    /// <summary>
    /// Reads a list whole, and where that fails, record by record: one that cannot be read, or is null, is left out with a
    /// warning, so that it does not take the others with it.
    /// </summary>
    private static IList? ReadRecords(string content, Type type, Type item)
    {
        IList? records;
        try
        {
            records = (IList?)JsonConvert.DeserializeObject(content, type, ReaderSettings);
        }
        catch (Exception)
        {
            records = ReadEach(content, type, item);
        }

        for (var place = (records?.Count ?? 0) - 1; place >= 0; place--)
        {
            if (records![place] is null)
            {
                Log.Warning("A record of an answer is left out: it is null.");
                records.RemoveAt(place);
            }
        }

        return records;
    }

    /// <summary>Each record is read from its own text, as a single record would be.</summary>
    private static IList? ReadEach(string content, Type type, Type item)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (System.Text.Json.JsonException)
        {
            // What is no JSON list fails with the reader's own words.
            return (IList?)JsonConvert.DeserializeObject(content, type, ReaderSettings);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return (IList?)JsonConvert.DeserializeObject(content, type, ReaderSettings);

            var records = (IList)Activator.CreateInstance(type)!;
            var place = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                try
                {
                    records.Add(JsonConvert.DeserializeObject(element.GetRawText(), item, ReaderSettings));
                }
                catch (Exception error)
                {
                    var name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("id", out var id)
                        ? id.GetRawText()
                        : $"at place {place}";
                    Log.Warning($"The record {name} of an answer is left out: it cannot be read ({error.Message})");
                }

                place++;
            }

            return records;
        }
    }

    private static T AsApiError<T>(Func<T> convertJson)
    {
        try
        {
            return convertJson();
        }
        catch (Exception error)
        {
            throw new ApiException(500, error.Message);
        }
    }

    private Stream OpenDownload(RestResponse response)
    {
        var name = SanitizeFilename(response.Headers.Select(AttachmentName).FirstOrDefault(found => found is not null) ?? "");
        if (!IsFileName(name))
            return new MemoryStream(response.RawBytes);

        // The server chooses the name, so the file gets a folder of its own, where it can replace nothing.
        var root = string.IsNullOrEmpty(Configuration.TempFolderPath) ? Path.GetTempPath() : Configuration.TempFolderPath;
        var folder = Path.Combine(root, Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, response.RawBytes);
            return new TemporaryDownload(path);
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            // A full or refused disk: the answer is whole in memory, and is read from there.
            UnkeptFiles.Warn("Downloads with a name of their own are", error);
            RemoveFolder(folder);
            return new MemoryStream(response.RawBytes);
        }
    }

    private static void RemoveFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
        }
    }

    /// <summary>The file of a named download, which goes with its folder when the stream is closed.</summary>
    private sealed class TemporaryDownload : FileStream
    {
        private readonly string folder;

        public TemporaryDownload(string path)
            : base(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete, 4096, FileOptions.DeleteOnClose) =>
            folder = Path.GetDirectoryName(path)!;

        // Both Dispose and DisposeAsync come here.
        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            try
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Something else was put there; the system clears its temporary folder.
            }
        }
    }

    private static bool IsFileName(string name) =>
        name is not ("" or "." or "..") &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 &&
        Encoding.UTF8.GetByteCount(name) <= LongestFileName;

    private static string? AttachmentName(KeyValuePair<string, string> header) =>
        Attachment().Match($"{header.Key}={header.Value}") is { Success: true } match ? match.Groups[1].Value : null;

    [GeneratedRegex("""Content-Disposition=.*filename=['"]?([^'"\s]+)['"]?$""")]
    private static partial Regex Attachment();
}
