using Agorion.Client;
using Body = Agorion.Model.AccountPasswordUpdateRequestresetpasswordregister;

namespace Agorion.Api;

/// <summary>Confirms a recovery code and sets the new password.</summary>
public interface IAccountPasswordUpdateApi : IApiAccessor
{
    void PostAccountPasswordUpdateCollection(Body? body = null);
    ApiResponse<object> PostAccountPasswordUpdateCollectionWithHttpInfo(Body? body = null);
    Task PostAccountPasswordUpdateCollectionAsync(Body? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordUpdateCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordUpdateApi : ApiBase, IAccountPasswordUpdateApi
{
    public AccountPasswordUpdateApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordUpdateApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? body) =>
        Operation.Post(nameof(PostAccountPasswordUpdateCollection), "/api/account_password_updates").Body(body);

    public void PostAccountPasswordUpdateCollection(Body? body = null) => PostAccountPasswordUpdateCollectionWithHttpInfo(body);

    public ApiResponse<object> PostAccountPasswordUpdateCollectionWithHttpInfo(Body? body = null) => Send(Create(body));

    public Task PostAccountPasswordUpdateCollectionAsync(Body? body = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordUpdateCollectionWithHttpInfoAsync(body, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordUpdateCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(body), cancellationToken);
}
