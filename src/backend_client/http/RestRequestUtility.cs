using Agorion.Client;

public static class RestRequestUtility
{
    /// <summary>Adds a file part with the bytes that <paramref name="writer"/> writes now.</summary>
    public static RestRequest AddFile(
        this RestRequest request, string name, Action<Stream> writer, string fileName, string? contentType = null)
    {
        using var bytes = new MemoryStream();
        writer(bytes);
        request.Files.Add(new FilePart(name, bytes.ToExactArray(), fileName, contentType));
        return request;
    }

    /// <summary>The content of a buffer that is no longer needed, without a copy when it is exactly full.</summary>
    internal static byte[] ToExactArray(this MemoryStream buffer) =>
        buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
}
