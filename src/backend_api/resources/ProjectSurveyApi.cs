using Agorion.Client;
using Body = Agorion.Model.ProjectSurveySurveypostSurveyput;
using ReadModel = Agorion.Model.ProjectSurveyIdsSurveyoutput;

namespace Agorion.Api;

/// <summary>Users' answers to the questions of a whole project.</summary>
public interface IProjectSurveyApi : IApiAccessor
{
    void DeleteProjectSurveyItem(string? id);
    ApiResponse<object> DeleteProjectSurveyItemWithHttpInfo(string? id);
    Task DeleteProjectSurveyItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteProjectSurveyItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    List<ReadModel> GetProjectSurveyCollection(string? projectId = null, string? ownerAccountId = null, int? page = null);
    ApiResponse<List<ReadModel>> GetProjectSurveyCollectionWithHttpInfo(
        string? projectId = null, string? ownerAccountId = null, int? page = null);
    Task<List<ReadModel>> GetProjectSurveyCollectionAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetProjectSurveyCollectionWithHttpInfoAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetProjectSurveyItem(string? id);
    ApiResponse<ReadModel> GetProjectSurveyItemWithHttpInfo(string? id);
    Task<ReadModel> GetProjectSurveyItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetProjectSurveyItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    ReadModel PostProjectSurveyCollection(Body? projectSurveySurveypostSurveyput = null);
    ApiResponse<ReadModel> PostProjectSurveyCollectionWithHttpInfo(Body? projectSurveySurveypostSurveyput = null);
    Task<ReadModel> PostProjectSurveyCollectionAsync(
        Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostProjectSurveyCollectionWithHttpInfoAsync(
        Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default);

    ReadModel PutProjectSurveyItem(string? id, Body? projectSurveySurveypostSurveyput = null);
    ApiResponse<ReadModel> PutProjectSurveyItemWithHttpInfo(string? id, Body? projectSurveySurveypostSurveyput = null);
    Task<ReadModel> PutProjectSurveyItemAsync(
        string? id, Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutProjectSurveyItemWithHttpInfoAsync(
        string? id, Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default);
}

public sealed class ProjectSurveyApi : ApiBase, IProjectSurveyApi
{
    public ProjectSurveyApi(Configuration? configuration = null) : base(configuration) { }

    public ProjectSurveyApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteProjectSurveyItem), "/api/project_surveys/{id}").Path("id", id);

    public void DeleteProjectSurveyItem(string? id) => DeleteProjectSurveyItemWithHttpInfo(id);

    public ApiResponse<object> DeleteProjectSurveyItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteProjectSurveyItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteProjectSurveyItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteProjectSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll(string? projectId, string? ownerAccountId, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetProjectSurveyCollection), "/api/project_surveys")
            .Query("projectId", projectId)
            .Query("ownerAccountId", ownerAccountId)
            .Query("page", page);

    public List<ReadModel> GetProjectSurveyCollection(
        string? projectId = null, string? ownerAccountId = null, int? page = null) =>
        GetProjectSurveyCollectionWithHttpInfo(projectId, ownerAccountId, page).Data;

    public ApiResponse<List<ReadModel>> GetProjectSurveyCollectionWithHttpInfo(
        string? projectId = null, string? ownerAccountId = null, int? page = null) =>
        Send(ReadAll(projectId, ownerAccountId, page));

    public Task<List<ReadModel>> GetProjectSurveyCollectionAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        DataOf(GetProjectSurveyCollectionWithHttpInfoAsync(projectId, ownerAccountId, page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetProjectSurveyCollectionWithHttpInfoAsync(
        string? projectId = null, string? ownerAccountId = null, int? page = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(projectId, ownerAccountId, page), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetProjectSurveyItem), "/api/project_surveys/{id}").Path("id", id);

    public ReadModel GetProjectSurveyItem(string? id) => GetProjectSurveyItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetProjectSurveyItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetProjectSurveyItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetProjectSurveyItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetProjectSurveyItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<ReadModel> Create(Body? projectSurveySurveypostSurveyput) =>
        Operation.Post<ReadModel>(nameof(PostProjectSurveyCollection), "/api/project_surveys")
            .Body(projectSurveySurveypostSurveyput);

    public ReadModel PostProjectSurveyCollection(Body? projectSurveySurveypostSurveyput = null) =>
        PostProjectSurveyCollectionWithHttpInfo(projectSurveySurveypostSurveyput).Data;

    public ApiResponse<ReadModel> PostProjectSurveyCollectionWithHttpInfo(Body? projectSurveySurveypostSurveyput = null) =>
        Send(Create(projectSurveySurveypostSurveyput));

    public Task<ReadModel> PostProjectSurveyCollectionAsync(
        Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostProjectSurveyCollectionWithHttpInfoAsync(projectSurveySurveypostSurveyput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostProjectSurveyCollectionWithHttpInfoAsync(
        Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(projectSurveySurveypostSurveyput), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? projectSurveySurveypostSurveyput) =>
        Operation.Put<ReadModel>(nameof(PutProjectSurveyItem), "/api/project_surveys/{id}").Path("id", id)
            .Body(projectSurveySurveypostSurveyput);

    public ReadModel PutProjectSurveyItem(string? id, Body? projectSurveySurveypostSurveyput = null) =>
        PutProjectSurveyItemWithHttpInfo(id, projectSurveySurveypostSurveyput).Data;

    public ApiResponse<ReadModel> PutProjectSurveyItemWithHttpInfo(string? id, Body? projectSurveySurveypostSurveyput = null) =>
        Send(Update(id, projectSurveySurveypostSurveyput));

    public Task<ReadModel> PutProjectSurveyItemAsync(
        string? id, Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutProjectSurveyItemWithHttpInfoAsync(id, projectSurveySurveypostSurveyput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutProjectSurveyItemWithHttpInfoAsync(
        string? id, Body? projectSurveySurveypostSurveyput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, projectSurveySurveypostSurveyput), cancellationToken);
}
