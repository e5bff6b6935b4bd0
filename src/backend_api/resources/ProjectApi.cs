/*
 * Calls the REST endpoints under /api/projects: the project records, the workflow steps, the
 * bundle progress, and the upload or removal of files. For each endpoint one private method builds
 * an Operation with the verb, route, parameters and body or files. The two WithHttpInfo methods
 * send it through Send or SendAsync from ApiBase, and the two plain methods call those and keep
 * only the data. A change to a route or parameter therefore belongs in the builder, while a change
 * to a signature must be made in four methods and in the interface. The class keeps no state
 * between calls, and most results are the same project read model.
 */
using Agorion.Client;
using BundleProgress = Agorion.Model.ProjectProjectprogress;
using CreateBody = Agorion.Model.ProjectProjectpostSurveypostInputSurveyput;
using ReadModel = Agorion.Model.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress;
using UpdateBody = Agorion.Model.ProjectProjectputSurveypostInputSurveyput;

namespace Agorion.Api;

/// <summary>Projects, their publication workflow and their files.</summary>
public interface IProjectApi : IApiAccessor
{
    /// <summary>Uploads the bundle files that are given.</summary>
    ReadModel BundleFilesProjectCollection(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null,
        Stream? logProcessFile = null);
    /// <summary>
    /// The optional values are filled in by the compiler from the type the caller holds, interface
    /// or class. Keep the defaults equal in both, or the same call would send different values
    /// depending on the variable's type.
    /// </summary>
    ApiResponse<ReadModel> BundleFilesProjectCollectionWithHttpInfo(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null,
        Stream? logProcessFile = null);
    /// <summary>
    /// The token comes last, after the optional streams, so a caller who leaves out some files has
    /// to pass it by name, as in cancellationToken: token.
    /// </summary>
    Task<ReadModel> BundleFilesProjectCollectionAsync(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null, Stream? logProcessFile = null,
        CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> BundleFilesProjectCollectionWithHttpInfoAsync(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null, Stream? logProcessFile = null,
        CancellationToken cancellationToken = default);

    /// <summary>Uploads the image of one credit line.</summary>
    ReadModel CreditFileProjectCollection(string? id, int index, Stream? file = null);
    /// <summary>
    /// The index is a plain int without a default, because it is part of the route and names the
    /// credit line the image belongs to. The file may be left out, the index may not.
    /// </summary>
    ApiResponse<ReadModel> CreditFileProjectCollectionWithHttpInfo(string? id, int index, Stream? file = null);
    Task<ReadModel> CreditFileProjectCollectionAsync(
        string? id, int index, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> CreditFileProjectCollectionWithHttpInfoAsync(
        string? id, int index, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Returns nothing, unlike the methods that remove a picture, which give back the project.
    /// </summary>
    void DeleteProjectItem(string? id);
    ApiResponse<object> DeleteProjectItemWithHttpInfo(string? id);
    Task DeleteProjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteProjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>Takes a workflow step. Although a GET, it changes the project's state.</summary>
    ReadModel DraftProjectItem(string? id, string? action);
    /// <summary>
    /// The action is nullable but has no default, so a caller has to write something for it. It
    /// travels in the query string, not in the route.
    /// </summary>
    ApiResponse<ReadModel> DraftProjectItemWithHttpInfo(string? id, string? action);
    Task<ReadModel> DraftProjectItemAsync(string? id, string? action, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> DraftProjectItemWithHttpInfoAsync(
        string? id, string? action, CancellationToken cancellationToken = default);

    /// <summary>
    /// The arguments are filters, sort orders and a page number, and all of them may be left out.
    /// Many neighbours share a type, so named arguments are the surest way to call this:
    /// GetProjectCollection(isPublic: true, page: 2) sets two values and leaves the other eight
    /// null.
    /// </summary>
    List<ReadModel> GetProjectCollection(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null);
    ApiResponse<List<ReadModel>> GetProjectCollectionWithHttpInfo(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null);
    Task<List<ReadModel>> GetProjectCollectionAsync(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetProjectCollectionWithHttpInfoAsync(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Reads one project and takes no filters; the result has the same type as an element of the
    /// list that GetProjectCollection returns.
    /// </summary>
    ReadModel GetProjectItem(string? id);
    ApiResponse<ReadModel> GetProjectItemWithHttpInfo(string? id);
    Task<ReadModel> GetProjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetProjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>Uploads the project's picture.</summary>
    ReadModel ImageProjectCollection(string? id, Stream? file = null);
    /// <summary>
    /// The same shape of call serves the picture, the top view, the source model and the further
    /// media: an id and one stream. Only the method name decides where the file goes, so a mix-up
    /// compiles.
    /// </summary>
    ApiResponse<ReadModel> ImageProjectCollectionWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> ImageProjectCollectionAsync(string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> ImageProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>Uploads one more medium.</summary>
    ReadModel MediaProjectCollection(string? id, Stream? file = null);
    ApiResponse<ReadModel> MediaProjectCollectionWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> MediaProjectCollectionAsync(string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> MediaProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>Uploads the source 3D model.</summary>
    ReadModel Model3dProjectCollection(string? id, Stream? file = null);
    /// <summary>
    /// Gives the project's read model back in Data, not the uploaded file or a record of it.
    /// </summary>
    ApiResponse<ReadModel> Model3dProjectCollectionWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> Model3dProjectCollectionAsync(string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> Model3dProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Takes no id, and the id of the new project has to be read from what comes back. The long
    /// parameter name is part of the public contract, since callers may use it as a named argument.
    /// </summary>
    ReadModel PostProjectCollection(CreateBody? projectProjectpostSurveypostInputSurveyput = null);
    ApiResponse<ReadModel> PostProjectCollectionWithHttpInfo(CreateBody? projectProjectpostSurveypostInputSurveyput = null);
    Task<ReadModel> PostProjectCollectionAsync(
        CreateBody? projectProjectpostSurveypostInputSurveyput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostProjectCollectionWithHttpInfoAsync(
        CreateBody? projectProjectpostSurveypostInputSurveyput = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// The one method group here that returns something other than a project: the progress type,
    /// read from a route of its own.
    /// </summary>
    BundleProgress ProgressProjectItem(string? id);
    ApiResponse<BundleProgress> ProgressProjectItemWithHttpInfo(string? id);
    Task<BundleProgress> ProgressProjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<BundleProgress>> ProgressProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    /// <summary>Deletes the project's picture.</summary>
    ReadModel ProjectImageProjectItem(string? id, object? body = null);
    /// <summary>
    /// The body is typed as object, so the compiler checks nothing about its shape. It may be left
    /// out, and null is then handed on.
    /// </summary>
    ApiResponse<ReadModel> ProjectImageProjectItemWithHttpInfo(string? id, object? body = null);
    Task<ReadModel> ProjectImageProjectItemAsync(string? id, object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> ProjectImageProjectItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);

    /// <summary>Deletes the top-view picture.</summary>
    ReadModel ProjectTopviewimageProjectItem(string? id, object? body = null);
    /// <summary>
    /// Takes the same arguments as ProjectImageProjectItem but removes the other picture; the two
    /// differ only in their route and operation name.
    /// </summary>
    ApiResponse<ReadModel> ProjectTopviewimageProjectItemWithHttpInfo(string? id, object? body = null);
    Task<ReadModel> ProjectTopviewimageProjectItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> ProjectTopviewimageProjectItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Takes a workflow step by POST on the route that DraftProjectItem calls by GET. The verb is
    /// the difference that counts: the action is passed the same way in both, and only this one can
    /// carry a body.
    /// </summary>
    ReadModel PublishProjectItem(string? id, string? action, object? body = null);
    ApiResponse<ReadModel> PublishProjectItemWithHttpInfo(string? id, string? action, object? body = null);
    Task<ReadModel> PublishProjectItemAsync(
        string? id, string? action, object? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PublishProjectItemWithHttpInfoAsync(
        string? id, string? action, object? body = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// The body has another type than the one for creating a project, so a value built for
    /// PostProjectCollection cannot simply be reused here.
    /// </summary>
    ReadModel PutProjectItem(string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null);
    ApiResponse<ReadModel> PutProjectItemWithHttpInfo(string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null);
    Task<ReadModel> PutProjectItemAsync(
        string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutProjectItemWithHttpInfoAsync(
        string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null, CancellationToken cancellationToken = default);

    /// <summary>Uploads the top-view picture.</summary>
    ReadModel TopviewimageProjectCollection(string? id, Stream? file = null);
    /// <summary>
    /// Adds the top-view picture by POST; its counterpart for removal is
    /// ProjectTopviewimageProjectItem, which uses PUT on a longer route.
    /// </summary>
    ApiResponse<ReadModel> TopviewimageProjectCollectionWithHttpInfo(string? id, Stream? file = null);
    Task<ReadModel> TopviewimageProjectCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> TopviewimageProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default);
}

/// <summary>
/// Implements the interface by turning arguments into an Operation and passing it on. Sending,
/// reading the answer and handling errors are left to ApiBase, so this class is the place for
/// routes and names and not for transport rules.
/// </summary>
public sealed class ProjectApi : ApiBase, IProjectApi
{
    /// <summary>
    /// With no argument, null reaches the base class, which then decides what configuration
    /// applies.
    /// </summary>
    public ProjectApi(Configuration? configuration = null) : base(configuration) { }

    /// <summary>
    /// For a caller who has only an address to give and no Configuration object; the string is
    /// passed on unchanged.
    /// </summary>
    public ProjectApi(string basePath) : base(basePath) { }

    /// <summary>
    /// The four names in quotes are what the server sees, and the compiler does not tie them to the
    /// parameters. As all four streams have one type, a swapped pair would compile and send, say,
    /// the Android bundle as the Windows one. Streams left null are still passed to File.
    /// </summary>
    private static Operation<ReadModel> UploadBundle(
        string? id, Stream? iosFile, Stream? androidFile, Stream? windowsFile, Stream? logProcessFile) =>
        Operation.Post<ReadModel>(nameof(BundleFilesProjectCollection), "/api/projects/{id}/bundle/files")
            .Path("id", id)
            .File("iosFile", iosFile)
            .File("androidFile", androidFile)
            .File("windowsFile", windowsFile)
            .File("logProcessFile", logProcessFile);

    public ReadModel BundleFilesProjectCollection(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null,
        Stream? logProcessFile = null) =>
        BundleFilesProjectCollectionWithHttpInfo(id, iosFile, androidFile, windowsFile, logProcessFile).Data;

    /// <summary>
    /// Passes the streams by position to the builder, so the order here must stay that of
    /// UploadBundle: iOS, Android, Windows, log.
    /// </summary>
    public ApiResponse<ReadModel> BundleFilesProjectCollectionWithHttpInfo(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null,
        Stream? logProcessFile = null) =>
        Send(UploadBundle(id, iosFile, androidFile, windowsFile, logProcessFile));

    /// <summary>
    /// DataOf takes the task of the full response and gives a task of its data alone, so the method
    /// needs no await of its own.
    /// </summary>
    public Task<ReadModel> BundleFilesProjectCollectionAsync(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null, Stream? logProcessFile = null,
        CancellationToken cancellationToken = default) =>
        DataOf(BundleFilesProjectCollectionWithHttpInfoAsync(
            id, iosFile, androidFile, windowsFile, logProcessFile, cancellationToken));

    /// <summary>
    /// Not an async method, so the builder runs before any task exists. Whatever it throws comes
    /// out of the call itself, while a failure that SendAsync puts into its task shows only on
    /// await.
    /// </summary>
    public Task<ApiResponse<ReadModel>> BundleFilesProjectCollectionWithHttpInfoAsync(
        string? id, Stream? iosFile = null, Stream? androidFile = null, Stream? windowsFile = null, Stream? logProcessFile = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(UploadBundle(id, iosFile, androidFile, windowsFile, logProcessFile), cancellationToken);

    /// <summary>
    /// Both placeholders have to be filled. With id "42" and index 2 the route becomes
    /// /api/projects/42/credits/2/image. The index goes in as given, with no range check or shift
    /// here, so it must already count the way the server does.
    /// </summary>
    private static Operation<ReadModel> UploadCreditImage(string? id, int index, Stream? file) =>
        Operation.Post<ReadModel>(nameof(CreditFileProjectCollection), "/api/projects/{id}/credits/{index}/image")
            .Path("id", id)
            .Path("index", index)
            .File("file", file);

    /// <summary>
    /// A short cut to Data; headers, status and anything else the response carries are lost to the
    /// caller.
    /// </summary>
    public ReadModel CreditFileProjectCollection(string? id, int index, Stream? file = null) =>
        CreditFileProjectCollectionWithHttpInfo(id, index, file).Data;

    /// <summary>
    /// Blocks until the answer is there and takes no token, so a large upload that may have to be
    /// cancelled belongs in the async form.
    /// </summary>
    public ApiResponse<ReadModel> CreditFileProjectCollectionWithHttpInfo(string? id, int index, Stream? file = null) =>
        Send(UploadCreditImage(id, index, file));

    public Task<ReadModel> CreditFileProjectCollectionAsync(
        string? id, int index, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(CreditFileProjectCollectionWithHttpInfoAsync(id, index, file, cancellationToken));

    public Task<ApiResponse<ReadModel>> CreditFileProjectCollectionWithHttpInfoAsync(
        string? id, int index, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadCreditImage(id, index, file), cancellationToken);

    /// <summary>
    /// Gives an Operation of object, as no model is expected back. That is why the plain delete
    /// methods have no Data to return and do not go through DataOf as the others do.
    /// </summary>
    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteProjectItem), "/api/projects/{id}").Path("id", id);

    public void DeleteProjectItem(string? id) => DeleteProjectItemWithHttpInfo(id);

    public ApiResponse<object> DeleteProjectItemWithHttpInfo(string? id) => Send(Delete(id));

    /// <summary>
    /// The task returned is the one of the full response, seen as a plain Task. Awaiting it waits
    /// for the whole request and raises its errors, although the result is not visible in the type.
    /// </summary>
    public Task DeleteProjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteProjectItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    /// <summary>
    /// RequiredQuery, where the list filters use Query, marks the action as a value the request
    /// cannot do without. As this GET changes state, do not use it to poll or to load data ahead of
    /// need; Read fetches the same model without a step.
    /// </summary>
    private static Operation<ReadModel> Draft(string? id, string? action) =>
        Operation.Get<ReadModel>(nameof(DraftProjectItem), "/api/projects/{id}/workflow")
            .Path("id", id)
            .RequiredQuery("action", action);

    public ReadModel DraftProjectItem(string? id, string? action) => DraftProjectItemWithHttpInfo(id, action).Data;

    public ApiResponse<ReadModel> DraftProjectItemWithHttpInfo(string? id, string? action) => Send(Draft(id, action));

    public Task<ReadModel> DraftProjectItemAsync(string? id, string? action, CancellationToken cancellationToken = default) =>
        DataOf(DraftProjectItemWithHttpInfoAsync(id, action, cancellationToken));

    public Task<ApiResponse<ReadModel>> DraftProjectItemWithHttpInfoAsync(
        string? id, string? action, CancellationToken cancellationToken = default) =>
        SendAsync(Draft(id, action), cancellationToken);

    /// <summary>
    /// The names in brackets, such as order[id], are single parameter names that hold the sort
    /// direction for one field each. They differ from the C# names, so a rename of orderId must
    /// leave the quoted text alone. Longitude comes before latitude, the reverse of the common
    /// spoken order. Unset values are passed to Query as null.
    /// </summary>
    private static Operation<List<ReadModel>> ReadAll(
        decimal? longitude, decimal? latitude, decimal? radius, string? ownerAccountId, string? mainProjectId, bool? isPublic,
        string? orderId, string? orderCreatedAt, string? orderUpdatedAt, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetProjectCollection), "/api/projects")
            .Query("longitude", longitude)
            .Query("latitude", latitude)
            .Query("radius", radius)
            .Query("ownerAccountId", ownerAccountId)
            .Query("mainProjectId", mainProjectId)
            .Query("isPublic", isPublic)
            .Query("order[id]", orderId)
            .Query("order[createdAt]", orderCreatedAt)
            .Query("order[updatedAt]", orderUpdatedAt)
            .Query("page", page);

    /// <summary>
    /// Ten arguments are passed on by position. Three decimals stand side by side, and so do two
    /// and then three strings, so an exchange of neighbours would compile and filter or sort by the
    /// wrong value. Check the order against ReadAll when adding one.
    /// </summary>
    public List<ReadModel> GetProjectCollection(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null) =>
        GetProjectCollectionWithHttpInfo(
            longitude, latitude, radius, ownerAccountId, mainProjectId, isPublic, orderId, orderCreatedAt, orderUpdatedAt,
            page).Data;

    /// <summary>
    /// Returns the full response around a single page, which is where to look for anything the
    /// server says about the list outside its body.
    /// </summary>
    public ApiResponse<List<ReadModel>> GetProjectCollectionWithHttpInfo(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null) =>
        Send(ReadAll(
            longitude, latitude, radius, ownerAccountId, mainProjectId, isPublic, orderId, orderCreatedAt, orderUpdatedAt, page));

    public Task<List<ReadModel>> GetProjectCollectionAsync(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetProjectCollectionWithHttpInfoAsync(
            longitude, latitude, radius, ownerAccountId, mainProjectId, isPublic, orderId, orderCreatedAt, orderUpdatedAt, page,
            cancellationToken));

    /// <summary>
    /// The closing bracket of ReadAll stands after page: the token goes to SendAsync and is not one
    /// of the filters.
    /// </summary>
    public Task<ApiResponse<List<ReadModel>>> GetProjectCollectionWithHttpInfoAsync(
        decimal? longitude = null, decimal? latitude = null, decimal? radius = null, string? ownerAccountId = null,
        string? mainProjectId = null, bool? isPublic = null, string? orderId = null, string? orderCreatedAt = null,
        string? orderUpdatedAt = null, int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(
            longitude, latitude, radius, ownerAccountId, mainProjectId, isPublic, orderId, orderCreatedAt, orderUpdatedAt,
            page), cancellationToken);

    /// <summary>
    /// The operation name is taken with nameof, so it follows a rename of the public method. The
    /// name does not decide the route, which is fixed text.
    /// </summary>
    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetProjectItem), "/api/projects/{id}").Path("id", id);

    public ReadModel GetProjectItem(string? id) => GetProjectItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetProjectItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetProjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetProjectItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    /// <summary>
    /// POST to the image route. Removal does not use DELETE on this same route but a PUT on
    /// /image/delete, built by RemoveImage.
    /// </summary>
    private static Operation<ReadModel> UploadImage(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(ImageProjectCollection), "/api/projects/{id}/image").Path("id", id).File("file", file);

    public ReadModel ImageProjectCollection(string? id, Stream? file = null) => ImageProjectCollectionWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> ImageProjectCollectionWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadImage(id, file));

    public Task<ReadModel> ImageProjectCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(ImageProjectCollectionWithHttpInfoAsync(id, file, cancellationToken));

    /// <summary>
    /// This class only hands the stream on. Keep it open until the task has ended, as the content
    /// may still be read while the request runs.
    /// </summary>
    public Task<ApiResponse<ReadModel>> ImageProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadImage(id, file), cancellationToken);

    /// <summary>
    /// Its route takes no index or name for the medium, so the call cannot say which existing
    /// medium it would replace.
    /// </summary>
    private static Operation<ReadModel> UploadMedia(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(MediaProjectCollection), "/api/projects/{id}/media").Path("id", id).File("file", file);

    public ReadModel MediaProjectCollection(string? id, Stream? file = null) => MediaProjectCollectionWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> MediaProjectCollectionWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadMedia(id, file));

    public Task<ReadModel> MediaProjectCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(MediaProjectCollectionWithHttpInfoAsync(id, file, cancellationToken));

    public Task<ApiResponse<ReadModel>> MediaProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadMedia(id, file), cancellationToken);

    /// <summary>
    /// The route says model3d in one word and lower case, while the method name writes Model3d; the
    /// text in quotes is the one that has to match the server.
    /// </summary>
    private static Operation<ReadModel> UploadModel(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(Model3dProjectCollection), "/api/projects/{id}/model3d")
            .Path("id", id)
            .File("file", file);

    public ReadModel Model3dProjectCollection(string? id, Stream? file = null) =>
        Model3dProjectCollectionWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> Model3dProjectCollectionWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadModel(id, file));

    public Task<ReadModel> Model3dProjectCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(Model3dProjectCollectionWithHttpInfoAsync(id, file, cancellationToken));

    public Task<ApiResponse<ReadModel>> Model3dProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadModel(id, file), cancellationToken);

    /// <summary>
    /// The only builder besides ReadAll without a Path call, because the project has no id yet. A
    /// null body is passed to Body as it is, with no empty model put in its place.
    /// </summary>
    private static Operation<ReadModel> Create(CreateBody? projectProjectpostSurveypostInputSurveyput) =>
        Operation.Post<ReadModel>(nameof(PostProjectCollection), "/api/projects")
            .Body(projectProjectpostSurveypostInputSurveyput);

    /// <summary>
    /// Each call sends a new POST, so calling again after an unclear failure may create a second
    /// project.
    /// </summary>
    public ReadModel PostProjectCollection(CreateBody? projectProjectpostSurveypostInputSurveyput = null) =>
        PostProjectCollectionWithHttpInfo(projectProjectpostSurveypostInputSurveyput).Data;

    public ApiResponse<ReadModel> PostProjectCollectionWithHttpInfo(
        CreateBody? projectProjectpostSurveypostInputSurveyput = null) =>
        Send(Create(projectProjectpostSurveypostInputSurveyput));

    public Task<ReadModel> PostProjectCollectionAsync(
        CreateBody? projectProjectpostSurveypostInputSurveyput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostProjectCollectionWithHttpInfoAsync(projectProjectpostSurveypostInputSurveyput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostProjectCollectionWithHttpInfoAsync(
        CreateBody? projectProjectpostSurveypostInputSurveyput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(projectProjectpostSurveypostInputSurveyput), cancellationToken);

    /// <summary>
    /// Reads the progress once. There is no waiting or repeating here, so a caller who wants to
    /// follow a bundle calls this again at a pace of its own.
    /// </summary>
    private static Operation<BundleProgress> ReadProgress(string? id) =>
        Operation.Get<BundleProgress>(nameof(ProgressProjectItem), "/api/projects/{id}/bundleprogress").Path("id", id);

    public BundleProgress ProgressProjectItem(string? id) => ProgressProjectItemWithHttpInfo(id).Data;

    public ApiResponse<BundleProgress> ProgressProjectItemWithHttpInfo(string? id) => Send(ReadProgress(id));

    /// <summary>
    /// The token covers this one request. A loop that polls has to check it between calls too, for
    /// instance by passing it to Task.Delay.
    /// </summary>
    public Task<BundleProgress> ProgressProjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(ProgressProjectItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<BundleProgress>> ProgressProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(ReadProgress(id), cancellationToken);

    /// <summary>
    /// A removal sent as PUT with delete as the last part of the route, and not as an HTTP DELETE.
    /// This is why it can return the project model, where Delete gives only an object.
    /// </summary>
    private static Operation<ReadModel> RemoveImage(string? id, object? body) =>
        Operation.Put<ReadModel>(nameof(ProjectImageProjectItem), "/api/projects/{id}/image/delete").Path("id", id).Body(body);

    public ReadModel ProjectImageProjectItem(string? id, object? body = null) =>
        ProjectImageProjectItemWithHttpInfo(id, body).Data;

    public ApiResponse<ReadModel> ProjectImageProjectItemWithHttpInfo(string? id, object? body = null) =>
        Send(RemoveImage(id, body));

    public Task<ReadModel> ProjectImageProjectItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        DataOf(ProjectImageProjectItemWithHttpInfoAsync(id, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> ProjectImageProjectItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(RemoveImage(id, body), cancellationToken);

    /// <summary>
    /// Differs from RemoveImage in the route, where the words are joined by hyphens:
    /// /top-view-image/delete. The operation name has no hyphens, so neither can be derived from
    /// the other.
    /// </summary>
    private static Operation<ReadModel> RemoveTopView(string? id, object? body) =>
        Operation.Put<ReadModel>(nameof(ProjectTopviewimageProjectItem), "/api/projects/{id}/top-view-image/delete")
            .Path("id", id)
            .Body(body);

    public ReadModel ProjectTopviewimageProjectItem(string? id, object? body = null) =>
        ProjectTopviewimageProjectItemWithHttpInfo(id, body).Data;

    public ApiResponse<ReadModel> ProjectTopviewimageProjectItemWithHttpInfo(string? id, object? body = null) =>
        Send(RemoveTopView(id, body));

    public Task<ReadModel> ProjectTopviewimageProjectItemAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        DataOf(ProjectTopviewimageProjectItemWithHttpInfoAsync(id, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> ProjectTopviewimageProjectItemWithHttpInfoAsync(
        string? id, object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(RemoveTopView(id, body), cancellationToken);

    /// <summary>
    /// Carries values in three places: the id in the route, the action in the query and the body in
    /// the content. With id "42" the route is /api/projects/42/workflow, the same as in Draft, so a
    /// change of that route concerns both builders.
    /// </summary>
    private static Operation<ReadModel> Publish(string? id, string? action, object? body) =>
        Operation.Post<ReadModel>(nameof(PublishProjectItem), "/api/projects/{id}/workflow")
            .Path("id", id)
            .RequiredQuery("action", action)
            .Body(body);

    /// <summary>
    /// The action stands before the body and both accept a string, the body being an object. Two
    /// strings in the wrong order would therefore compile.
    /// </summary>
    public ReadModel PublishProjectItem(string? id, string? action, object? body = null) =>
        PublishProjectItemWithHttpInfo(id, action, body).Data;

    public ApiResponse<ReadModel> PublishProjectItemWithHttpInfo(string? id, string? action, object? body = null) =>
        Send(Publish(id, action, body));

    public Task<ReadModel> PublishProjectItemAsync(
        string? id, string? action, object? body = null, CancellationToken cancellationToken = default) =>
        DataOf(PublishProjectItemWithHttpInfoAsync(id, action, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> PublishProjectItemWithHttpInfoAsync(
        string? id, string? action, object? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Publish(id, action, body), cancellationToken);

    /// <summary>
    /// The id for the request comes from the argument alone. Nothing here compares it with the
    /// content of the body, so the caller must see that the two belong together.
    /// </summary>
    private static Operation<ReadModel> Update(string? id, UpdateBody? projectProjectputSurveypostInputSurveyput) =>
        Operation.Put<ReadModel>(nameof(PutProjectItem), "/api/projects/{id}").Path("id", id)
            .Body(projectProjectputSurveypostInputSurveyput);

    public ReadModel PutProjectItem(string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null) =>
        PutProjectItemWithHttpInfo(id, projectProjectputSurveypostInputSurveyput).Data;

    public ApiResponse<ReadModel> PutProjectItemWithHttpInfo(
        string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null) =>
        Send(Update(id, projectProjectputSurveypostInputSurveyput));

    public Task<ReadModel> PutProjectItemAsync(
        string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null,
        CancellationToken cancellationToken = default) =>
        DataOf(PutProjectItemWithHttpInfoAsync(id, projectProjectputSurveypostInputSurveyput, cancellationToken));

    /// <summary>
    /// The body is given to the operation before SendAsync starts. Do not change the object until
    /// the task has ended, since this class takes no copy of it.
    /// </summary>
    public Task<ApiResponse<ReadModel>> PutProjectItemWithHttpInfoAsync(
        string? id, UpdateBody? projectProjectputSurveypostInputSurveyput = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, projectProjectputSurveypostInputSurveyput), cancellationToken);

    /// <summary>
    /// The form field is called file here, as in the other uploads of a single file; only the
    /// bundle upload uses a separate name for each stream.
    /// </summary>
    private static Operation<ReadModel> UploadTopView(string? id, Stream? file) =>
        Operation.Post<ReadModel>(nameof(TopviewimageProjectCollection), "/api/projects/{id}/top-view-image")
            .Path("id", id)
            .File("file", file);

    public ReadModel TopviewimageProjectCollection(string? id, Stream? file = null) =>
        TopviewimageProjectCollectionWithHttpInfo(id, file).Data;

    public ApiResponse<ReadModel> TopviewimageProjectCollectionWithHttpInfo(string? id, Stream? file = null) =>
        Send(UploadTopView(id, file));

    /// <summary>
    /// Passes the token through to the full form, so cancelling stops the upload itself and not
    /// just the wait for its data.
    /// </summary>
    public Task<ReadModel> TopviewimageProjectCollectionAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        DataOf(TopviewimageProjectCollectionWithHttpInfoAsync(id, file, cancellationToken));

    public Task<ApiResponse<ReadModel>> TopviewimageProjectCollectionWithHttpInfoAsync(
        string? id, Stream? file = null, CancellationToken cancellationToken = default) =>
        SendAsync(UploadTopView(id, file), cancellationToken);
}
