using Agorion.Client;
using Body = Agorion.Model.AccountPasswordUpdateRequestresetpasswordregister;

namespace Agorion.Api;

/// <summary>Confirms a recovery code and sets the new password.</summary>
public interface IAccountPasswordUpdateApi : IApiAccessor
{
    void PostAccountPasswordUpdateCollection(Body? accountPasswordUpdateRequestresetpasswordregister = null);
    ApiResponse<object> PostAccountPasswordUpdateCollectionWithHttpInfo(
        Body? accountPasswordUpdateRequestresetpasswordregister = null);
    Task PostAccountPasswordUpdateCollectionAsync(
        Body? accountPasswordUpdateRequestresetpasswordregister = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> PostAccountPasswordUpdateCollectionWithHttpInfoAsync(
        Body? accountPasswordUpdateRequestresetpasswordregister = null, CancellationToken cancellationToken = default);
}

public sealed class AccountPasswordUpdateApi : ApiBase, IAccountPasswordUpdateApi
{
    public AccountPasswordUpdateApi(Configuration? configuration = null) : base(configuration) { }

    public AccountPasswordUpdateApi(string basePath) : base(basePath) { }

    private static Operation<object> Create(Body? accountPasswordUpdateRequestresetpasswordregister) =>
        Operation.Post(nameof(PostAccountPasswordUpdateCollection), "/api/account_password_updates")
            .Body(accountPasswordUpdateRequestresetpasswordregister);

    public void PostAccountPasswordUpdateCollection(Body? accountPasswordUpdateRequestresetpasswordregister = null) =>
        PostAccountPasswordUpdateCollectionWithHttpInfo(accountPasswordUpdateRequestresetpasswordregister);

    public ApiResponse<object> PostAccountPasswordUpdateCollectionWithHttpInfo(
        Body? accountPasswordUpdateRequestresetpasswordregister = null) =>
        Send(Create(accountPasswordUpdateRequestresetpasswordregister));

    public Task PostAccountPasswordUpdateCollectionAsync(
        Body? accountPasswordUpdateRequestresetpasswordregister = null, CancellationToken cancellationToken = default) =>
        PostAccountPasswordUpdateCollectionWithHttpInfoAsync(
            accountPasswordUpdateRequestresetpasswordregister, cancellationToken);

    public Task<ApiResponse<object>> PostAccountPasswordUpdateCollectionWithHttpInfoAsync(
        Body? accountPasswordUpdateRequestresetpasswordregister = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(accountPasswordUpdateRequestresetpasswordregister), cancellationToken);
}
