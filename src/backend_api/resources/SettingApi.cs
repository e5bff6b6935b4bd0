using Agorion.Client;
using Body = Agorion.Model.SettingSettinginputTexti18ninput;
using ReadModel = Agorion.Model.SettingIdsSettingoutputTexti18noutput;

namespace Agorion.Api;

/// <summary>Named values that the back end keeps for the application.</summary>
public interface ISettingApi : IApiAccessor
{
    void DeleteSettingItem(string? id);
    ApiResponse<object> DeleteSettingItemWithHttpInfo(string? id);
    Task DeleteSettingItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<object>> DeleteSettingItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    /// <summary>The settings of one key, possibly none. Not paged.</summary>
    List<ReadModel> GetByKeySettingCollection(string? key);
    ApiResponse<List<ReadModel>> GetByKeySettingCollectionWithHttpInfo(string? key);
    Task<List<ReadModel>> GetByKeySettingCollectionAsync(string? key, CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetByKeySettingCollectionWithHttpInfoAsync(
        string? key, CancellationToken cancellationToken = default);

    /// <summary>Every setting. Not paged.</summary>
    List<ReadModel> GetSettingCollection();
    ApiResponse<List<ReadModel>> GetSettingCollectionWithHttpInfo();
    Task<List<ReadModel>> GetSettingCollectionAsync(CancellationToken cancellationToken = default);
    Task<ApiResponse<List<ReadModel>>> GetSettingCollectionWithHttpInfoAsync(CancellationToken cancellationToken = default);

    ReadModel GetSettingItem(string? id);
    ApiResponse<ReadModel> GetSettingItemWithHttpInfo(string? id);
    Task<ReadModel> GetSettingItemAsync(string? id, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> GetSettingItemWithHttpInfoAsync(string? id, CancellationToken cancellationToken = default);

    string GetTextByKeyLanguageSettingCollection(string? key, string? language);
    ApiResponse<string> GetTextByKeyLanguageSettingCollectionWithHttpInfo(string? key, string? language);
    Task<string> GetTextByKeyLanguageSettingCollectionAsync(
        string? key, string? language, CancellationToken cancellationToken = default);
    Task<ApiResponse<string>> GetTextByKeyLanguageSettingCollectionWithHttpInfoAsync(
        string? key, string? language, CancellationToken cancellationToken = default);

    string GetValueByKeySettingCollection(string? key);
    ApiResponse<string> GetValueByKeySettingCollectionWithHttpInfo(string? key);
    Task<string> GetValueByKeySettingCollectionAsync(string? key, CancellationToken cancellationToken = default);
    Task<ApiResponse<string>> GetValueByKeySettingCollectionWithHttpInfoAsync(
        string? key, CancellationToken cancellationToken = default);

    ReadModel PostSettingCollection(Body? settingSettinginputTexti18ninput = null);
    ApiResponse<ReadModel> PostSettingCollectionWithHttpInfo(Body? settingSettinginputTexti18ninput = null);
    Task<ReadModel> PostSettingCollectionAsync(
        Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PostSettingCollectionWithHttpInfoAsync(
        Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default);

    ReadModel PutSettingItem(string? id, Body? settingSettinginputTexti18ninput = null);
    ApiResponse<ReadModel> PutSettingItemWithHttpInfo(string? id, Body? settingSettinginputTexti18ninput = null);
    Task<ReadModel> PutSettingItemAsync(
        string? id, Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<ReadModel>> PutSettingItemWithHttpInfoAsync(
        string? id, Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default);
}

public sealed class SettingApi : ApiBase, ISettingApi
{
    public SettingApi(Configuration? configuration = null) : base(configuration) { }

    public SettingApi(string basePath) : base(basePath) { }

    private static Operation<object> Delete(string? id) =>
        Operation.Delete(nameof(DeleteSettingItem), "/api/settings/{id}").Path("id", id);

    public void DeleteSettingItem(string? id) => DeleteSettingItemWithHttpInfo(id);

    public ApiResponse<object> DeleteSettingItemWithHttpInfo(string? id) => Send(Delete(id));

    public Task DeleteSettingItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DeleteSettingItemWithHttpInfoAsync(id, cancellationToken);

    public Task<ApiResponse<object>> DeleteSettingItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Delete(id), cancellationToken);

    private static Operation<List<ReadModel>> ReadByKey(string? key) =>
        Operation.Get<List<ReadModel>>(nameof(GetByKeySettingCollection), "/api/settings/key/{key}").Path("key", key);

    public List<ReadModel> GetByKeySettingCollection(string? key) => GetByKeySettingCollectionWithHttpInfo(key).Data;

    public ApiResponse<List<ReadModel>> GetByKeySettingCollectionWithHttpInfo(string? key) => Send(ReadByKey(key));

    public Task<List<ReadModel>> GetByKeySettingCollectionAsync(string? key, CancellationToken cancellationToken = default) =>
        DataOf(GetByKeySettingCollectionWithHttpInfoAsync(key, cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetByKeySettingCollectionWithHttpInfoAsync(
        string? key, CancellationToken cancellationToken = default) =>
        SendAsync(ReadByKey(key), cancellationToken);

    private static Operation<List<ReadModel>> ReadAll() =>
        Operation.Get<List<ReadModel>>(nameof(GetSettingCollection), "/api/settings");

    public List<ReadModel> GetSettingCollection() => GetSettingCollectionWithHttpInfo().Data;

    public ApiResponse<List<ReadModel>> GetSettingCollectionWithHttpInfo() => Send(ReadAll());

    public Task<List<ReadModel>> GetSettingCollectionAsync(CancellationToken cancellationToken = default) =>
        DataOf(GetSettingCollectionWithHttpInfoAsync(cancellationToken));

    public Task<ApiResponse<List<ReadModel>>> GetSettingCollectionWithHttpInfoAsync(
        CancellationToken cancellationToken = default) =>
        SendAsync(ReadAll(), cancellationToken);

    private static Operation<ReadModel> Read(string? id) =>
        Operation.Get<ReadModel>(nameof(GetSettingItem), "/api/settings/{id}").Path("id", id);

    public ReadModel GetSettingItem(string? id) => GetSettingItemWithHttpInfo(id).Data;

    public ApiResponse<ReadModel> GetSettingItemWithHttpInfo(string? id) => Send(Read(id));

    public Task<ReadModel> GetSettingItemAsync(string? id, CancellationToken cancellationToken = default) =>
        DataOf(GetSettingItemWithHttpInfoAsync(id, cancellationToken));

    public Task<ApiResponse<ReadModel>> GetSettingItemWithHttpInfoAsync(
        string? id, CancellationToken cancellationToken = default) =>
        SendAsync(Read(id), cancellationToken);

    private static Operation<string> ReadText(string? key, string? language) =>
        Operation.Get<string>(nameof(GetTextByKeyLanguageSettingCollection), "/api/settings/key/{key}/text/{language}")
            .Path("key", key)
            .Path("language", language)
            .Accept("text/plain");

    public string GetTextByKeyLanguageSettingCollection(string? key, string? language) =>
        GetTextByKeyLanguageSettingCollectionWithHttpInfo(key, language).Data;

    public ApiResponse<string> GetTextByKeyLanguageSettingCollectionWithHttpInfo(string? key, string? language) =>
        Send(ReadText(key, language));

    public Task<string> GetTextByKeyLanguageSettingCollectionAsync(
        string? key, string? language, CancellationToken cancellationToken = default) =>
        DataOf(GetTextByKeyLanguageSettingCollectionWithHttpInfoAsync(key, language, cancellationToken));

    public Task<ApiResponse<string>> GetTextByKeyLanguageSettingCollectionWithHttpInfoAsync(
        string? key, string? language, CancellationToken cancellationToken = default) =>
        SendAsync(ReadText(key, language), cancellationToken);

    private static Operation<string> ReadValue(string? key) =>
        Operation.Get<string>(nameof(GetValueByKeySettingCollection), "/api/settings/key/{key}/value")
            .Path("key", key)
            .Accept("text/plain");

    public string GetValueByKeySettingCollection(string? key) => GetValueByKeySettingCollectionWithHttpInfo(key).Data;

    public ApiResponse<string> GetValueByKeySettingCollectionWithHttpInfo(string? key) => Send(ReadValue(key));

    public Task<string> GetValueByKeySettingCollectionAsync(string? key, CancellationToken cancellationToken = default) =>
        DataOf(GetValueByKeySettingCollectionWithHttpInfoAsync(key, cancellationToken));

    public Task<ApiResponse<string>> GetValueByKeySettingCollectionWithHttpInfoAsync(
        string? key, CancellationToken cancellationToken = default) =>
        SendAsync(ReadValue(key), cancellationToken);

    private static Operation<ReadModel> Create(Body? settingSettinginputTexti18ninput) =>
        Operation.Post<ReadModel>(nameof(PostSettingCollection), "/api/settings").Body(settingSettinginputTexti18ninput);

    public ReadModel PostSettingCollection(Body? settingSettinginputTexti18ninput = null) =>
        PostSettingCollectionWithHttpInfo(settingSettinginputTexti18ninput).Data;

    public ApiResponse<ReadModel> PostSettingCollectionWithHttpInfo(Body? settingSettinginputTexti18ninput = null) =>
        Send(Create(settingSettinginputTexti18ninput));

    public Task<ReadModel> PostSettingCollectionAsync(
        Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PostSettingCollectionWithHttpInfoAsync(settingSettinginputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PostSettingCollectionWithHttpInfoAsync(
        Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Create(settingSettinginputTexti18ninput), cancellationToken);

    private static Operation<ReadModel> Update(string? id, Body? settingSettinginputTexti18ninput) =>
        Operation.Put<ReadModel>(nameof(PutSettingItem), "/api/settings/{id}").Path("id", id)
            .Body(settingSettinginputTexti18ninput);

    public ReadModel PutSettingItem(string? id, Body? settingSettinginputTexti18ninput = null) =>
        PutSettingItemWithHttpInfo(id, settingSettinginputTexti18ninput).Data;

    public ApiResponse<ReadModel> PutSettingItemWithHttpInfo(string? id, Body? settingSettinginputTexti18ninput = null) =>
        Send(Update(id, settingSettinginputTexti18ninput));

    public Task<ReadModel> PutSettingItemAsync(
        string? id, Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        DataOf(PutSettingItemWithHttpInfoAsync(id, settingSettinginputTexti18ninput, cancellationToken));

    public Task<ApiResponse<ReadModel>> PutSettingItemWithHttpInfoAsync(
        string? id, Body? settingSettinginputTexti18ninput = null, CancellationToken cancellationToken = default) =>
        SendAsync(Update(id, settingSettinginputTexti18ninput), cancellationToken);
}
