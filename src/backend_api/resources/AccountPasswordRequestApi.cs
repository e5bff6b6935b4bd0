using Agorion.Client;
using Body = Agorion.Model.AccountPasswordRequestRequestresetpasswordregister;

namespace Agorion.Api;

/// <summary>Starts a password recovery.</summary>
public interface IAccountPasswordRequestApi : IApiAccessor
{
    void PostAccountPasswordRequestCollection(Body? accountPasswordRequestRequestresetpasswordregister = null);
    ApiResponse<object> PostAccountPasswordRequestCollectionWithHttpInfo(
        Body? accountPasswordRequestRequestresetpasswordregister = null);
    Task PostAccountPasswordRequestCollectionAsync(
        Body? accountPasswordRequestRequestresetpasswordregister = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordRequestCollectionWithHttpInfoAsync(
        Body? accountPasswordRequestRequestresetpasswordregister = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordRequestApi : ApiBase, IAccountPasswordRequestApi
{
    public AccountPasswordRequestApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordRequestApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? accountPasswordRequestRequestresetpasswordregister) =>
        Operation.Post(nameof(PostAccountPasswordRequestCollection), "/api/account_password_requests")
            .Body(accountPasswordRequestRequestresetpasswordregister);

    public void PostAccountPasswordRequestCollection(Body? accountPasswordRequestRequestresetpasswordregister = null) =>
        PostAccountPasswordRequestCollectionWithHttpInfo(accountPasswordRequestRequestresetpasswordregister);

    public ApiResponse<object> PostAccountPasswordRequestCollectionWithHttpInfo(
        Body? accountPasswordRequestRequestresetpasswordregister = null) =>
        Send(Create(accountPasswordRequestRequestresetpasswordregister));

    public Task PostAccountPasswordRequestCollectionAsync(
        Body? accountPasswordRequestRequestresetpasswordregister = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordRequestCollectionWithHttpInfoAsync(
            accountPasswordRequestRequestresetpasswordregister, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordRequestCollectionWithHttpInfoAsync(
        Body? accountPasswordRequestRequestresetpasswordregister = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(accountPasswordRequestRequestresetpasswordregister), cancellationToken);
}
