using Agorion.Client;
using Body = Agorion.Model.AccountPasswordCheckRequestcheckpasswordcheck;

namespace Agorion.Api;

/// <summary>Checks a password.</summary>
public interface IAccountPasswordCheckApi : IApiAccessor
{
    void PostAccountPasswordCheckCollection(Body? body = null);
    ApiResponse<object> PostAccountPasswordCheckCollectionWithHttpInfo(Body? body = null);
    Task PostAccountPasswordCheckCollectionAsync(Body? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordCheckCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordCheckApi : ApiBase, IAccountPasswordCheckApi
{
    public AccountPasswordCheckApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordCheckApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? body) =>
        Operation.Post(nameof(PostAccountPasswordCheckCollection), "/api/account_password_checks").Body(body);

    public void PostAccountPasswordCheckCollection(Body? body = null) => PostAccountPasswordCheckCollectionWithHttpInfo(body);

    public ApiResponse<object> PostAccountPasswordCheckCollectionWithHttpInfo(Body? body = null) => Send(Create(body));

    public Task PostAccountPasswordCheckCollectionAsync(Body? body = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordCheckCollectionWithHttpInfoAsync(body, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordCheckCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(body), cancellationToken);
}
