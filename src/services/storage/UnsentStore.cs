using Orvelle.Common;
using Services.Datas;
using Stage;

namespace ServicesLocal.Datas;

public enum UnsentKind
{
    /// <summary>Answers put into the account as they are, replacing those it holds.</summary>
    AccountAnswers,

    /// <summary>Answers merged, when they are sent, into those that the account holds.</summary>
    MergedAccountAnswers,

    /// <summary>A new survey of a project.</summary>
    ProjectSurvey,

    /// <summary>The answers and the extension of a viewpoint survey that exists on the back end.</summary>
    ViewpointAnswers,

    /// <summary>The PNG picture of a viewpoint survey that exists on the back end.</summary>
    Picture,
}

/// <summary>One request that a survey could not send yet. It holds answers and pictures, never a password or a token.</summary>
public class UnsentItem
{
    public string Id { get; set; } = Guid.NewGuid().ToString("N");

    /// <summary>The items of one survey share it.</summary>
    public string Group { get; set; } = "";

    public UnsentKind Kind { get; set; }

    public string? ProjectId { get; set; }

    /// <summary>The viewpoint survey that the answers or the picture belong to.</summary>
    public string? SurveyId { get; set; }

    public List<Answer> Answers { get; set; } = [];

    public string? Extension { get; set; }

    public byte[]? Picture { get; set; }

    /// <summary>Whether it may have reached the back end already: a request was sent, and no answer told what became of it.</summary>
    public bool Tried { get; set; }

    /// <summary>
    /// For a project survey: the account's surveys of the project that held the same answers before the first try, so that a
    /// new one among them can only be this one. Null until the back end has been asked.
    /// </summary>
    public List<string>? KnownSurveys { get; set; }

    public bool IsPicture => Kind == UnsentKind.Picture;
}

/// <summary>
/// What a user's surveys could not send yet, in a file of their own beside their projects, so that it outlives the run. Only
/// the account that gave it reads or sends it.
/// </summary>
public static class UnsentStore
{
    /// <summary>The id comes from the server, so it is escaped to stay one file name.</summary>
    public static string PathOf(string accountId) =>
        PathTools.Combine(StandardPaths.Storage, $"Unsent{Uri.EscapeDataString(accountId)}.json");

    /// <summary>Everything kept for the account, the oldest first.</summary>
    public static List<UnsentItem> Load(string? accountId) =>
        string.IsNullOrEmpty(accountId) ? [] : LocalJsonFile.Read<List<UnsentItem>>(PathOf(accountId))?.FindAll(item => item is not null) ?? [];

    /// <summary>Adds the items, or replaces those with the same id.</summary>
    public static void Keep(string accountId, params IEnumerable<UnsentItem> items)
    {
        var all = Load(accountId);
        foreach (var item in items)
        {
            int index = all.FindIndex(kept => kept.Id == item.Id);
            if (index < 0)
                all.Add(item);
            else
                all[index] = item;
        }

        Save(accountId, all);
    }

    public static void Forget(string accountId, params IEnumerable<string> ids)
    {
        var gone = ids.ToHashSet();
        var all = Load(accountId);
        if (all.RemoveAll(item => gone.Contains(item.Id)) > 0)
            Save(accountId, all);
    }

    private static void Save(string accountId, List<UnsentItem> items)
    {
        if (items.Count > 0)
            LocalJsonFile.Write(PathOf(accountId), items);
        else
            File.Delete(PathOf(accountId));
    }
}
