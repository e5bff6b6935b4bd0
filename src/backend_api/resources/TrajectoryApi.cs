/*
 * Turns calls on trajectories into requests to the web API, covering delete, list, read, create
 * and update. For each operation a private builder states the HTTP method, the route and the
 * values once, and four public methods share it. The two WithHttpInfo methods, one blocking and
 * one asynchronous, send the built operation and return the whole ApiResponse; the two shorter
 * ones call them and pass on the data, or nothing for a delete. Sending is left to the inherited
 * Send and SendAsync, and the class declares no fields of its own. The interface repeats the
 * public signatures, so a changed signature must be changed in both.
 */
using Agorion.Client;
using Body = Agorion.Model.TrajectoryInputTrajectorypost;
using ReadModel = Agorion.Model.TrajectoryOutputIdsTrajectoryget;
using Stored = Agorion.Model.Trajectory;
using Summary = Agorion.Model.TrajectoryOutputIdsTrajectorylist;

namespace Agorion.Api;

/// <summary>Recorded camera paths.</summary>
public interface ITrajectoryApi : IApiAccessor
{
    /// <summary>
    /// Returns nothing even though the server answers; a caller who wants the response itself has
    /// to use the WithHttpInfo form.
    /// </summary>
    void DeleteTrajectoryItem(string? id);
    ApiResponse<object> DeleteTrajectoryItemWithHttpInfo(string? id);
    Task DeleteTrajectoryItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteTrajectoryItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>The account comes first here, unlike in the survey listings: name the arguments.</summary>
    List<Summary> GetTrajectoryCollection(string? ownerAccountId = null, string? projectId = null, int? page = null);
    ApiResponse<List<Summary>> GetTrajectoryCollectionWithHttpInfo(
        string? ownerAccountId = null, string? projectId = null, int? page = null);
    Task<List<Summary>> GetTrajectoryCollectionAsync(
        string? ownerAccountId = null, string? projectId = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<Summary>>> GetTrajectoryCollectionWithHttpInfoAsync(
        string? ownerAccountId = null, string? projectId = null, int? page = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Three model types stand for a trajectory here: Summary in a listing, ReadModel for a single
    /// read, and Stored as the answer to a write. Code written for one cannot count on the members
    /// of another.
    /// </summary>
    ReadModel GetTrajectoryItem(string? id);
    ApiResponse<ReadModel> GetTrajectoryItemWithHttpInfo(string? id);
    Task<ReadModel> GetTrajectoryItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetTrajectoryItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    Stored PostTrajectoryCollection(Body? trajectoryInputTrajectorypost = null);
    ApiResponse<Stored> PostTrajectoryCollectionWithHttpInfo(Body? trajectoryInputTrajectorypost = null);
    Task<Stored> PostTrajectoryCollectionAsync(
        Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<Stored>> PostTrajectoryCollectionWithHttpInfoAsync(
        Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default);

    /// <summary>
    /// Takes the same Body type as the create call, with the id as a separate argument because it
    /// belongs to the route.
    /// </summary>
    Stored PutTrajectoryItem(string? id, Body? trajectoryInputTrajectorypost = null);
    ApiResponse<Stored> PutTrajectoryItemWithHttpInfo(string? id, Body? trajectoryInputTrajectorypost = null);
    Task<Stored> PutTrajectoryItemAsync(
        string? id, Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<Stored>> PutTrajectoryItemWithHttpInfoAsync(
        string? id, Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default);
}

public sealed class TrajectoryApi : ApiBase, ITrajectoryApi
{
    /// <summary>
    /// This is the overload that a call without arguments picks, and it then hands null to the base
    /// class. A bare null argument does not compile, since it fits the string overload equally
    /// well.
    /// </summary>
    public TrajectoryApi(Configuration? configuration = null) : base(configuration) { }

    public TrajectoryApi(string basePath) : base(basePath) { }

    /// <summary>
    /// The name passed on is that of the plain public method, whichever of the four variants was
    /// called. The "id" given to Path has to match the placeholder in the route.
    /// </summary>
    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteTrajectoryItem), "/api/trajectories/{id}").Path("id", id);

    public void DeleteTrajectoryItem(string? id) => DeleteTrajectoryItemWithHttpInfo(id);

    public ApiResponse<object> DeleteTrajectoryItemWithHttpInfo(string? id) => Send(Delete(id));

    /// <summary>
    /// The task really carries an ApiResponse, but its declared type hides it, so awaiting it only
    /// tells the caller that the call has finished or failed.
    /// </summary>
    public Task DeleteTrajectoryItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteTrajectoryItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteTrajectoryItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    /// <summary>
    /// Query ties each value to its name, so it is the order of this method's parameters that
    /// matters: both filters are strings, and swapping them still compiles. For example,
    /// ReadAll("7", null, 2) passes "7" as ownerAccountId and 2 as page, and the null projectId is
    /// handed to Query as well.
    /// </summary>
    private static Operation<List<Summary>> ReadAll(string? ownerAccountId, string? projectId, int? page) =>
        Operation.Get<List<Summary>>(nameof(GetTrajectoryCollection), "/api/trajectories")
            .Query("ownerAccountId", ownerAccountId)
            .Query("projectId", projectId)
            .Query("page", page);

    public List<Summary> GetTrajectoryCollection(string? ownerAccountId = null, string? projectId = null, int? page = null) =>
        GetTrajectoryCollectionWithHttpInfo(ownerAccountId, projectId, page).Data;

    public ApiResponse<List<Summary>> GetTrajectoryCollectionWithHttpInfo(
        string? ownerAccountId = null, string? projectId = null, int? page = null) =>
        Send(ReadAll(ownerAccountId, projectId, page));

    /// <summary>
    /// Nothing is awaited here: DataOf receives the task of the full response and returns one for
    /// the list alone.
    /// </summary>
    public Task<List<Summary>> GetTrajectoryCollectionAsync(
        string? ownerAccountId = null, string? projectId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        DataOf(GetTrajectoryCollectionWithHttpInfoAsync(ownerAccountId, projectId, page, cancellationToken));

    /// <summary>
    /// The operation is built before SendAsync is called and this method is not async, so an
    /// exception from the builder reaches the caller at the call and not through the task.
    /// </summary>
    public Task<ApiResponse<List<Summary>>> GetTrajectoryCollectionWithHttpInfoAsync(
        string? ownerAccountId = null, string? projectId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(ownerAccountId, projectId, page), cancellationToken);

    /// <summary>
    /// Shares its route with the delete and the update, and differs in the HTTP method and the
    /// answer type. A change to the route has to be made in all three builders.
    /// </summary>
    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetTrajectoryItem), "/api/trajectories/{id}").Path("id", id);

    public ReadModel GetTrajectoryItem(string? id) => GetTrajectoryItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetTrajectoryItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetTrajectoryItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetTrajectoryItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetTrajectoryItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    /// <summary>
    /// Posts to the collection route, which has no id. The alias Body is the type of the argument,
    /// while the call to Body at the end is the operation's own method.
    /// </summary>
    private static Operation<Stored> Create(Body? trajectoryInputTrajectorypost) =>
        Operation.Post<Stored>(nameof(PostTrajectoryCollection), "/api/trajectories").Body(trajectoryInputTrajectorypost);

    public Stored PostTrajectoryCollection(Body? trajectoryInputTrajectorypost = null) =>
        PostTrajectoryCollectionWithHttpInfo(trajectoryInputTrajectorypost).Data;

    public ApiResponse<Stored> PostTrajectoryCollectionWithHttpInfo(Body? trajectoryInputTrajectorypost = null) =>
        Send(Create(trajectoryInputTrajectorypost));

    public Task<Stored> PostTrajectoryCollectionAsync(
        Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default) =>
        DataOf(PostTrajectoryCollectionWithHttpInfoAsync(trajectoryInputTrajectorypost, cancellationToken));

    public Task<ApiResponse<Stored>> PostTrajectoryCollectionWithHttpInfoAsync(
        Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(trajectoryInputTrajectorypost), cancellationToken);

    /// <summary>
    /// The id fills the route and the rest travels as the body. Both are passed on as given, with
    /// no check here that either is present.
    /// </summary>
    private static Operation<Stored> Update(string? id, Body? trajectoryInputTrajectorypost) =>
        Operation.Put<Stored>(nameof(PutTrajectoryItem), "/api/trajectories/{id}").Path("id", id)
            .Body(trajectoryInputTrajectorypost);

    public Stored PutTrajectoryItem(string? id, Body? trajectoryInputTrajectorypost = null) =>
        PutTrajectoryItemWithHttpInfo(id, trajectoryInputTrajectorypost).Data;

    public ApiResponse<Stored> PutTrajectoryItemWithHttpInfo(string? id, Body? trajectoryInputTrajectorypost = null) =>
        Send(Update(id, trajectoryInputTrajectorypost));

    public Task<Stored> PutTrajectoryItemAsync(
        string? id, Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default) =>
        DataOf(PutTrajectoryItemWithHttpInfoAsync(id, trajectoryInputTrajectorypost, cancellationToken));

    public Task<ApiResponse<Stored>> PutTrajectoryItemWithHttpInfoAsync(
        string? id, Body? trajectoryInputTrajectorypost = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, trajectoryInputTrajectorypost), cancellationToken);
}
