using Agorion.Client;
using Body = Agorion.Model.ActivityTypeActivitytypeinputTexti18ninput;
using ReadModel = Agorion.Model.ActivityTypeIdsActivitytypeoutputTexti18noutput;

namespace Agorion.Api;

/// <summary>The activities that can be placed on a site.</summary>
public interface IActivityTypeApi : IApiAccessor
{
    void DeleteActivityTypeItem(string? id);
    ApiResponse<object> DeleteActivityTypeItemWithHttpInfo(string? id);
    Task DeleteActivityTypeItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteActivityTypeItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    List<ReadModel> GetActivityTypeCollection(bool? isActive = null, int? page = null);
    ApiResponse<List<ReadModel>> GetActivityTypeCollectionWithHttpInfo(bool? isActive = null, int? page = null);
    Task<List<ReadModel>> GetActivityTypeCollectionAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetActivityTypeCollectionWithHttpInfoAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetActivityTypeItem(string? id);
    ApiResponse<ReadModel> GetActivityTypeItemWithHttpInfo(string? id);
    Task<ReadModel> GetActivityTypeItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetActivityTypeItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    ReadModel PostActivityTypeCollection(Body? activityTypeActivitytypeinputTexti18ninput = null);
    ApiResponse<ReadModel> PostActivityTypeCollectionWithHttpInfo(Body? activityTypeActivitytypeinputTexti18ninput = null);
    Task<ReadModel> PostActivityTypeCollectionAsync(
        Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostActivityTypeCollectionWithHttpInfoAsync(
        Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default);

    ReadModel PutActivityTypeItem(string? id, Body? activityTypeActivitytypeinputTexti18ninput = null);
    ApiResponse<ReadModel> PutActivityTypeItemWithHttpInfo(string? id, Body? activityTypeActivitytypeinputTexti18ninput = null);
    Task<ReadModel> PutActivityTypeItemAsync(
        string? id, Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutActivityTypeItemWithHttpInfoAsync(
        string? id, Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default);
}

public sealed class ActivityTypeApi : ApiBase, IActivityTypeApi
{
    public ActivityTypeApi(Configuration? configuration = null) : base(configuration) { }

    public ActivityTypeApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteActivityTypeItem), "/api/activity_types/{id}").Path("id", id);

    public void DeleteActivityTypeItem(string? id) => DeleteActivityTypeItemWithHttpInfo(id);

    public ApiResponse<object> DeleteActivityTypeItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteActivityTypeItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteActivityTypeItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteActivityTypeItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll(bool? isActive, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetActivityTypeCollection), "/api/activity_types")
            .Query("isActive", isActive)
            .Query("page", page);

    public List<ReadModel> GetActivityTypeCollection(bool? isActive = null, int? page = null) =>
        GetActivityTypeCollectionWithHttpInfo(isActive, page).Data;

    public ApiResponse<List<ReadModel>> GetActivityTypeCollectionWithHttpInfo(bool? isActive = null, int? page = null) =>
        Send(ReadAll(isActive, page));

    public Task<List<ReadModel>> GetActivityTypeCollectionAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetActivityTypeCollectionWithHttpInfoAsync(isActive, page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetActivityTypeCollectionWithHttpInfoAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(isActive, page), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetActivityTypeItem), "/api/activity_types/{id}").Path("id", id);

    public ReadModel GetActivityTypeItem(string? id) => GetActivityTypeItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetActivityTypeItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetActivityTypeItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetActivityTypeItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetActivityTypeItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<ReadModel> Create(Body? activityTypeActivitytypeinputTexti18ninput) =>
        Operation.Post<ReadModel>(nameof(PostActivityTypeCollection), "/api/activity_types")
            .Body(activityTypeActivitytypeinputTexti18ninput);

    public ReadModel PostActivityTypeCollection(Body? activityTypeActivitytypeinputTexti18ninput = null) =>
        PostActivityTypeCollectionWithHttpInfo(activityTypeActivitytypeinputTexti18ninput).Data;

    public ApiResponse<ReadModel> PostActivityTypeCollectionWithHttpInfo(
        Body? activityTypeActivitytypeinputTexti18ninput = null) =>
        Send(Create(activityTypeActivitytypeinputTexti18ninput));

    public Task<ReadModel> PostActivityTypeCollectionAsync(
        Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostActivityTypeCollectionWithHttpInfoAsync(activityTypeActivitytypeinputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostActivityTypeCollectionWithHttpInfoAsync(
        Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(activityTypeActivitytypeinputTexti18ninput), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? activityTypeActivitytypeinputTexti18ninput) =>
        Operation.Put<ReadModel>(nameof(PutActivityTypeItem), "/api/activity_types/{id}").Path("id", id)
            .Body(activityTypeActivitytypeinputTexti18ninput);

    public ReadModel PutActivityTypeItem(string? id, Body? activityTypeActivitytypeinputTexti18ninput = null) =>
        PutActivityTypeItemWithHttpInfo(id, activityTypeActivitytypeinputTexti18ninput).Data;

    public ApiResponse<ReadModel> PutActivityTypeItemWithHttpInfo(
        string? id, Body? activityTypeActivitytypeinputTexti18ninput = null) =>
        Send(Update(id, activityTypeActivitytypeinputTexti18ninput));

    public Task<ReadModel> PutActivityTypeItemAsync(
        string? id, Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutActivityTypeItemWithHttpInfoAsync(id, activityTypeActivitytypeinputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutActivityTypeItemWithHttpInfoAsync(
        string? id, Body? activityTypeActivitytypeinputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, activityTypeActivitytypeinputTexti18ninput), cancellationToken);
}
