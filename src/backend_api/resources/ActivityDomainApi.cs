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

    ReadModel PostActivityDomainCollection(Body? body = null);
    ApiResponse<ReadModel> PostActivityDomainCollectionWithHttpInfo(Body? body = null);
    Task<ReadModel> PostActivityDomainCollectionAsync(Body? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostActivityDomainCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default);

    ReadModel PutActivityDomainItem(string? id, Body? body = null);
    ApiResponse<ReadModel> PutActivityDomainItemWithHttpInfo(string? id, Body? body = null);
    Task<ReadModel> PutActivityDomainItemAsync(string? id, Body? body = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutActivityDomainItemWithHttpInfoAsync(
        string? id, Body? body = null, CancellationToken cancellationToken = default);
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

    private static Operation<ReadModel> Create(Body? body) =>
        Operation.Post<ReadModel>(nameof(PostActivityDomainCollection), "/api/activity_domains").Body(body);

    public ReadModel PostActivityDomainCollection(Body? body = null) => PostActivityDomainCollectionWithHttpInfo(body).Data;

    public ApiResponse<ReadModel> PostActivityDomainCollectionWithHttpInfo(Body? body = null) => Send(Create(body));

    public Task<ReadModel> PostActivityDomainCollectionAsync(Body? body = null, CancellationToken cancellationToken = default) =>
        DataOf(PostActivityDomainCollectionWithHttpInfoAsync(body, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostActivityDomainCollectionWithHttpInfoAsync(
        Body? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(body), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? body) =>
        Operation.Put<ReadModel>(nameof(PutActivityDomainItem), "/api/activity_domains/{id}").Path("id", id).Body(body);

    public ReadModel PutActivityDomainItem(string? id, Body? body = null) => PutActivityDomainItemWithHttpInfo(id, body).Data;

    public ApiResponse<ReadModel> PutActivityDomainItemWithHttpInfo(string? id, Body? body = null) => Send(Update(id, body));

    public Task<ReadModel> PutActivityDomainItemAsync(
        string? id, Body? body = null, CancellationToken cancellationToken = default) =>
        DataOf(PutActivityDomainItemWithHttpInfoAsync(id, body, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutActivityDomainItemWithHttpInfoAsync(
        string? id, Body? body = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, body), cancellationToken);
}
