/*
 * Carries session changes to the states that registered for them: UserSessionStateInstance takes
 * logins, logouts and the active project, DataControllerStateInstance added and deleted projects.
 */
using Orvelle.States;
using Services.Datas;

namespace ServicesLocal.Messages;

public class UserLogin(string accountId, string email, string password, bool keepConnect) : AbstractStateMessage
{
    public string AccountId { get; } = accountId;

    public string Email { get; } = email;

    public string Password { get; } = password;

    /// <summary>
    /// When false, the login is not saved and the last account id is cleared.
    /// </summary>
    public bool KeepConnect { get; } = keepConnect;
}

public class UserLogout : AbstractStateMessage;

/// <param name="projectId">Null clears the active project.</param>
public class SetActiveProject(string? projectId) : AbstractStateMessage
{
    public string? ProjectId { get; } = projectId;
}

public class AddProject(Project project) : AbstractStateMessage
{
    /// <summary>
    /// Ignored without an Id; an Id already present is replaced.
    /// </summary>
    public Project Project { get; } = project;
}

public class DeleteProject(string? projectId) : AbstractStateMessage
{
    public string? ProjectId { get; } = projectId;
}
