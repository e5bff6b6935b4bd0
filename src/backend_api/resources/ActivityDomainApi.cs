using Agorion.Client;
using Body = Agorion.Model.ActivityDomainActivitydomaininputTexti18ninput;
using ReadModel = Agorion.Model.ActivityDomainIdsActivitydomainoutputTexti18noutput;

namespace Agorion.Api;

/// <summary>The categories of activities.</summary>
public interface IActivityDomainApi : IApiAccessor
{
    void DeleteActivityDomainItem(string? id);
    ApiResponse<object> DeleteActivityDomainItemWithHttpInfo(string? id);
    Task DeleteActivityDomainItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteActivityDomainItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    List<ReadModel> GetActivityDomainCollection(bool? isActive = null, int? page = null);
    ApiResponse<List<ReadModel>> GetActivityDomainCollectionWithHttpInfo(bool? isActive = null, int? page = null);
    Task<List<ReadModel>> GetActivityDomainCollectionAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetActivityDomainCollectionWithHttpInfoAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetActivityDomainItem(string? id);
    ApiResponse<ReadModel> GetActivityDomainItemWithHttpInfo(string? id);
    Task<ReadModel> GetActivityDomainItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetActivityDomainItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default);

    ReadModel PostActivityDomainCollection(Body? activityDomainActivitydomaininputTexti18ninput = null);
    ApiResponse<ReadModel> PostActivityDomainCollectionWithHttpInfo(Body? activityDomainActivitydomaininputTexti18ninput = null);
    Task<ReadModel> PostActivityDomainCollectionAsync(
        Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostActivityDomainCollectionWithHttpInfoAsync(
        Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default);

    ReadModel PutActivityDomainItem(string? id, Body? activityDomainActivitydomaininputTexti18ninput = null);
    ApiResponse<ReadModel> PutActivityDomainItemWithHttpInfo(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null);
    Task<ReadModel> PutActivityDomainItemAsync(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutActivityDomainItemWithHttpInfoAsync(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default);
}

public sealed class ActivityDomainApi : ApiBase, IActivityDomainApi
{
    public ActivityDomainApi(Configuration? configuration = null) : base(configuration) { }

    public ActivityDomainApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteActivityDomainItem), "/api/activity_domains/{id}").Path("id", id);

    public void DeleteActivityDomainItem(string? id) => DeleteActivityDomainItemWithHttpInfo(id);

    public ApiResponse<object> DeleteActivityDomainItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteActivityDomainItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteActivityDomainItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteActivityDomainItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll(bool? isActive, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetActivityDomainCollection), "/api/activity_domains")
            .Query("isActive", isActive)
            .Query("page", page);

    public List<ReadModel> GetActivityDomainCollection(bool? isActive = null, int? page = null) =>
        GetActivityDomainCollectionWithHttpInfo(isActive, page).Data;

    public ApiResponse<List<ReadModel>> GetActivityDomainCollectionWithHttpInfo(bool? isActive = null, int? page = null) =>
        Send(ReadAll(isActive, page));

    public Task<List<ReadModel>> GetActivityDomainCollectionAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetActivityDomainCollectionWithHttpInfoAsync(isActive, page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetActivityDomainCollectionWithHttpInfoAsync(
        bool? isActive = null, int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(isActive, page), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetActivityDomainItem), "/api/activity_domains/{id}").Path("id", id);

    public ReadModel GetActivityDomainItem(string? id) => GetActivityDomainItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetActivityDomainItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetActivityDomainItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetActivityDomainItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetActivityDomainItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<ReadModel> Create(Body? activityDomainActivitydomaininputTexti18ninput) =>
        Operation.Post<ReadModel>(nameof(PostActivityDomainCollection), "/api/activity_domains")
            .Body(activityDomainActivitydomaininputTexti18ninput);

    public ReadModel PostActivityDomainCollection(Body? activityDomainActivitydomaininputTexti18ninput = null) =>
        PostActivityDomainCollectionWithHttpInfo(activityDomainActivitydomaininputTexti18ninput).Data;

    public ApiResponse<ReadModel> PostActivityDomainCollectionWithHttpInfo(
        Body? activityDomainActivitydomaininputTexti18ninput = null) =>
        Send(Create(activityDomainActivitydomaininputTexti18ninput));

    public Task<ReadModel> PostActivityDomainCollectionAsync(
        Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostActivityDomainCollectionWithHttpInfoAsync(activityDomainActivitydomaininputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostActivityDomainCollectionWithHttpInfoAsync(
        Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(activityDomainActivitydomaininputTexti18ninput), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? activityDomainActivitydomaininputTexti18ninput) =>
        Operation.Put<ReadModel>(nameof(PutActivityDomainItem), "/api/activity_domains/{id}").Path("id", id)
            .Body(activityDomainActivitydomaininputTexti18ninput);

    public ReadModel PutActivityDomainItem(string? id, Body? activityDomainActivitydomaininputTexti18ninput = null) =>
        PutActivityDomainItemWithHttpInfo(id, activityDomainActivitydomaininputTexti18ninput).Data;

    public ApiResponse<ReadModel> PutActivityDomainItemWithHttpInfo(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null) =>
        Send(Update(id, activityDomainActivitydomaininputTexti18ninput));

    public Task<ReadModel> PutActivityDomainItemAsync(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutActivityDomainItemWithHttpInfoAsync(id, activityDomainActivitydomaininputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutActivityDomainItemWithHttpInfoAsync(
        string? id, Body? activityDomainActivitydomaininputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, activityDomainActivitydomaininputTexti18ninput), cancellationToken);
}
