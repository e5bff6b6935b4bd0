using Orvelle.Common;
using ServicesLocal;
using Stage;

namespace Login.Data;

/// <summary>The only reader and writer of the saved logins. An empty path means the default one.</summary>
public static class PersistentDataUtility
{
    public const string DefaultPersistentFile = "PersistentConfig.json";

    public static string DefaultPersistentPath => PathTools.Combine(StandardPaths.Storage, DefaultPersistentFile);

    public static PersistentData? GetDatasFromPath(string? persistentFilePath, bool createIfNull)
    {
        var data = LocalJsonFile.Read<PersistentData>(Resolve(persistentFilePath));
        data?.Tokens?.RemoveAll(record => record is null);
        if (data?.Tokens?.FindAll(record => record.Password is not null) is [_, ..] exposed)
        {
            exposed.ForEach(StorePassword);
            SaveDatasToPath(persistentFilePath, data);
        }

        return data ?? (createIfNull ? new PersistentData() : null);
    }

    public static void SaveDatasToPath(string? dataFilePath, PersistentData? persistentConfig)
    {
        if (persistentConfig is not null)
            LocalJsonFile.Write(Resolve(dataFilePath), persistentConfig);
    }

    /// <summary>Reads the file anew for each walk.</summary>
    public static IEnumerable<TokenAccess> GetStoredTokens(string? path = null)
    {
        foreach (var record in Records(path))
            yield return WithPassword(record);
    }

    public static TokenAccess? GetTokenOfAccountId(string? accountId, string? path = null) =>
        Records(path).Find(record => record.AccountId == accountId) is { } found ? WithPassword(found) : null;

    /// <summary>Compare the record's server with the chosen one before sending its password anywhere.</summary>
    public static TokenAccess? GetLastAccessToken(string? path = null) =>
        GetDatasFromPath(path, createIfNull: false)?.LastAccountId is { Length: > 0 } accountId ? GetTokenOfAccountId(accountId, path) : null;

    public static string GetLoginOfAccountId(string? accountId, string? path = null) =>
        Records(path).Find(record => record.AccountId == accountId)?.Login ?? "";

    public static IEnumerable<string?> GetStoredAccounts(string? path = null) => Records(path).Select(record => record.Login);

    /// <summary>Replaces any record of the same account.</summary>
    public static void AddTokenToConfig(TokenAccess? newToken, string? path = null) => Change(path, data =>
    {
        data.Tokens ??= [];
        if (newToken is null)
            return;

        Forget(data, record => record.AccountId == newToken.AccountId);
        data.Tokens.Add(newToken);
        StorePassword(newToken);
    });

    /// <summary>Removes the record of that server and account, and its password.</summary>
    public static void RemoveToken(TokenAccess token, string? path = null) =>
        Change(path, data => Forget(data, record => record.Key == token.Key));

    public static void SetLastAccountId(string? accountId, string? path = null) => Change(path, data => data.LastAccountId = accountId);

    private static string Resolve(string? path) => string.IsNullOrEmpty(path) ? DefaultPersistentPath : path;

    private static List<TokenAccess> Records(string? path) => GetDatasFromPath(path, createIfNull: false)?.Tokens ?? [];

    private static TokenAccess WithPassword(TokenAccess record)
    {
        record.Password = SecretStore.Current?.Get(record.Key);
        return record;
    }

    private static void StorePassword(TokenAccess record)
    {
        if (record.Password is { } password)
            SecretStore.Current?.Put(record.Key, password);
    }

    private static void Forget(PersistentData data, Predicate<TokenAccess> match)
    {
        data.Tokens?.FindAll(match).ForEach(record => SecretStore.Current?.Remove(record.Key));
        data.Tokens?.RemoveAll(match);
    }

    private static void Change(string? path, Action<PersistentData> change)
    {
        var data = GetDatasFromPath(path, createIfNull: true)!;
        change(data);
        SaveDatasToPath(path, data);
    }
}
