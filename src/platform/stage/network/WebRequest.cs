/*
 * Carries out one transfer and publishes its result in a single step. Send starts TransferAsync on
 * the thread pool, which fills a private Outcome from a file or an HTTP response and posts it to
 * the main thread, where Finish makes it visible and completes the task that callers await. Until
 * then the public properties show an empty outcome; only the received fraction is shared while the
 * transfer runs. Dispose finishes the request early, and whichever outcome reaches Finish first
 * stays.
 */
using System.Net;
using System.Runtime.CompilerServices;
using System.Text;

namespace Stage;

/// <summary>
/// One request to an http, https or file address. The transfer runs on the thread pool and its outcome appears on the main
/// thread, all at once. It never throws: a failure, an HTTP error status included, sets <see cref="Error"/>.
/// </summary>
public sealed class WebRequest(string url, string method = "GET") : IAsyncOperation, IDisposable
{
    /// <summary>
    /// Limits silence, not the whole transfer: it starts anew with each chunk, so a long download
    /// passes as long as data keeps coming.
    /// </summary>
    private static readonly TimeSpan idleLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Shared by all requests, so that connections are reused. Their limited lifetime lets a
    /// changed DNS entry take effect.
    /// </summary>
    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    });

    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource abort = new();
    private readonly TaskCompletionSource completion = new();
    private HttpContent? content;
    private Outcome outcome = new();
    /// <summary>
    /// Written by the transfer's thread and read by others through Progress, hence volatile.
    /// </summary>
    private volatile float received;
    private bool isSent;

    public string Url => url;

    public bool IsDone => Completion.IsCompleted;

    public Task Completion => completion.Task;

    /// <summary>The part of the body that has arrived; 0 until the end when its length is unknown.</summary>
    public float Progress => IsDone && ResponseCode != 0 ? 1 : received;

    /// <summary>Null unless the request has failed.</summary>
    public string? Error => outcome.Error;

    /// <summary>0 when no server answered. A file that was read gives 200.</summary>
    public long ResponseCode => outcome.Code;

    public IReadOnlyDictionary<string, string> ResponseHeaders => outcome.Headers;

    public byte[] Data => outcome.Body;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, "POST") { content = new FormUrlEncodedContent(form) };

    public void SetRequestHeader(string name, string value) => headers[name] = value;

    /// <returns>This request, to be awaited or yielded.</returns>
    public WebRequest Send()
    {
        if (isSent)
            throw new InvalidOperationException("A web request can be sent only once.");

        // The content is disposed together with the request message, so a second transfer could
        // not send it again.
        isSent = true;
        var mainThread = MainThread.SynchronizationContext;
        Task.Run(async () =>
        {
            // TransferAsync turns exceptions into an Outcome, so the post below is reached after a
            // failure too.
            var result = await TransferAsync();
            mainThread.Post(_ => Finish(result), null);
        });
        return this;
    }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <summary>Aborts a transfer that is under way. The outcome of a finished one stays readable.</summary>
    public void Dispose()
    {
        abort.Cancel();
        // Completes at once, without waiting for the transfer to stop. What the transfer posts
        // later is ignored by Finish.
        Finish(new Outcome { Error = "Request aborted" });
    }

    private void Finish(Outcome result)
    {
        // SetResult throws on a second call, and a late result must not replace the one that
        // callers have already seen.
        if (IsDone)
            return;

        // Must come before SetResult, which may resume awaiting code immediately.
        outcome = result;
        completion.SetResult();
    }

    private async Task<Outcome> TransferAsync()
    {
        var result = new Outcome();
        // Cancelled by Dispose through the linked token, or by its own timer.
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        try
        {
            idle.CancelAfter(idleLimit);
            var address = new Uri(url);
            if (address.IsFile)
                await ReadFileAsync(address.LocalPath, result, idle);
            else
                await DownloadAsync(address, result, idle);
        }
        catch (Exception error)
        {
            // What was filled in before the failure stays: if the body stalls after the headers,
            // the code may be 200 beside this error, with an empty body.
            result.Error = error is OperationCanceledException ? "Request timeout" : error.Message;
        }

        return result;
    }

    private async Task ReadFileAsync(string path, Outcome result, CancellationTokenSource idle)
    {
        await using var file = File.OpenRead(path);
        result.Body = await ReadBodyAsync(file, file.Length, idle);
        // Set only after the whole file has been read, so a failed read leaves 0.
        result.Code = (long)HttpStatusCode.OK;
    }

    private async Task DownloadAsync(Uri address, Outcome result, CancellationTokenSource idle)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), address) { Content = content };
        foreach (var (name, value) in headers)
        {
            // TryAddWithoutValidation does not vet the value, so a line break is refused here.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            // Request headers refuse those that describe a body, such as Content-Type. These go to
            // the content, or are dropped if there is none.
            if (request.Headers.TryAddWithoutValidation(name, value) || content is null)
                continue;

            // Content-Type allows one value and a form already has it, so adding without removing
            // would throw.
            content.Headers.Remove(name);
            content.Headers.Add(name, value);
        }

        // Returns once the headers are in; otherwise the body would be buffered here, with no
        // progress and no restart of the idle limit.
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token);
        result.Code = (long)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            result.Headers[name] = string.Join(", ", values);
        // The body is still read after this, so Data holds the server's error page.
        if (result.Code >= 400)
            result.Error = $"HTTP/{response.Version} {result.Code} {response.ReasonPhrase}";

        await using var body = await response.Content.ReadAsStreamAsync(idle.Token);
        // Automatic decompression removes the length header, so a compressed response counts as
        // one of unknown length.
        result.Body = await ReadBodyAsync(body, response.Content.Headers.ContentLength, idle);
    }

    private async Task<byte[]> ReadBodyAsync(Stream source, long? length, CancellationTokenSource idle)
    {
        using var body = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (await source.ReadAsync(buffer, idle.Token) is > 0 and var count)
        {
            idle.CancelAfter(idleLimit);
            body.Write(buffer, 0, count);
            // False for null as well as 0, so there is no division by either. With 64 KiB of 256
            // KiB read, the fraction is 0.25; the cap covers a file that grows meanwhile.
            if (length > 0)
                received = Math.Min(1, (float)body.Length / length.Value);
        }

        return body.ToArray();
    }

    private sealed class Outcome
    {
        public long Code { get; set; }

        public string? Error { get; set; }

        public byte[] Body { get; set; } = [];

        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
