namespace Agorion.Client;

/// <summary>Sends requests to one server. Its settings may change at any time and apply from the next request on.</summary>
public sealed class RestClient(string baseUrl)
{
    private static Func<HttpMessageHandler, HttpMessageHandler> wrapHandler = handler => handler;

    // One pool of connections for all servers. It holds no settings: HttpClient freezes its own at the first request.
    private static readonly Lazy<HttpClient> Http = new(() => new(
        wrapHandler(new SocketsHttpHandler { UseCookies = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) }))
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    });

    /// <summary>
    /// Puts a handler of its own around the pool's, to watch every exchange of the process. Only before the first request.
    /// </summary>
    public static Func<HttpMessageHandler, HttpMessageHandler> WrapHandler
    {
        set => wrapHandler = Http.IsValueCreated
            ? throw new InvalidOperationException("The connections are already in use.")
            : value;
    }

    private readonly AsyncLocal<IRequestAuthenticator?> flowAuthenticator = new();

    public Uri BaseUrl { get; set; } = new(baseUrl);

    /// <summary>Milliseconds for a whole request, the reading of its answer included; no limit unless positive.</summary>
    public int Timeout { get; set; }

    public string? UserAgent { get; set; }

    public IRequestAuthenticator? Authenticator { get; set; }

    /// <summary>
    /// Proves the caller in place of <see cref="Authenticator"/> for the requests that the current flow of work sends, the
    /// tasks it starts included, and for no other. Null leaves them to <see cref="Authenticator"/>.
    /// </summary>
    public IRequestAuthenticator? FlowAuthenticator
    {
        get => flowAuthenticator.Value;
        set => flowAuthenticator.Value = value;
    }

    /// <summary>Blocks. Safe on any thread, because the exchange never resumes on the caller's context.</summary>
    public RestResponse Execute(RestRequest request) => ExecuteTaskAsync(request).GetAwaiter().GetResult();

    /// <summary>A transport failure or a time-out gives status 0; only the token cancels the task.</summary>
    public async Task<RestResponse> ExecuteTaskAsync(RestRequest request, CancellationToken cancellationToken = default)
    {
        if (UserAgent is { } userAgent)
            request.Headers.TryAdd("User-Agent", userAgent);
        (FlowAuthenticator ?? Authenticator)?.Authenticate(request);

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        if (Timeout is > 0 and var timeout)
            limit.CancelAfter(timeout);

        try
        {
            // A body written to a file may be large: there the limit is on the wait for each piece, not on the whole.
            Action? alive = request.BodyFile is not null && Timeout is > 0 and var idle ? () => limit.CancelAfter(idle) : null;
            return await ExchangeAsync(request, alive, limit.Token).ConfigureAwait(false);
        }
        catch (Exception error) when (
            limit.IsCancellationRequested || error is HttpRequestException or IOException or NotSupportedException)
        {
            cancellationToken.ThrowIfCancellationRequested();
            return new RestResponse { ErrorMessage = limit.IsCancellationRequested ? "The request timed out." : error.Message };
        }
    }

    private async Task<RestResponse> ExchangeAsync(RestRequest request, Action? alive, CancellationToken cancellationToken)
    {
        using var message = HttpMessages.Create(BaseUrl, request);

        // A redirect that the handler follows sends the same message on with a new address.
        var sent = message.RequestUri;
        using var answer = await Http.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellationToken)
            .ConfigureAwait(false);

        var status = (int)answer.StatusCode;
        var response = new RestResponse
        {
            StatusCode = status,
            Redirected = !ReferenceEquals(message.RequestUri, sent),
            Headers = HttpMessages.HeadersOf(answer),
            BodyFile = status is >= 200 and < 300 ? request.BodyFile : null,
            Alive = alive,
        };
        var body = await answer.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        await request.ResponseWriter(body, response, cancellationToken).ConfigureAwait(false);
        return response;
    }
}
