using Orvelle.Common;
using ServicesLocal;
using ServicesLocal.Datas;
using Stage;

namespace Login.Data;

/// <summary>The only reader and writer of the saved logins. An empty path means the default one.</summary>
/// <remarks>
/// Every operation that reads or keeps a password asks the system's keyring, which may make it wait a few seconds: from the main
/// thread, run it through <see cref="InBackground{T}"/>. The operations may run on any thread, one at a time.
/// </remarks>
public static class PersistentDataUtility
{
    public const string DefaultPersistentFile = "PersistentConfig.json";

    private const string NotSaved = $"Changes to {DefaultPersistentFile} are";

    private static readonly Lock gate = new();
    private static readonly Lock queueGate = new();
    private static Task queue = Task.CompletedTask;

    public static string DefaultPersistentPath => PathTools.Combine(StandardPaths.Storage, DefaultPersistentFile);

    /// <summary>
    /// Runs the work off the calling thread once all the work asked for before it is done, so that a logout's change never
    /// overtakes the login's. A failure is logged, and gives the default value.
    /// </summary>
    public static Task<T?> InBackground<T>(Func<T> work)
    {
        lock (queueGate)
        {
            var next = queue.ContinueWith(_ => Logged(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            queue = next;
            return next;
        }
    }

    /// <summary>
    /// Runs a change of the saved logins that says whether the login is remembered. One that the disk refuses is not, and
    /// gives why, so that the user is told that it is the device that could not keep it.
    /// </summary>
    public static Keeping Remembering(Func<bool> change)
    {
        try
        {
            return new(change());
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            UnkeptFiles.Warn(NotSaved, error);
            return new(false, error);
        }
    }

    /// <summary>
    /// Remembers the login for the next start's automatic login; one that the keyring does not take is not the next start's
    /// either. Where the disk refuses the change, a login that the disk already holds as it is, as the automatic login's own,
    /// is remembered all the same.
    /// </summary>
    public static Keeping Remember(TokenAccess login)
    {
        var kept = Remembering(() =>
        {
            bool isKept = AddTokenToConfig(login);
            SetLastAccountId(isKept ? login.AccountId : "");
            return isKept;
        });
        return kept.Refusal is not null && IsLastLogin(login) ? Keeping.Kept : kept;
    }

    private static bool IsLastLogin(TokenAccess login) =>
        GetLastAccessToken() is { } last && last.Key == login.Key && last.Login == login.Login && last.Password == login.Password;

    /// <inheritdoc cref="InBackground{T}"/>
    public static Task InBackground(Action work) => InBackground(() =>
    {
        work();
        return true;
    });

    /// <summary>A file that the disk does not give reads as no data, and is kept as it is for the next start.</summary>
    public static PersistentData? GetDatasFromPath(string? persistentFilePath, bool createIfNull)
    {
        lock (gate)
        {
            PersistentData? data = null;
            try
            {
                data = Load(persistentFilePath);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{DefaultPersistentFile} cannot be read ({error.GetType().Name}); no saved login is used, and it is kept as it is");
            }

            return data ?? (createIfNull ? new PersistentData() : null);
        }
    }

    public static void SaveDatasToPath(string? dataFilePath, PersistentData? persistentConfig)
    {
        if (persistentConfig is null)
            return;

        lock (gate)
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

    /// <summary>Replaces any record of the same account. The record is added only when the keyring has taken its password.</summary>
    /// <returns>Whether the login is remembered.</returns>
    public static bool AddTokenToConfig(TokenAccess? newToken, string? path = null)
    {
        bool isKept = false;
        Change(path, data =>
        {
            data.Tokens ??= [];
            if (newToken is null)
                return;

            var replaced = data.Tokens.FindAll(record => record.AccountId == newToken.AccountId);
            data.Tokens.RemoveAll(replaced.Contains);
            if (newToken.Password is not null && SecretStore.CanKeep && !(data.UnconfirmedKeys ??= []).Contains(newToken.Key))
            {
                // On the disk before the keyring is asked, which may wait for a person to unlock it.
                data.UnconfirmedKeys.Add(newToken.Key);
                SaveDatasToPath(path, data);
            }

            // Only once the disk has taken the change: a refused write leaves the saved login whole, password and all.
            replaced.ForEach(record => SecretStore.Current?.Remove(record.Key));
            isKept = StorePassword(newToken);
            if (!isKept)
                return;

            data.Tokens.Add(newToken);
            data.UnconfirmedKeys?.Remove(newToken.Key);
        });
        return isKept;
    }

    /// <summary>
    /// Removes from the keyring the passwords that an earlier run asked it to keep and quit before it had: they belong to no
    /// record. They stay listed while the keyring cannot be used, or the disk refuses the change, for the next start to try again.
    /// </summary>
    public static void ForgetUnkeptSecrets(string? path = null)
    {
        lock (gate)
        {
            if (GetDatasFromPath(path, createIfNull: false) is not { UnconfirmedKeys: [_, ..] keys } data)
                return;

            var recorded = data.Tokens?.ConvertAll(record => record.Key) ?? [];
            foreach (var key in keys.Except(recorded))
                SecretStore.Current?.Remove(key);

            if (!SecretStore.CanKeep)
                return;

            data.UnconfirmedKeys = null;
            try
            {
                SaveDatasToPath(path, data);
            }
            catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
            {
                // Listed still, for a start that can write; the automatic login that follows goes on.
                UnkeptFiles.Warn(NotSaved, error);
            }
        }
    }

    /// <summary>Removes the record of that server and account, and its password.</summary>
    public static void RemoveToken(TokenAccess token, string? path = null) =>
        Change(path, data => Forget(data, record => record.Key == token.Key));

    /// <summary>Removes the login of that account on that server, with its password; the next start no longer signs it in.</summary>
    public static void ForgetAccount(string? server, string? accountId, string? path = null) => Change(path, data =>
    {
        Forget(data, record => record.Server == server && record.AccountId == accountId);
        if (data.LastAccountId == accountId)
            data.LastAccountId = "";
    });

    /// <summary>
    /// An empty one signs nobody in at the next start, even where the disk refuses it: the last login's password then leaves the
    /// keyring, which does not need the disk, and the refusal is thrown. An old file that still holds that password in the
    /// clear would give it back to the next start, so it is deleted, with its logins, where the folder lets it go.
    /// </summary>
    public static void SetLastAccountId(string? accountId, string? path = null)
    {
        try
        {
            Change(path, data => data.LastAccountId = accountId);
        }
        catch (Exception error) when (string.IsNullOrEmpty(accountId) && UnkeptFiles.IsWriteFailure(error))
        {
            lock (gate)
            {
                if (GetDatasFromPath(path, createIfNull: false) is { LastAccountId: { Length: > 0 } last, Tokens: { } records }
                    && records.Find(record => record.AccountId == last) is { } record)
                {
                    if (record.Password is null)
                        SecretStore.Current?.Remove(record.Key);
                    else
                        DeleteOldFile(path, records);
                }
            }

            throw;
        }
    }

    /// <summary>Deletes a file of passwords in the clear, and the copies of them that its reading put in the keyring.</summary>
    private static void DeleteOldFile(string? path, List<TokenAccess> records)
    {
        try
        {
            File.Delete(Resolve(path));
            Log.Warning($"{DefaultPersistentFile} of an older version could not be changed, so it is deleted with its saved logins");
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            Log.Warning($"{DefaultPersistentFile} of an older version can be neither changed nor deleted ({error.GetType().Name}), so the next start may sign in");
        }

        records.ForEach(record => SecretStore.Current?.Remove(record.Key));
    }

    private static T? Logged<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            // What is not saved is what a later start misses: a remembered login says that it is not remembered.
            UnkeptFiles.Warn(NotSaved, error);
            return default;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return default;
        }
    }

    private static string Resolve(string? path) => string.IsNullOrEmpty(path) ? DefaultPersistentPath : path;

    private static List<TokenAccess> Records(string? path) => GetDatasFromPath(path, createIfNull: false)?.Tokens ?? [];

    private static TokenAccess WithPassword(TokenAccess record)
    {
        record.Password = SecretStore.Current?.Get(record.Key);
        return record;
    }

    /// <returns>False when the record has a password that the keyring has not taken.</returns>
    private static bool StorePassword(TokenAccess record) =>
        record.Password is not { } password || SecretStore.Current?.Put(record.Key, password) == true;

    private static void Forget(PersistentData data, Predicate<TokenAccess> match)
    {
        data.Tokens?.FindAll(match).ForEach(record => SecretStore.Current?.Remove(record.Key));
        data.Tokens?.RemoveAll(match);
    }

    /// <summary>
    /// With the password of an old file moved to the keyring; throws when the disk does not give the file, but not when it
    /// refuses the file without the password.
    /// </summary>
    private static PersistentData? Load(string? path)
    {
        var data = LocalJsonFile.Read<PersistentData>(Resolve(path), mayHoldSecrets: true);
        data?.Tokens?.RemoveAll(record => record is null);
        if (data?.Tokens?.FindAll(record => record.Password is not null) is [_, ..] exposed)
        {
            // Out of the file even when the keyring cannot take it: a password never stays in a plain file.
            exposed.ForEach(record => StorePassword(record));
            try
            {
                SaveDatasToPath(path, data);
            }
            catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
            {
                // The old file stays whole, for the next start to move its passwords; this run uses what it read.
                UnkeptFiles.Warn(NotSaved, error);
            }
        }

        return data;
    }

    /// <summary>A file that the disk does not give is not written over: what it holds would be lost.</summary>
    private static void Change(string? path, Action<PersistentData> change)
    {
        lock (gate)
        {
            PersistentData data;
            try
            {
                data = Load(path) ?? new PersistentData();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{DefaultPersistentFile} cannot be read ({error.GetType().Name}); it is kept as it is, and the change is not saved");
                return;
            }

            change(data);
            SaveDatasToPath(path, data);
        }
    }
}
