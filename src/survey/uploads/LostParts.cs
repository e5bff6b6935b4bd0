using Stage;

namespace Review.States;

/// <summary>
/// The projects whose review went on, in this run, without a part that could be neither sent nor kept, so that the end of the
/// review does not say that everything has arrived.
/// </summary>
public static class LostParts
{
    private static readonly HashSet<string> projects = [];

    static LostParts() => ProcessState.OnReset(() =>
    {
        lock (projects)
            projects.Clear();
    });

    public static void Note(string? projectId)
    {
        lock (projects)
            projects.Add(projectId ?? "");
    }

    /// <summary>Whether a part of the project's review was lost since the last time this was asked.</summary>
    public static bool Take(string? projectId)
    {
        lock (projects)
            return projects.Remove(projectId ?? "");
    }
}
