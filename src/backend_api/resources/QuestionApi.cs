using Agorion.Client;
using Body = Agorion.Model.QuestionQuestioninputTexti18ninput;
using ReadModel = Agorion.Model.QuestionIdsQuestionoutputTexti18noutput;

namespace Agorion.Api;

/// <summary>Survey questions.</summary>
public interface IQuestionApi : IApiAccessor
{
    void DeleteQuestionItem(string? id);
    ApiResponse<object> DeleteQuestionItemWithHttpInfo(string? id);
    Task DeleteQuestionItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteQuestionItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    List<ReadModel> GetQuestionCollection(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null);
    ApiResponse<List<ReadModel>> GetQuestionCollectionWithHttpInfo(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null);
    Task<List<ReadModel>> GetQuestionCollectionAsync(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetQuestionCollectionWithHttpInfoAsync(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null, CancellationToken cancellationToken = default);

    ReadModel GetQuestionItem(string? id);
    ApiResponse<ReadModel> GetQuestionItemWithHttpInfo(string? id);
    Task<ReadModel> GetQuestionItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetQuestionItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    ReadModel PostQuestionCollection(Body? questionQuestioninputTexti18ninput = null);
    ApiResponse<ReadModel> PostQuestionCollectionWithHttpInfo(Body? questionQuestioninputTexti18ninput = null);
    Task<ReadModel> PostQuestionCollectionAsync(
        Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostQuestionCollectionWithHttpInfoAsync(
        Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default);

    ReadModel PutQuestionItem(string? id, Body? questionQuestioninputTexti18ninput = null);
    ApiResponse<ReadModel> PutQuestionItemWithHttpInfo(string? id, Body? questionQuestioninputTexti18ninput = null);
    Task<ReadModel> PutQuestionItemAsync(
        string? id, Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutQuestionItemWithHttpInfoAsync(
        string? id, Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default);
}

public sealed class QuestionApi : ApiBase, IQuestionApi
{
    public QuestionApi(Configuration? configuration = null) : base(configuration) { }

    public QuestionApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteQuestionItem), "/api/questions/{id}").Path("id", id);

    public void DeleteQuestionItem(string? id) => DeleteQuestionItemWithHttpInfo(id);

    public ApiResponse<object> DeleteQuestionItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteQuestionItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteQuestionItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteQuestionItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll(
        bool? isActive, int? _for, List<int>? _for2, string? orderId, string? orderOrder, string? authorAccountId, int? page) =>
        Operation.Get<List<ReadModel>>(nameof(GetQuestionCollection), "/api/questions")
            .Query("isActive", isActive)
            .Query("for", _for)
            .Multi("for[]", _for2)
            .Query("order[id]", orderId)
            .Query("order[order]", orderOrder)
            .Query("authorAccountId", authorAccountId)
            .Query("page", page);

    public List<ReadModel> GetQuestionCollection(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null) =>
        GetQuestionCollectionWithHttpInfo(isActive, _for, _for2, orderId, orderOrder, authorAccountId, page).Data;

    public ApiResponse<List<ReadModel>> GetQuestionCollectionWithHttpInfo(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null) =>
        Send(ReadAll(isActive, _for, _for2, orderId, orderOrder, authorAccountId, page));

    public Task<List<ReadModel>> GetQuestionCollectionAsync(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null, CancellationToken cancellationToken = default) =>
        DataOf(GetQuestionCollectionWithHttpInfoAsync(
            isActive, _for, _for2, orderId, orderOrder, authorAccountId, page, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetQuestionCollectionWithHttpInfoAsync(
        bool? isActive = null, int? _for = null, List<int>? _for2 = null, string? orderId = null, string? orderOrder = null,
        string? authorAccountId = null, int? page = null, CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(isActive, _for, _for2, orderId, orderOrder, authorAccountId, page), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetQuestionItem), "/api/questions/{id}").Path("id", id);

    public ReadModel GetQuestionItem(string? id) => GetQuestionItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetQuestionItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetQuestionItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetQuestionItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetQuestionItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<ReadModel> Create(Body? questionQuestioninputTexti18ninput) =>
        Operation.Post<ReadModel>(nameof(PostQuestionCollection), "/api/questions").Body(questionQuestioninputTexti18ninput);

    public ReadModel PostQuestionCollection(Body? questionQuestioninputTexti18ninput = null) =>
        PostQuestionCollectionWithHttpInfo(questionQuestioninputTexti18ninput).Data;

    public ApiResponse<ReadModel> PostQuestionCollectionWithHttpInfo(Body? questionQuestioninputTexti18ninput = null) =>
        Send(Create(questionQuestioninputTexti18ninput));

    public Task<ReadModel> PostQuestionCollectionAsync(
        Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostQuestionCollectionWithHttpInfoAsync(questionQuestioninputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostQuestionCollectionWithHttpInfoAsync(
        Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(questionQuestioninputTexti18ninput), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? questionQuestioninputTexti18ninput) =>
        Operation.Put<ReadModel>(nameof(PutQuestionItem), "/api/questions/{id}").Path("id", id)
            .Body(questionQuestioninputTexti18ninput);

    public ReadModel PutQuestionItem(string? id, Body? questionQuestioninputTexti18ninput = null) =>
        PutQuestionItemWithHttpInfo(id, questionQuestioninputTexti18ninput).Data;

    public ApiResponse<ReadModel> PutQuestionItemWithHttpInfo(string? id, Body? questionQuestioninputTexti18ninput = null) =>
        Send(Update(id, questionQuestioninputTexti18ninput));

    public Task<ReadModel> PutQuestionItemAsync(
        string? id, Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutQuestionItemWithHttpInfoAsync(id, questionQuestioninputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutQuestionItemWithHttpInfoAsync(
        string? id, Body? questionQuestioninputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, questionQuestioninputTexti18ninput), cancellationToken);
}
