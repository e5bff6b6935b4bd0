using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Agorion.Client;

// Request and response bodies: JSON, uploads and downloads.
public partial class ApiClient
{
    /// <summary>Bytes are moved, and progress is reported, in pieces of this size.</summary>
    internal const int PieceSize = 16384;

    private const int LongestFileName = 255;

    private static readonly JsonSerializerSettings ReaderSettings = new()
    {
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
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
        return AsApiError(() => JsonConvert.DeserializeObject(response.Content, type, ReaderSettings));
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
        var folder = Directory.CreateDirectory(Path.Combine(root, Guid.NewGuid().ToString("N")));
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllBytes(path, response.RawBytes);
        return new TemporaryDownload(path);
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
