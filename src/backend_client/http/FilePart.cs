namespace Agorion.Client;

/// <summary>One file of a multipart form.</summary>
public sealed class FilePart(string name, byte[] bytes, string fileName, string? contentType = null)
{
    public string Name { get; } = name;

    public string FileName { get; } = fileName;

    public string? ContentType { get; } = contentType;

    public long Length { get; } = bytes.Length;

    /// <summary>Writes all the bytes in one call. Runs on a worker thread, as the request is sent.</summary>
    public Action<Stream> Writer { get; set; } = target => target.Write(bytes, 0, bytes.Length);
}
