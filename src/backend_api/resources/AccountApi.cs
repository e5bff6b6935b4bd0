/*
 * Calls the account endpoints over HTTP. For each endpoint one private method builds a fresh
 * Operation with the verb, path, arguments and the name used in errors, so that its four public
 * forms send the same request. The WithHttpInfo forms hand it to Send or SendAsync in ApiBase,
 * which check, send and decode; the short forms call those and drop the rest of the response. The
 * builders only record a null id, and ApiBase turns it down before a request goes out.
 */
using Agorion.Client;
using CreateBody = Agorion.Model.AccountAccountregister;
using ReadModel = Agorion.Model.AccountIdsAccountoutput;
using UpdateBody = Agorion.Model.AccountAccountupdate;

namespace Agorion.Api;

/// <summary>Accounts and their two pictures.</summary>
public interface IAccountApi : IApiAccessor
{
    /// <summary>Uploads the picture of the company.</summary>
    ReadModel CompanyImageAccountItem(string? id, Stream? file = null);
    /// <summary>
    /// The result adds the status code and the headers to the data; values of a repeated header are
    /// joined with commas.
    /// </summary>
    ApiResponse<ReadModel> CompanyImageAccountItemWithHttpInfo(string? id, Stream? file = null);
    /// <summary>
    /// The token reaches only the HTTP call. Arguments are checked before that, so a null id faults
    /// the task with an ApiException even if the token is already cancelled.
    /// </summary>
    Task<ReadModel> CompanyImageAccountItemAsync(string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> CompanyImageAccountItemWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Returns nothing, so a failure shows only as an exception; the WithHttpInfo form also gives
    /// the status code and headers.
    /// </summary>
    void DeleteAccountItem(string? id);
    /// <summary>
    /// Data is null even after a success, because the operation is described as having no result to
    /// decode.
    /// </summary>
    ApiResponse<object> DeleteAccountItemWithHttpInfo(string? id);
    Task DeleteAccountItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteAccountItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>
    /// Unlike DeleteAccountItem, this sends a PUT and decodes a ReadModel from the answer. The body
    /// may be null, the id may not.
    /// </summary>
    ReadModel DeleteCompanyImageAccountItem(string? id, object? body = null);
    ApiResponse<ReadModel> DeleteCompanyImageAccountItemWithHttpInfo(string? id, object? body = null);
    Task<ReadModel> DeleteCompanyImageAccountItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> DeleteCompanyImageAccountItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);

    ReadModel DeleteImageAccountItem(string? id, object? body = null);
    ApiResponse<ReadModel> DeleteImageAccountItemWithHttpInfo(string? id, object? body = null);
    Task<ReadModel> DeleteImageAccountItemAsync(string? id, object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> DeleteImageAccountItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// One call makes one request and returns the list in that answer; reading another page takes
    /// another call with its number.
    /// </summary>
    List<ReadModel> GetAccountCollection(int? page = null);
    ApiResponse<List<ReadModel>> GetAccountCollectionWithHttpInfo(int? page = null);
    Task<List<ReadModel>> GetAccountCollectionAsync(int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetAccountCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// The id may be null for the compiler but not for the call: null gives an ApiException with
    /// code 400, made locally without a request.
    /// </summary>
    ReadModel GetAccountItem(string? id);
    ApiResponse<ReadModel> GetAccountItemWithHttpInfo(string? id);
    Task<ReadModel> GetAccountItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetAccountItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>Uploads the picture of the account.</summary>
    ReadModel ImageAccountItem(string? id, Stream? file = null);
    ApiResponse<ReadModel> ImageAccountItemWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> ImageAccountItemAsync(string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> ImageAccountItemWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// No argument is required here, so a null body passes the local check and is left to the
    /// server to judge.
    /// </summary>
    ReadModel PostAccountCollection(CreateBody? accountAccountregister = null);
    ApiResponse<ReadModel> PostAccountCollectionWithHttpInfo(CreateBody? accountAccountregister = null);
    Task<ReadModel> PostAccountCollectionAsync(
        CreateBody? accountAccountregister = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostAccountCollectionWithHttpInfoAsync(
        CreateBody? accountAccountregister = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Only the id is checked before sending; a null body is not turned down locally.
    /// </summary>
    ReadModel PutAccountItem(string? id, UpdateBody? accountAccountupdate = null);
    ApiResponse<ReadModel> PutAccountItemWithHttpInfo(string? id, UpdateBody? accountAccountupdate = null);
    Task<ReadModel> PutAccountItemAsync(
        string? id, UpdateBody? accountAccountupdate = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutAccountItemWithHttpInfoAsync(
        string? id, UpdateBody? accountAccountupdate = null, CancellationToken cancellationToken = default);
}

public sealed class AccountApi : ApiBase, IAccountApi
{
    /// <summary>
    /// With null, the object uses Configuration.Default, which it shares with other users of that
    /// default: a header added through AddDefaultHeader then applies to their calls too.
    /// </summary>
    public AccountApi(Configuration? configuration = null) : base(configuration) { }

    /// <summary>
    /// Makes a new Configuration for this address, so headers added here do not reach objects that
    /// use the default one.
    /// </summary>
    public AccountApi(string basePath) : base(basePath) { }

    /// <summary>
    /// The nameof is the short form's name for all four forms, so a null id reads
    /// "AccountApi-&gt;CompanyImageAccountItem" in the error whichever was called. The key "id"
    /// must match the placeholder in the path. File sets the multipart content type even when the
    /// file is null, in which case no part is added.
    /// </summary>
    private static Operation<ReadModel> UploadCompanyImage(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(CompanyImageAccountItem), "/api/accounts/{id}/companyImage")
            .Path("id", id)
            .File("file", file);

    public ReadModel CompanyImageAccountItem(string? id, Stream? file = null) =>
        CompanyImageAccountItemWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> CompanyImageAccountItemWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadCompanyImage(id, file));

    /// <summary>
    /// DataOf awaits the full response and takes its data, so a failure of the inner call passes
    /// through as the same exception.
    /// </summary>
    public Task<ReadModel> CompanyImageAccountItemAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(CompanyImageAccountItemWithHttpInfoAsync(id, file, cancellationToken));

    /// <summary>
    /// Not async itself: it returns the task of SendAsync directly. That keeps failures inside the
    /// task only because the builder never throws. SendAsync also prepares the request before its
    /// first await, so put no await in front of it, or a caller that closes its stream on receiving
    /// the task could close it too early.
    /// </summary>
    public Task<ApiResponse<ReadModel>> CompanyImageAccountItemWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadCompanyImage(id, file), cancellationToken);

    /// <summary>
    /// The untyped Operation.Delete sets hasResult to false, so an answer's body is not decoded and
    /// no accepted media types are listed.
    /// </summary>
    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteAccountItem), "/api/accounts/{id}").Path("id", id);

    public void DeleteAccountItem(string? id) => DeleteAccountItemWithHttpInfo(id);

    public ApiResponse<object> DeleteAccountItemWithHttpInfo(string? id) => Send(Delete(id));

    /// <summary>
    /// The task is the one from the WithHttpInfo form, returned as a plain Task, so awaiting it
    /// shows completion or failure but gives no value. DataOf is not needed, as there is no data to
    /// take out.
    /// </summary>
    public Task DeleteAccountItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteAccountItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteAccountItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    /// <summary>
    /// The verb is PUT and the path ends in delete, so changing it to Operation.Delete would call a
    /// different endpoint. A byte array is sent as it is; another body goes through the client's
    /// serializer.
    /// </summary>
    private static Operation<ReadModel> RemoveCompanyImage(string? id, object? body) =>
        Operation.Put<ReadModel>(nameof(DeleteCompanyImageAccountItem), "/api/accounts/{id}/companyImage/delete")
            .Path("id", id)
            .Body(body);

    public ReadModel DeleteCompanyImageAccountItem(string? id, object? body = null) =>
        DeleteCompanyImageAccountItemWithHttpInfo(id, body).Data;

    public ApiResponse<ReadModel> DeleteCompanyImageAccountItemWithHttpInfo(string? id, object? body = null) =>
        Send(RemoveCompanyImage(id, body));

    public Task<ReadModel> DeleteCompanyImageAccountItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        DataOf(DeleteCompanyImageAccountItemWithHttpInfoAsync(id, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> DeleteCompanyImageAccountItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(RemoveCompanyImage(id, body), cancellationToken);

    /// <summary>
    /// Differs from RemoveCompanyImage only in name and path. The two pictures have separate
    /// endpoints, so removing one sends nothing about the other.
    /// </summary>
    private static Operation<ReadModel> RemoveImage(string? id, object? body) =>
        Operation.Put<ReadModel>(nameof(DeleteImageAccountItem), "/api/accounts/{id}/image/delete").Path("id", id).Body(body);

    public ReadModel DeleteImageAccountItem(string? id, object? body = null) => DeleteImageAccountItemWithHttpInfo(id, body).Data;

    public ApiResponse<ReadModel> DeleteImageAccountItemWithHttpInfo(string? id, object? body = null) =>
        Send(RemoveImage(id, body));

    public Task<ReadModel> DeleteImageAccountItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        DataOf(DeleteImageAccountItemWithHttpInfoAsync(id, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> DeleteImageAccountItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(RemoveImage(id, body), cancellationToken);

    /// <summary>
    /// A null page is left out of the query, while 0 is a value and is sent: null calls
    /// /api/accounts without a page, and 2 adds the key page with value 2. With no required
    /// argument, the local check cannot fail.
    /// </summary>
    private static Operation<List<ReadModel>> ReadAll(int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetAccountCollection), "/api/accounts").Query("page", page);

    public List<ReadModel> GetAccountCollection(int? page = null) => GetAccountCollectionWithHttpInfo(page).Data;

    public ApiResponse<List<ReadModel>> GetAccountCollectionWithHttpInfo(int? page = null) => Send(ReadAll(page));

    /// <summary>
    /// The data is the whole decoded list, available once the answer is complete; items are not
    /// streamed.
    /// </summary>
    public Task<List<ReadModel>> GetAccountCollectionAsync(int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetAccountCollectionWithHttpInfoAsync(page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetAccountCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(page), cancellationToken);

    /// <summary>
    /// Shares its path with Delete and Update; only the verb tells the three apart. Just null
    /// counts as missing, so an empty id passes the check and goes into the path.
    /// </summary>
    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetAccountItem), "/api/accounts/{id}").Path("id", id);

    public ReadModel GetAccountItem(string? id) => GetAccountItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetAccountItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetAccountItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetAccountItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetAccountItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    /// <summary>
    /// The form key "file" is the same as for the company picture, so the path alone decides which
    /// picture is uploaded.
    /// </summary>
    private static Operation<ReadModel> UploadImage(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(ImageAccountItem), "/api/accounts/{id}/image").Path("id", id).File("file", file);

    public ReadModel ImageAccountItem(string? id, Stream? file = null) => ImageAccountItemWithHttpInfo(id, file).Data;

    /// <summary>
    /// The stream is handed over as the caller gives it, and this class does not close it.
    /// </summary>
    public ApiResponse<ReadModel> ImageAccountItemWithHttpInfo(string? id, Stream? file = null) => Send(UploadImage(id, file));

    public Task<ReadModel> ImageAccountItemAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(ImageAccountItemWithHttpInfoAsync(id, file, cancellationToken));

    public Task<ApiResponse<ReadModel>> ImageAccountItemWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadImage(id, file), cancellationToken);

    /// <summary>
    /// Posts to the collection path, so there is no id to give; Body records the object and lists
    /// the content types the client may choose from. The object is serialized in Prepare, within
    /// Send or SendAsync, not here.
    /// </summary>
    private static Operation<ReadModel> Create(CreateBody? accountAccountregister) =>
        Operation.Post<ReadModel>(nameof(PostAccountCollection), "/api/accounts").Body(accountAccountregister);

    public ReadModel PostAccountCollection(CreateBody? accountAccountregister = null) =>
        PostAccountCollectionWithHttpInfo(accountAccountregister).Data;

    public ApiResponse<ReadModel> PostAccountCollectionWithHttpInfo(CreateBody? accountAccountregister = null) =>
        Send(Create(accountAccountregister));

    public Task<ReadModel> PostAccountCollectionAsync(
        CreateBody? accountAccountregister = null, CancellationToken cancellationToken = default) =>
        DataOf(PostAccountCollectionWithHttpInfoAsync(accountAccountregister, cancellationToken));

    /// <summary>
    /// Serialization happens inside SendAsync, so an error in it faults the task and is not thrown
    /// at the caller. It also comes before the first await, so the body may be changed once the
    /// task is returned.
    /// </summary>
    public Task<ApiResponse<ReadModel>> PostAccountCollectionWithHttpInfoAsync(
        CreateBody? accountAccountregister = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(accountAccountregister), cancellationToken);

    /// <summary>
    /// The id goes only into the path and is not copied into the body, so an id held in the body is
    /// neither compared with it nor changed.
    /// </summary>
    private static Operation<ReadModel> Update(string? id, UpdateBody? accountAccountupdate) =>
        Operation.Put<ReadModel>(nameof(PutAccountItem), "/api/accounts/{id}").Path("id", id).Body(accountAccountupdate);

    public ReadModel PutAccountItem(string? id, UpdateBody? accountAccountupdate = null) =>
        PutAccountItemWithHttpInfo(id, accountAccountupdate).Data;

    public ApiResponse<ReadModel> PutAccountItemWithHttpInfo(string? id, UpdateBody? accountAccountupdate = null) =>
        Send(Update(id, accountAccountupdate));

    /// <summary>
    /// As with the other short asynchronous forms, the ReadModel is decoded from the server's
    /// answer, not built from the body that was sent.
    /// </summary>
    public Task<ReadModel> PutAccountItemAsync(
        string? id, UpdateBody? accountAccountupdate = null, CancellationToken cancellationToken = default) =>
        DataOf(PutAccountItemWithHttpInfoAsync(id, accountAccountupdate, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutAccountItemWithHttpInfoAsync(
        string? id, UpdateBody? accountAccountupdate = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, accountAccountupdate), cancellationToken);
}
