/*
 * Calls the REST endpoints under /api/media_objects to list, read, delete and download stored
 * files. A private method builds an Operation with the verb, route and parameters, and the
 * WithHttpInfo methods pass it to Send or SendAsync from ApiBase. The plain methods call their
 * WithHttpInfo twins and keep only the data, so the sync and async forms share one route. The
 * download to a file stands apart: it builds its own request and has a single, asynchronous form.
 * The class has no fields of its own.
 */
using Agorion.Client;
using ReadModel = Agorion.Model.MediaObjectIdsMediaObjectoutput;

namespace Agorion.Api;

/// <summary>Stored files: their records and their content.</summary>
public interface IMediaObjectApi : IApiAccessor
{
    /// <summary>
    /// The response is dropped, so a caller who wants to look at it needs the WithHttpInfo form.
    /// </summary>
    void DeleteMediaObjectItem(string? id);
    ApiResponse<object> DeleteMediaObjectItemWithHttpInfo(string? id);
    Task DeleteMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteMediaObjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>The content, at its first byte. The caller closes the stream.</summary>
    Stream DownloadMediaObjectItem(string? id);
    /// <summary>
    /// The open stream is the Data of the response, so the duty to close it passes to the caller
    /// here as well.
    /// </summary>
    ApiResponse<Stream> DownloadMediaObjectItemWithHttpInfo(string? id);
    Task<Stream> DownloadMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<Stream>> DownloadMediaObjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>
    /// Writes the content to the file, piece by piece as it arrives, so that no size is too large. A failure leaves no file.
    /// </summary>
    Task DownloadMediaObjectItemToFileAsync(string? id, string path, CancellationToken cancellationToken = default);

    /// <summary>
    /// One call sends one request for one page. Nothing here walks on to the next page, so a caller
    /// who wants more calls again with another number.
    /// </summary>
    List<ReadModel> GetMediaObjectCollection(int? page = null);
    ApiResponse<List<ReadModel>> GetMediaObjectCollectionWithHttpInfo(int? page = null);
    Task<List<ReadModel>> GetMediaObjectCollectionAsync(int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetMediaObjectCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetMediaObjectItem(string? id);
    ApiResponse<ReadModel> GetMediaObjectItemWithHttpInfo(string? id);
    Task<ReadModel> GetMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetMediaObjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);
}

public sealed class MediaObjectApi : ApiBase, IMediaObjectApi
{
    /// <summary>
    /// Null goes to the base class unchanged. A bare null literal as the argument does not compile,
    /// as it fits both constructors equally well; leave the argument out instead.
    /// </summary>
    public MediaObjectApi(Configuration? configuration = null) : base(configuration) { }

    public MediaObjectApi(string basePath) : base(basePath) { }

    /// <summary>
    /// The name given to Path must match the placeholder in the route. With id "42" the request is
    /// DELETE /api/media_objects/42.
    /// </summary>
    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteMediaObjectItem), "/api/media_objects/{id}").Path("id", id);

    public void DeleteMediaObjectItem(string? id) => DeleteMediaObjectItemWithHttpInfo(id);

    public ApiResponse<object> DeleteMediaObjectItemWithHttpInfo(string? id) => Send(Delete(id));

    /// <summary>
    /// Hands back the same task under its base type, without an await, so a failure of the request
    /// still reaches whoever awaits it.
    /// </summary>
    public Task DeleteMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteMediaObjectItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteMediaObjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    /// <summary>
    /// The type argument Stream is what makes Data the raw content and not a record. The Accept
    /// value asks for plain bytes.
    /// </summary>
    private static Operation<Stream> Download(string? id) =>
        Operation.Get<Stream>(nameof(DownloadMediaObjectItem), "/api/media_objects/{id}/download")
            .Path("id", id)
            .Accept("application/octet-stream");

    public Stream DownloadMediaObjectItem(string? id) => DownloadMediaObjectItemWithHttpInfo(id).Data;

    public ApiResponse<Stream> DownloadMediaObjectItemWithHttpInfo(string? id) => Send(Download(id));

    public Task<Stream> DownloadMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(DownloadMediaObjectItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<Stream>> DownloadMediaObjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Download(id), cancellationToken);

    /// <summary>
    /// Repeats the route of Download, as IntoFile sends the content to the path and there is no
    /// Stream to return; change both together. Being async, it puts even an error from building the
    /// request into the task, where the other async methods throw it at the call.
    /// </summary>
    public async Task DownloadMediaObjectItemToFileAsync(
        string? id, string path, CancellationToken cancellationToken = default) =>
        await SendAsync(
            Operation.Get(nameof(DownloadMediaObjectItem), "/api/media_objects/{id}/download")
                .Path("id", id)
                .Accept("application/octet-stream")
                .IntoFile(path),
            cancellationToken).ConfigureAwait(false);

    /// <summary>
    /// A null page is handed to Query as it is; no default number is chosen here.
    /// </summary>
    private static Operation<List<ReadModel>> ReadAll(int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetMediaObjectCollection), "/api/media_objects").Query("page", page);

    public List<ReadModel> GetMediaObjectCollection(int? page = null) => GetMediaObjectCollectionWithHttpInfo(page).Data;

    public ApiResponse<List<ReadModel>> GetMediaObjectCollectionWithHttpInfo(int? page = null) => Send(ReadAll(page));

    public Task<List<ReadModel>> GetMediaObjectCollectionAsync(int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetMediaObjectCollectionWithHttpInfoAsync(page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetMediaObjectCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(page), cancellationToken);

    /// <summary>
    /// Shares its route with Delete; the verb alone tells the two apart.
    /// </summary>
    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetMediaObjectItem), "/api/media_objects/{id}").Path("id", id);

    public ReadModel GetMediaObjectItem(string? id) => GetMediaObjectItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetMediaObjectItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetMediaObjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetMediaObjectItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetMediaObjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);
}
