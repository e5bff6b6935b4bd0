/*
 * Gives handlers a request's body, path values, query and caller without further waiting. ReadBody
 * must finish first and fills either Body or Uploads, by the content type. Router.Find then sets
 * PathValues, and the dispatcher sets Caller. The reading and checking methods throw HttpError for
 * bad input or missing rights, which becomes the client's reply.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;
using Agorion.LocalBackend.Accounts;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Agorion.LocalBackend.Http;

internal sealed record Upload(string Part, string FileName, byte[] Bytes);

/// <summary>A request whose body has been read whole, so that its handler never waits for the network.</summary>
internal sealed class Request(HttpRequest http)
{
    /// <summary>
    /// 268,435,456 bytes. The web server uses the same number for the whole request body, so the
    /// files of one form share it.
    /// </summary>
    public const int UploadLimit = 256 << 20;
    private const int JsonLimit = 8 << 20;

    public HttpRequest Http => http;

    public byte[] Body { get; private set; } = [];

    public List<Upload> Uploads { get; } = [];

    public Dictionary<string, string> PathValues { get; set; } = [];

    /// <summary>
    /// Throws KeyNotFoundException under a route whose pattern has no {id}.
    /// </summary>
    public string Id => PathValues["id"];

    /// <summary>Null for a visitor.</summary>
    public Caller? Caller { get; set; }

    public bool IsAdmin => Caller is { IsAdmin: true };

    public Caller RequireUser() => Caller ?? throw HttpError.Unauthorized("Sign in first.");

    /// <summary>
    /// No caller's id equals null, so administrators alone pass. A visitor gets 401 from
    /// RequireUser before the 403 can arise.
    /// </summary>
    public void RequireAdmin() => RequireOwner(null);

    /// <summary>Lets the account with this id and the administrators pass.</summary>
    public void RequireOwner(string? accountId)
    {
        var caller = RequireUser();
        if (!caller.IsAdmin && caller.Id != accountId)
            throw HttpError.Forbidden();
    }

    /// <summary>
    /// An empty value counts as absent, and of a repeated name the first value decides:
    /// "?a=&amp;a=1" gives null.
    /// </summary>
    public string? Query(string name) => http.Query[name].FirstOrDefault() is { Length: > 0 } value ? value : null;

    public double? QueryNumber(string name)
    {
        if (Query(name) is not { } text)
            return null;
        // The invariant culture reads "1.5" alike on every machine. "NaN" and "1e999" do parse,
        // the latter to infinity, and are refused by IsFinite.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw HttpError.BadRequest($"\"{name}\" must be a number.");
    }

    /// <summary>
    /// Text that is no number means a path that does not exist, hence 404. "-1" does parse, so
    /// callers must deal with negative numbers.
    /// </summary>
    public int PathNumber(string name) =>
        int.TryParse(PathValues[name], CultureInfo.InvariantCulture, out var value) ? value : throw HttpError.NotFound();

    public JsonObject Json()
    {
        // Checked up front, since the parser may leave bad bytes inside a string unnoticed until a
        // handler reads that string.
        if (!Utf8.IsValid(Body))
            throw HttpError.BadRequest("The body is not UTF-8.");

        try
        {
            // An array or a bare null parses but is no object. The HttpError thrown here passes
            // the catch below, whose filter names other types.
            return JsonNode.Parse(Body, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw HttpError.BadRequest("The body must be a JSON object.");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw HttpError.BadRequest("The body is not valid JSON.");
        }
    }

    public async Task ReadBody()
    {
        try
        {
            if (http.ContentType?.StartsWith("multipart/", StringComparison.OrdinalIgnoreCase) == true)
                await ReadUploads();
            else
                Body = await ReadAll(http.Body, JsonLimit);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException)
        {
            // BadHttpRequestException is an IOException with a status of its own, which is kept;
            // the others become 400. The 413 from ReadAll is an HttpError and passes by this
            // catch.
            throw new HttpError((error as BadHttpRequestException)?.StatusCode ?? 400, error.Message);
        }
    }

    private async Task ReadUploads()
    {
        // With the threshold as high as the limit, parts stay in memory and are not spooled to
        // temporary files.
        var limits = new FormOptions { MultipartBodyLengthLimit = UploadLimit, MemoryBufferThreshold = UploadLimit };
        var form = await new FormFeature(http, limits).ReadFormAsync(http.HttpContext.RequestAborted);
        foreach (var file in form.Files)
            Uploads.Add(new Upload(file.Name, file.FileName, await ReadAll(file.OpenReadStream(), UploadLimit)));
    }

    private static async Task<byte[]> ReadAll(Stream source, int limit)
    {
        using var bytes = new MemoryStream();
        await source.CopyToAsync(bytes);
        return bytes.Length <= limit ? bytes.ToArray() : throw new HttpError(413, "The body is too large.");
    }
}
