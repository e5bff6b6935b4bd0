using Agorion.Client;

namespace Agorion.Api;

/// <summary>
/// The frame of every resource's class. Each operation comes in four forms: blocking or asynchronous, giving the data alone or
/// (<c>WithHttpInfo</c>) the whole response. Failures are <see cref="ApiException"/>s; an asynchronous form never throws, but
/// faults its task. One object serves any number of calls at once.
/// </summary>
public abstract class ApiBase : IApiAccessor
{
    private ExceptionFactory? _exceptionFactory = Configuration.DefaultExceptionFactory;

    private protected ApiBase(Configuration? configuration) => Configuration = configuration ?? Configuration.Default;

    private protected ApiBase(string basePath) : this(new Configuration { BasePath = basePath }) { }

    public Configuration Configuration { get; set; }

    public ExceptionFactory? ExceptionFactory
    {
        get => _exceptionFactory is { HasSingleTarget: false }
            ? throw new InvalidOperationException("Multicast delegate for ExceptionFactory is unsupported.")
            : _exceptionFactory;
        set => _exceptionFactory = value;
    }

    public string GetBasePath() => Configuration.ApiClient.RestClient.BaseUrl.ToString();

    /// <summary>Does nothing: the address belongs to the shared <see cref="Configuration"/>, and is changed there.</summary>
    public void SetBasePath(string basePath) { }

    /// <summary>A read-only view that follows later changes.</summary>
    public IDictionary<string, string> DefaultHeader() => Configuration.DefaultHeader.AsReadOnly();

    public void AddDefaultHeader(string key, string value) => Configuration.AddDefaultHeader(key, value);

    private protected static async Task<T> DataOf<T>(Task<ApiResponse<T>> call) => (await call.ConfigureAwait(false)).Data;

    private protected ApiResponse<T> Send<T>(Operation<T> operation)
    {
        var (query, body, headers, files, path, contentType) = Prepare(operation);
        var response = Configuration.ApiClient.CallApi(
            operation.Template, operation.Verb, query, body, headers, [], files, path, contentType);
        return Finish(operation, response);
    }

    private protected async Task<ApiResponse<T>> SendAsync<T>(Operation<T> operation, CancellationToken cancellationToken)
    {
        // Nothing may wait before the hand-over: the caller may close its streams as soon as it has the task, and another
        // request would take the progress sink meant for this one.
        var (query, body, headers, files, path, contentType) = Prepare(operation);
        var call = Configuration.ApiClient.CallApiAsync(
            operation.Template, operation.Verb, query, body, headers, [], files, path, contentType, cancellationToken,
            operation.BodyFile);
        return Finish(operation, await call.ConfigureAwait(false));
    }

    private Parameters Prepare<T>(Operation<T> operation)
    {
        if (operation.MissingArgument is { } name)
            throw new ApiException(400, $"Missing required parameter '{name}' when calling {GetType().Name}->{operation.Name}");

        var client = Configuration.ApiClient;
        var headers = new Dictionary<string, string>(Configuration.DefaultHeader);
        if (client.SelectHeaderAccept(operation.AcceptedTypes) is { } accept)
            headers.Add("Accept", accept);
        if (Configuration.GetApiKeyWithPrefix("Authorization") is { Length: > 0 } authorization)
            headers["Authorization"] = authorization;

        return new Parameters(
            [.. operation.QueryValues.SelectMany(item => client.ParameterToKeyValuePairs(item.Format, item.Key, item.Value))],
            operation.BodyValue is byte[] bytes ? bytes : client.Serialize(operation.BodyValue),
            headers,
            [.. operation.Files.Select(file => KeyValuePair.Create(file.Key, client.ParameterToFile(file.Key, file.Content)))],
            operation.PathValues.ToDictionary(item => item.Key, item => client.ParameterToString(item.Value)),
            client.SelectHeaderContentType(operation.ContentTypes));
    }

    private ApiResponse<T> Finish<T>(Operation<T> operation, RestResponse response)
    {
        if (ExceptionFactory?.Invoke(operation.Name, response) is { } error)
            throw error;

        var headers = response.Headers
            .GroupBy(header => header.Key, header => header.Value)
            .ToDictionary(values => values.Key, values => string.Join(",", values));
        var data = operation.HasResult ? Configuration.ApiClient.Deserialize(response, typeof(T)) : null;
        return new ApiResponse<T>(response.StatusCode, headers, (T)data!);
    }

    private sealed record Parameters(
        List<KeyValuePair<string, string>> Query,
        object? Body,
        Dictionary<string, string> Headers,
        List<KeyValuePair<string, FilePart>> Files,
        Dictionary<string, string> Path,
        string ContentType);
}
