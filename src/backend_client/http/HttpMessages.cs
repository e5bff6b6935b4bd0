using System.Net;
using System.Text;

namespace Agorion.Client;

/// <summary>Translates between our requests and responses and those of <see cref="HttpClient"/>.</summary>
internal static class HttpMessages
{
    // The address is escaped here, part by part, and sent as it is: read anew, an escaped dot segment would be undone.
    private static readonly UriCreationOptions exact = new() { DangerousDisablePathAndQueryCanonicalization = true };

    public static HttpRequestMessage Create(Uri baseUrl, RestRequest request)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(request.Method.ToString()), new Uri(AddressOf(baseUrl, request), exact))
        {
            Content = ContentOf(request),
        };
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, Checked(name, value));
        return message;
    }

    public static List<KeyValuePair<string, string>> HeadersOf(HttpResponseMessage answer) =>
    [
        .. answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated)
            .Select(header => KeyValuePair.Create(header.Key, string.Join(",", header.Value))),
    ];

    /// <summary>
    /// Headers are added without the library's validation, which would reformat some values, so a line break would reach the
    /// server as a header of its own. The value is left out of the message: it may be a token.
    /// </summary>
    /// <exception cref="HttpRequestException">The value holds a control character other than a tab.</exception>
    private static string Checked(string name, string value) =>
        value.Any(character => char.IsControl(character) && character != '\t')
            ? throw new HttpRequestException($"The header {name} holds a control character, so the request was not sent.")
            : value;

    private static string AddressOf(Uri baseUrl, RestRequest request)
    {
        var path = request.Path;
        foreach (var (name, value) in request.PathValues)
            path = path.Replace($"{{{name}}}", Segment(value));

        // Joined as text: resolving against the base would drop a path that the base address has.
        var address = $"{baseUrl.AbsoluteUri.TrimEnd('/')}/{path.TrimStart('/')}";
        var query = request.Query.Select(pair => $"{ApiClient.UrlEncode(pair.Key)}={ApiClient.UrlEncode(pair.Value)}");
        return request.Query.Count == 0 ? address : $"{address}?{string.Join("&", query)}";
    }

    /// <summary>
    /// A value escaped as one segment. A value that is a dot segment, "." or "..", is escaped whole, since the address would
    /// otherwise drop it or climb a level and name another resource.
    /// </summary>
    private static string Segment(string value) =>
        value is "." or ".." ? value.Replace(".", "%2E", StringComparison.Ordinal) : ApiClient.UrlEncode(value);

    private static HttpContent? ContentOf(RestRequest request)
    {
        if (request.Files.Count > 0)
            return MultipartOf(request);
        if (request.Body is null)
            return request.FormFields.Count > 0 ? new FormUrlEncodedContent(request.FormFields) : null;

        var content = new ByteArrayContent(request.Body as byte[] ?? Encoding.UTF8.GetBytes((string)request.Body));
        if (request.ContentType is not null)
            content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
        return content;
    }

    private static MultipartContent MultipartOf(RestRequest request)
    {
        var form = new MultipartContent("form-data") { HeaderEncodingSelector = (_, _) => Encoding.UTF8 };
        foreach (var (name, value) in request.FormFields)
            Add(new StringContent(value), $"name={Quote(name)}");
        foreach (var file in request.Files)
            Add(new FileContent(file), $"name={Quote(file.Name)}; filename={Quote(file.FileName)}");
        return form;

        void Add(HttpContent part, string names)
        {
            part.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; {names}");
            form.Add(part);
        }
    }

    // As browsers do it. The library's own form leaves names unquoted and adds "filename*", which servers misread.
    private static string Quote(string name) => $"\"{name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    private sealed class FileContent : HttpContent
    {
        private readonly FilePart file;

        public FileContent(FilePart file)
        {
            this.file = file;
            Headers.TryAddWithoutValidation("Content-Type", file.ContentType ?? "application/octet-stream");
        }

        // The writer blocks on the socket, and with an open connection this is still the thread that started the call.
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            Task.Run(() => file.Writer(stream));

        protected override bool TryComputeLength(out long length)
        {
            length = file.Length;
            return true;
        }
    }
}
