using Agorion.Client;
using Body = Agorion.Model.MainProjectMainprojectinputInput;
using ReadModel = Agorion.Model.MainProjectMainprojectoutputIdsOutput;

namespace Agorion.Api;

/// <summary>The groupings of projects. The back end creates them itself.</summary>
public interface IMainProjectApi : IApiAccessor
{
    void DeleteMainProjectItem(string? id);
    ApiResponse<object> DeleteMainProjectItemWithHttpInfo(string? id);
    Task DeleteMainProjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteMainProjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    List<ReadModel> GetMainProjectCollection(int? page = null);
    ApiResponse<List<ReadModel>> GetMainProjectCollectionWithHttpInfo(int? page = null);
    Task<List<ReadModel>> GetMainProjectCollectionAsync(int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetMainProjectCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetMainProjectItem(string? id);
    ApiResponse<ReadModel> GetMainProjectItemWithHttpInfo(string? id);
    Task<ReadModel> GetMainProjectItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetMainProjectItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    ReadModel PutMainProjectItem(string? id, Body? mainProjectMainprojectinputInput = null);
    ApiResponse<ReadModel> PutMainProjectItemWithHttpInfo(string? id, Body? mainProjectMainprojectinputInput = null);
    Task<ReadModel> PutMainProjectItemAsync(
        string? id, Body? mainProjectMainprojectinputInput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutMainProjectItemWithHttpInfoAsync(
        string? id, Body? mainProjectMainprojectinputInput = null, CancellationToken cancellationToken = default);
}

public sealed class MainProjectApi : ApiBase, IMainProjectApi
{
    public MainProjectApi(Configuration? configuration = null) : base(configuration) { }

    public MainProjectApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteMainProjectItem), "/api/main_projects/{id}").Path("id", id);

    public void DeleteMainProjectItem(string? id) => DeleteMainProjectItemWithHttpInfo(id);

    public ApiResponse<object> DeleteMainProjectItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteMainProjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteMainProjectItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteMainProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll(int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetMainProjectCollection), "/api/main_projects").Query("page", page);

    public List<ReadModel> GetMainProjectCollection(int? page = null) => GetMainProjectCollectionWithHttpInfo(page).Data;

    public ApiResponse<List<ReadModel>> GetMainProjectCollectionWithHttpInfo(int? page = null) => Send(ReadAll(page));

    public Task<List<ReadModel>> GetMainProjectCollectionAsync(int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetMainProjectCollectionWithHttpInfoAsync(page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetMainProjectCollectionWithHttpInfoAsync(
        int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(page), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetMainProjectItem), "/api/main_projects/{id}").Path("id", id);

    public ReadModel GetMainProjectItem(string? id) => GetMainProjectItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetMainProjectItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetMainProjectItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetMainProjectItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetMainProjectItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? mainProjectMainprojectinputInput) =>
        Operation.Put<ReadModel>(nameof(PutMainProjectItem), "/api/main_projects/{id}").Path("id", id)
            .Body(mainProjectMainprojectinputInput);

    public ReadModel PutMainProjectItem(string? id, Body? mainProjectMainprojectinputInput = null) =>
        PutMainProjectItemWithHttpInfo(id, mainProjectMainprojectinputInput).Data;

    public ApiResponse<ReadModel> PutMainProjectItemWithHttpInfo(string? id, Body? mainProjectMainprojectinputInput = null) =>
        Send(Update(id, mainProjectMainprojectinputInput));

    public Task<ReadModel> PutMainProjectItemAsync(
        string? id, Body? mainProjectMainprojectinputInput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutMainProjectItemWithHttpInfoAsync(id, mainProjectMainprojectinputInput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutMainProjectItemWithHttpInfoAsync(
        string? id, Body? mainProjectMainprojectinputInput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, mainProjectMainprojectinputInput), cancellationToken);
}
