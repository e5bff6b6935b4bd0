using Agorion.Client;

namespace Agorion.Api;

/// <summary>Requests to the back end's callback dispatcher. Neither answer is decoded.</summary>
public interface ICallbackDispatcherRequestApi : IApiAccessor
{
    void GetCallbackDispatcherRequestItem(string? id);
    ApiResponse<object> GetCallbackDispatcherRequestItemWithHttpInfo(string? id);
    Task GetCallbackDispatcherRequestItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> GetCallbackDispatcherRequestItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    void PostCallbackDispatcherRequestCollection(object? body = null);
    ApiResponse<object> PostCallbackDispatcherRequestCollectionWithHttpInfo(object? body = null);
    Task PostCallbackDispatcherRequestCollectionAsync(object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostCallbackDispatcherRequestCollectionWithHttpInfoAsync(
        object? body = null, CancellationToken cancellationToken = default);
}

public sealed class CallbackDispatcherRequestApi : ApiBase, ICallbackDispatcherRequestApi
{
    public CallbackDispatcherRequestApi(Configuration? configuration = null) : base(configuration) { }

    public CallbackDispatcherRequestApi(string basePath) : base(basePath) { }

    private static Operation<object> Read(string? id) =>
        Operation.Get(nameof(GetCallbackDispatcherRequestItem), "/api/callback_dispatcher_requests/{id}").Path("id", id);

    public void GetCallbackDispatcherRequestItem(string? id) => GetCallbackDispatcherRequestItemWithHttpInfo(id);

    public ApiResponse<object> GetCallbackDispatcherRequestItemWithHttpInfo(string? id) => Send(Read(id));

    public Task GetCallbackDispatcherRequestItemAsync(string? id, CancellationToken cancellationToken = default) =>
        GetCallbackDispatcherRequestItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> GetCallbackDispatcherRequestItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<object> Create(object? body) =>
        Operation.Post(nameof(PostCallbackDispatcherRequestCollection), "/api/callback_dispatcher_requests").Body(body);

    public void PostCallbackDispatcherRequestCollection(object? body = null) =>
        PostCallbackDispatcherRequestCollectionWithHttpInfo(body);

    public ApiResponse<object> PostCallbackDispatcherRequestCollectionWithHttpInfo(object? body = null) => Send(Create(body));

    public Task PostCallbackDispatcherRequestCollectionAsync(
        object? body = null, CancellationToken cancellationToken = default) =>
        PostCallbackDispatcherRequestCollectionWithHttpInfoAsync(body, cancellationToken);

    public Task<ApiResponse<object>> PostCallbackDispatcherRequestCollectionWithHttpInfoAsync(
        object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(body), cancellationToken);
}
