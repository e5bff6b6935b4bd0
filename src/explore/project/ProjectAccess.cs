using Services.Datas;

namespace Explore;

/// <summary>What a project is to a user. A visitor has no account.</summary>
public static class ProjectAccess
{
    /// <summary>A project without an owner is nobody's, not the visitors'.</summary>
    public static bool IsOwnedBy(this Project project, Account? account) =>
        account?.Id is { Length: > 0 } id && project.OwnerAccount?.Id == id;

    /// <summary>A list of shared addresses binds even the owner.</summary>
    public static bool IsVisibleTo(this Project project, Account? account) =>
        project is { Id.Length: > 0, DeletingRequested: false }
        && (project.SharedEmails is not { Count: > 0 } shared || (account?.Email is { } email && shared.Contains(email)))
        && (project.IsOwnedBy(account) || project is { IsPublic: true, State: ProjectStatus.Published });

    public static ProjectDisplayStatus GetDisplayedProjectStatus(this Project project, Account? account) =>
        project.IsOwnedBy(account) ? ProjectDisplayStatus.MyProject : project.GetDisplayStatus();
}
