namespace Agorion.Client;

public enum HttpVerb
{
    Get,
    Post,
    Put,
    Delete,
}

/// <summary>Takes the raw body of an answer and sets <see cref="RestResponse.RawBytes"/>.</summary>
public delegate Task ResponseWriter(Stream body, RestResponse response, CancellationToken cancellationToken);

/// <summary>One request. Values are held as they are; they are escaped when the request is sent.</summary>
/// <param name="path">Relative to the base address, with placeholders such as "{id}".</param>
public sealed class RestRequest(string path, HttpVerb method)
{
    public string Path { get; } = path;

    public HttpVerb Method { get; } = method;

    public List<KeyValuePair<string, string>> PathValues { get; } = [];

    public List<KeyValuePair<string, string>> Query { get; } = [];

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<KeyValuePair<string, string>> FormFields { get; } = [];

    /// <summary>With any file, the request goes out as a multipart form.</summary>
    public List<FilePart> Files { get; } = [];

    /// <summary>Text, bytes or null.</summary>
    public object? Body { get; set; }

    /// <summary>The media type of <see cref="Body"/>; not sent without one.</summary>
    public string? ContentType { get; set; }

    /// <summary>
    /// Where a successful answer's body goes instead of memory: the file is created or truncated, and holds the whole body
    /// when the request succeeds. Error answers stay in memory, for their message.
    /// </summary>
    public string? BodyFile { get; set; }

    public ResponseWriter ResponseWriter { get; set; } =
        (body, response, cancellationToken) => response.ReadBodyAsync(body, null, cancellationToken);
}
