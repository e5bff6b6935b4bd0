using Agorion.Client;
using Body = Agorion.Model.AccountPasswordRequestRequestresetpasswordregister;

namespace Agorion.Api;

/// <summary>Starts a password recovery.</summary>
public interface IAccountPasswordRequestApi : IApiAccessor
{
    void PostAccountPasswordRequestCollection(Body? body = null);
    ApiResponse<object> PostAccountPasswordRequestCollectionWithHttpInfo(Body? body = null);
    Task PostAccountPasswordRequestCollectionAsync(Body? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordRequestCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordRequestApi : ApiBase, IAccountPasswordRequestApi
{
    public AccountPasswordRequestApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordRequestApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? body) =>
        Operation.Post(nameof(PostAccountPasswordRequestCollection), "/api/account_password_requests").Body(body);

    public void PostAccountPasswordRequestCollection(Body? body = null) => PostAccountPasswordRequestCollectionWithHttpInfo(body);

    public ApiResponse<object> PostAccountPasswordRequestCollectionWithHttpInfo(Body? body = null) => Send(Create(body));

    public Task PostAccountPasswordRequestCollectionAsync(Body? body = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordRequestCollectionWithHttpInfoAsync(body, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordRequestCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(body), cancellationToken);
}
