/*
 * Carries out one exchange with the server, blocking or asynchronous. Both forms gather the
 * arguments into a RestRequest, attach the waiting progress receiver, let the RestClient send it,
 * and then rewrite the headers of the answer. The progress slot is static, so all clients share it
 * and the first request to start takes it. An error status or a transport failure comes back as an
 * ordinary response.
 */
using Stage;
using Pairs = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Agorion.Client;

/// <summary>
/// Turns the parameters of an operation into a request, sends it, and turns the response into a value. A call does not judge
/// the response: a transport failure comes back as status 0.
/// </summary>
public partial class ApiClient
{
    /// <summary>
    /// Receives the upload and download progress of the next request, whoever starts it and on whatever thread. That request
    /// empties the slot before it first waits, so set it immediately before the call.
    /// </summary>
    public static IProgress<float>? progress;

    static ApiClient() => ProcessState.OnReset(() => progress = null);

    public ApiClient() : this(Client.Configuration.PlaceholderBasePath) { }

    public ApiClient(Configuration? config)
    {
        // Configuration's constructor passes itself here before it has finished. BasePath is
        // readable by then because its initializer has run, but Timeout is set only afterwards,
        // through the RestClient made here.
        Configuration = config ?? Client.Configuration.Default;
        RestClient = new RestClient(Configuration.BasePath);
    }

    public ApiClient(string basePath)
    {
        if (string.IsNullOrEmpty(basePath))
            throw new ArgumentException("basePath cannot be empty");

        Configuration = Client.Configuration.Default;
        // Only the address is this client's own. Changing BasePath on the default configuration
        // moves that configuration's client, not this one.
        RestClient = new RestClient(basePath);
    }

    public IReadableConfiguration Configuration { get; set; }

    public RestClient RestClient { get; set; }

    public RestResponse CallApi(
        string path, HttpVerb method, Pairs queryParams, object? postBody, Pairs headerParams, Pairs formParams,
        IEnumerable<KeyValuePair<string, FilePart>> fileParams, Pairs pathParams, string contentType)
    {
        var request = PrepareRequest(
            path, method, queryParams, postBody, headerParams, formParams, fileParams, pathParams, contentType);
        // Where the configuration owns this client, its Timeout is stored in this RestClient and
        // the line changes nothing. A client built from an address gets the default
        // configuration's limit here.
        RestClient.Timeout = Configuration.Timeout;
        RestClient.UserAgent = Configuration.UserAgent;
        // Must come before sending, since it replaces the writers that the exchange calls.
        InterceptRequest(request);
        var response = RestClient.Execute(request);
        InterceptResponse(response);
        return response;
    }

    public async Task<RestResponse> CallApiAsync(
        string path, HttpVerb method, Pairs queryParams, object? postBody, Pairs headerParams, Pairs formParams,
        IEnumerable<KeyValuePair<string, FilePart>> fileParams, Pairs pathParams, string contentType,
        CancellationToken cancellationToken = default, string? bodyFile = null)
    {
        var request = PrepareRequest(
            path, method, queryParams, postBody, headerParams, formParams, fileParams, pathParams, contentType);
        request.BodyFile = bodyFile;
        RestClient.UserAgent = Configuration.UserAgent;
        InterceptRequest(request);
        var response = await RestClient.ExecuteTaskAsync(request, cancellationToken).ConfigureAwait(false);
        InterceptResponse(response);
        return response;
    }

    private static RestRequest PrepareRequest(
        string path, HttpVerb method, Pairs queryParams, object? postBody, Pairs headerParams, Pairs formParams,
        IEnumerable<KeyValuePair<string, FilePart>> fileParams, Pairs pathParams, string contentType)
    {
        var request = new RestRequest(path, method) { Body = postBody, ContentType = contentType };
        request.PathValues.AddRange(pathParams);
        request.Query.AddRange(queryParams);
        request.FormFields.AddRange(formParams);
        // Assigning by name lets a later header replace an earlier one, ignoring case. The lists
        // above keep repeats, so a query can carry ids=1&ids=2.
        foreach (var (name, value) in headerParams)
            request.Headers[name] = value;
        // AddFile runs the writer at once and buffers its bytes, so the length is known before
        // sending.
        foreach (var (_, file) in fileParams)
            request.AddFile(file.Name, file.Writer, file.FileName, file.ContentType);
        return request;
    }

    private static void InterceptRequest(RestRequest request)
    {
        // Taking and clearing in one atomic step keeps two simultaneous requests from reporting to
        // the same receiver.
        if (Interlocked.Exchange(ref progress, null) is not { } sink)
            return;

        var group = ProgressUtility.AsGroup(sink);
        foreach (var file in request.Files)
        {
            var upload = group.Task(file.Name, file.Length);
            // Held in a local because the lambda replaces file.Writer; reading the property inside
            // it would make it call itself without end.
            var write = file.Writer;
            file.Writer = target =>
            {
                using var reporting = new ProgressStream(target, upload);
                write(reporting);
            };
        }

        var download = group.Task("Download", 1);
        // Stands in for the default writer, which reads the body without progress.
        request.ResponseWriter = (body, response, cancellation) => response.ReadBodyAsync(body, download, cancellation);
    }

    /// <summary>Hides the file name of a binary download from <see cref="Deserialize"/>, so that it stays in memory.</summary>
    private static void InterceptResponse(RestResponse response)
    {
        // Compares only the start, so "application/json; charset=utf-8" matches too. An answer
        // without a type has an empty string here and goes on to the loop.
        if (response.ContentType.StartsWith("application/json", StringComparison.Ordinal) ||
            response.ContentType.StartsWith("text/plain", StringComparison.Ordinal))
            return;

        for (var i = 0; i < response.Headers.Count; i++)
        {
            // The pair is replaced at its own index, so the value, the order and the count stay as
            // they were.
            if (AttachmentName(response.Headers[i]) is not null)
                response.Headers[i] = new("Content-Disposition-HACK", response.Headers[i].Value);
        }
    }
}
