using Orvelle.Common;
using Services.Datas;
using Stage;

namespace ServicesLocal.Datas;

/// <summary>The content of a user's own file.</summary>
public class StoredDatas
{
    public List<Project>? Projects { get; set; }
}

public static class StoredSessionUtility
{
    /// <summary>The id comes from the server, so it is escaped to stay one file name.</summary>
    public static string GetUserDataFilePath(string? accountId) =>
        PathTools.Combine(StandardPaths.Storage, $"User{Uri.EscapeDataString(accountId ?? "")}.json");

    public static StoredDatas GetStoredUserDatas(string? accountId) => GetDatasFromPath(GetUserDataFilePath(accountId), createIfNull: true)!;

    public static StoredDatas? GetDatasFromPath(string dataFilePath, bool createIfNull) =>
        LocalJsonFile.Read<StoredDatas>(dataFilePath) ?? (createIfNull ? new StoredDatas() : null);

    public static void WriteStoredDatasOfUser(SessionData sessionData)
    {
        if (sessionData.Account is not { } account)
        {
            Log.Error("No user logged");
            return;
        }

        // The session holds them for the run; only the next start misses them.
        try
        {
            LocalJsonFile.Write(GetUserDataFilePath(account.Id), new StoredDatas { Projects = [.. sessionData.Projects.Values] });
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            UnkeptFiles.Lose("The user's projects are", error);
        }
    }
}
