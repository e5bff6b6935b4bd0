/*
 * Turns calls on viewpoint surveys into requests to the web API: delete, list, read, create,
 * update, and the upload of a screenshot to an existing survey. Each operation has one private
 * builder that sets the HTTP method, the route and the values, so the blocking and asynchronous
 * calls cannot drift apart. The public methods come in fours: the WithHttpInfo pair sends the
 * built operation through the inherited Send or SendAsync, and the plain pair calls that one and
 * passes on the data, or nothing for a delete. No state is kept between calls beyond what the base
 * class holds. The interface mirrors the public methods and must change along with them.
 */
using Agorion.Client;
using CreateBody = Agorion.Model.ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput;
using ReadModel = Agorion.Model.ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput;
using UpdateBody = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Agorion.Api;

/// <summary>Users' surveys from one viewpoint of a model, with their screenshots.</summary>
public interface IViewpointSurveyApi : IApiAccessor
{
    /// <summary>
    /// Only the WithHttpInfo form gives access to the answer of a delete; this one signals failure
    /// by exception or not at all.
    /// </summary>
    void DeleteViewpointSurveyItem(string? id);
    ApiResponse<object> DeleteViewpointSurveyItemWithHttpInfo(string? id);
    Task DeleteViewpointSurveyItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteViewpointSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    /// <summary>
    /// The project comes first here and the account second, the reverse of the trajectory listing.
    /// Both are strings, so the compiler does not notice arguments in the wrong order, and naming
    /// them avoids the mistake.
    /// </summary>
    List<ReadModel> GetViewpointSurveyCollection(string? projectId = null, string? ownerAccountId = null, int? page = null);
    ApiResponse<List<ReadModel>> GetViewpointSurveyCollectionWithHttpInfo(
        string? projectId = null, string? ownerAccountId = null, int? page = null);
    Task<List<ReadModel>> GetViewpointSurveyCollectionAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetViewpointSurveyCollectionWithHttpInfoAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// A single read yields the same model type as an entry of the listing and as the answers to
    /// create, update and upload, so one piece of code can handle them all.
    /// </summary>
    ReadModel GetViewpointSurveyItem(string? id);
    ApiResponse<ReadModel> GetViewpointSurveyItemWithHttpInfo(string? id);
    Task<ReadModel> GetViewpointSurveyItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetViewpointSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    /// <summary>
    /// The body is optional in the signature, but leaving it out passes null on to the operation;
    /// no empty survey is made up in its place.
    /// </summary>
    ReadModel PostViewpointSurveyCollection(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null);
    ApiResponse<ReadModel> PostViewpointSurveyCollectionWithHttpInfo(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null);
    Task<ReadModel> PostViewpointSurveyCollectionAsync(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostViewpointSurveyCollectionWithHttpInfoAsync(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default);

    /// <summary>
    /// Takes UpdateBody, a different type from the CreateBody of the create call, so a body built
    /// for one cannot simply be passed to the other.
    /// </summary>
    ReadModel PutViewpointSurveyItem(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null);
    ApiResponse<ReadModel> PutViewpointSurveyItemWithHttpInfo(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null);
    Task<ReadModel> PutViewpointSurveyItemAsync(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutViewpointSurveyItemWithHttpInfoAsync(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default);

    /// <summary>Uploads the screenshot.</summary>
    ReadModel SurveyImageViewpointSurveyCollection(string? id, Stream? file = null);
    /// <summary>
    /// The stream stays the caller's: the methods here only pass it on and do not close it.
    /// </summary>
    ApiResponse<ReadModel> SurveyImageViewpointSurveyCollectionWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> SurveyImageViewpointSurveyCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> SurveyImageViewpointSurveyCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);
}

public sealed class ViewpointSurveyApi : ApiBase, IViewpointSurveyApi
{
    /// <summary>
    /// Without an argument the base class receives null as its configuration. To share settings
    /// between several API objects, pass the same Configuration to each.
    /// </summary>
    public ViewpointSurveyApi(Configuration? configuration = null) : base(configuration) { }

    /// <summary>
    /// For callers who have only the address of the server; the base class receives it unchanged.
    /// </summary>
    public ViewpointSurveyApi(string basePath) : base(basePath) { }

    /// <summary>
    /// The operation is named after the plain method even when a WithHttpInfo or Async variant
    /// started it, so the four variants go by one name. Renaming that method changes the name too,
    /// because of nameof.
    /// </summary>
    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteViewpointSurveyItem), "/api/viewpoint_surveys/{id}").Path("id", id);

    /// <summary>
    /// The returned response is dropped on purpose; an exception thrown while sending still passes
    /// through to the caller.
    /// </summary>
    public void DeleteViewpointSurveyItem(string? id) => DeleteViewpointSurveyItemWithHttpInfo(id);

    public ApiResponse<object> DeleteViewpointSurveyItemWithHttpInfo(string? id) => Send(Delete(id));

    /// <summary>
    /// Returns the inner task itself under the plain Task type, so failure and cancellation reach
    /// whoever awaits it.
    /// </summary>
    public Task DeleteViewpointSurveyItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteViewpointSurveyItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteViewpointSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    /// <summary>
    /// The strings given to Query are the names the server sees, and they stay as they are even if
    /// the C# parameters are renamed. ReadAll("12", null, 3), for example, sets projectId to "12"
    /// and page to 3. Only the one page asked for is requested; going through further pages is up
    /// to the caller.
    /// </summary>
    private static Operation<List<ReadModel>> ReadAll(string? projectId, string? ownerAccountId, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetViewpointSurveyCollection), "/api/viewpoint_surveys")
            .Query("projectId", projectId)
            .Query("ownerAccountId", ownerAccountId)
            .Query("page", page);

    /// <summary>
    /// The arguments are passed on by position, so the order has to stay the same in this method,
    /// its WithHttpInfo form and the builder.
    /// </summary>
    public List<ReadModel> GetViewpointSurveyCollection(
        string? projectId = null, string? ownerAccountId = null, int? page = null) =>
        GetViewpointSurveyCollectionWithHttpInfo(projectId, ownerAccountId, page).Data;

    public ApiResponse<List<ReadModel>> GetViewpointSurveyCollectionWithHttpInfo(
        string? projectId = null, string? ownerAccountId = null, int? page = null) =>
        Send(ReadAll(projectId, ownerAccountId, page));

    /// <summary>
    /// DataOf unwraps the list once the inner task is done, which lets this method do without async
    /// and await.
    /// </summary>
    public Task<List<ReadModel>> GetViewpointSurveyCollectionAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        DataOf(GetViewpointSurveyCollectionWithHttpInfoAsync(projectId, ownerAccountId, page, cancellationToken));

    /// <summary>
    /// ReadAll runs on the caller's thread before there is a task, so whatever it throws surfaces
    /// at once. The token goes to SendAsync only and has no effect on the building.
    /// </summary>
    public Task<ApiResponse<List<ReadModel>>> GetViewpointSurveyCollectionWithHttpInfoAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(projectId, ownerAccountId, page), cancellationToken);

    /// <summary>
    /// The type argument decides what the answer is read as, and it has to agree with the return
    /// types of the four public methods that use this builder.
    /// </summary>
    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetViewpointSurveyItem), "/api/viewpoint_surveys/{id}").Path("id", id);

    public ReadModel GetViewpointSurveyItem(string? id) => GetViewpointSurveyItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetViewpointSurveyItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetViewpointSurveyItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetViewpointSurveyItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetViewpointSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    /// <summary>
    /// The long parameter name is part of the public methods' signatures, where callers may use it
    /// as a named argument; renaming it there breaks such calls.
    /// </summary>
    private static Operation<ReadModel> Create(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput) =>
        Operation.Post<ReadModel>(nameof(PostViewpointSurveyCollection), "/api/viewpoint_surveys")
            .Body(viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput);

    public ReadModel PostViewpointSurveyCollection(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null) =>
        PostViewpointSurveyCollectionWithHttpInfo(viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput).Data;

    public ApiResponse<ReadModel> PostViewpointSurveyCollectionWithHttpInfo(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null) =>
        Send(Create(viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput));

    public Task<ReadModel> PostViewpointSurveyCollectionAsync(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default) =>
        DataOf(PostViewpointSurveyCollectionWithHttpInfoAsync(
            viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostViewpointSurveyCollectionWithHttpInfoAsync(
        CreateBody? viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(Create(viewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput), cancellationToken);

    /// <summary>
    /// Path and Body fill separate parts of the request: the id selects the survey and the body
    /// carries the new values. An id inside the body, if there is one, is not compared with it.
    /// </summary>
    private static Operation<ReadModel> Update(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput) =>
        Operation.Put<ReadModel>(nameof(PutViewpointSurveyItem), "/api/viewpoint_surveys/{id}").Path("id", id)
            .Body(viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput);

    public ReadModel PutViewpointSurveyItem(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null) =>
        PutViewpointSurveyItemWithHttpInfo(id, viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput).Data;

    public ApiResponse<ReadModel> PutViewpointSurveyItemWithHttpInfo(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null) =>
        Send(Update(id, viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput));

    /// <summary>
    /// Passes the id, the body and the token through to the full form, so that the request is put
    /// together in one place for both asynchronous variants.
    /// </summary>
    public Task<ReadModel> PutViewpointSurveyItemAsync(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default) =>
        DataOf(PutViewpointSurveyItemWithHttpInfoAsync(
            id, viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutViewpointSurveyItemWithHttpInfoAsync(
        string? id, UpdateBody? viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, viewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput), cancellationToken);

    /// <summary>
    /// Posts to the image route below one survey, so the survey must already exist and its id be
    /// known: create first, then upload with the id from the answer. The first argument of File is
    /// the name of the field the stream is sent under. A null stream is handed on as it is.
    /// </summary>
    private static Operation<ReadModel> UploadImage(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(SurveyImageViewpointSurveyCollection), "/api/viewpoint_surveys/{id}/image")
            .Path("id", id)
            .File("file", file);

    /// <summary>
    /// Despite the word Collection in its name, this acts on the one survey given by the id, and
    /// returns that survey's model rather than a list.
    /// </summary>
    public ReadModel SurveyImageViewpointSurveyCollection(string? id, Stream? file = null) =>
        SurveyImageViewpointSurveyCollectionWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> SurveyImageViewpointSurveyCollectionWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadImage(id, file));

    public Task<ReadModel> SurveyImageViewpointSurveyCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(SurveyImageViewpointSurveyCollectionWithHttpInfoAsync(id, file, cancellationToken));

    /// <summary>
    /// The stream must stay open until the returned task has finished, since the sending may still
    /// be under way when this method returns.
    /// </summary>
    public Task<ApiResponse<ReadModel>> SurveyImageViewpointSurveyCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadImage(id, file), cancellationToken);
}
