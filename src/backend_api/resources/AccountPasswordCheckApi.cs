using Agorion.Client;
using Body = Agorion.Model.AccountPasswordCheckRequestcheckpasswordcheck;

namespace Agorion.Api;

/// <summary>Checks a password.</summary>
public interface IAccountPasswordCheckApi : IApiAccessor
{
    void PostAccountPasswordCheckCollection(Body? accountPasswordCheckRequestcheckpasswordcheck = null);
    ApiResponse<object> PostAccountPasswordCheckCollectionWithHttpInfo(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null);
    Task PostAccountPasswordCheckCollectionAsync(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordCheckCollectionWithHttpInfoAsync(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordCheckApi : ApiBase, IAccountPasswordCheckApi
{
    public AccountPasswordCheckApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordCheckApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? accountPasswordCheckRequestcheckpasswordcheck) =>
        Operation.Post(nameof(PostAccountPasswordCheckCollection), "/api/account_password_checks")
            .Body(accountPasswordCheckRequestcheckpasswordcheck);

    public void PostAccountPasswordCheckCollection(Body? accountPasswordCheckRequestcheckpasswordcheck = null) =>
        PostAccountPasswordCheckCollectionWithHttpInfo(accountPasswordCheckRequestcheckpasswordcheck);

    public ApiResponse<object> PostAccountPasswordCheckCollectionWithHttpInfo(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null) =>
        Send(Create(accountPasswordCheckRequestcheckpasswordcheck));

    public Task PostAccountPasswordCheckCollectionAsync(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordCheckCollectionWithHttpInfoAsync(accountPasswordCheckRequestcheckpasswordcheck, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordCheckCollectionWithHttpInfoAsync(
        Body? accountPasswordCheckRequestcheckpasswordcheck = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(accountPasswordCheckRequestcheckpasswordcheck), cancellationToken);
}
