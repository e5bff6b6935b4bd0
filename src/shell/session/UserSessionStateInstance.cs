using Login.Data;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using Stage;

namespace ServicesLocal.States;

public class UserSessionState : AbstractStateSceneData
{
    public SceneObject? StateAfterLogout;
}

/// <summary>Keeps the session in step with logins, logouts and the active project. It must follow the choice of the server.</summary>
public class UserSessionStateInstance : AbstractStateInstanceWithSceneData<UserSessionState>
{
    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly string server = GetSharedData<SharedUrls>().Server;

    public UserSessionStateInstance()
    {
        ReceiveMessage<UserLogin>(OnLogin);
        ReceiveMessage<UserLogout>(OnLogout);
        ReceiveMessage<SetActiveProject>(OnSetActiveProject);
    }

    private void OnLogin(UserLogin message)
    {
        LoadLastSession(message.AccountId);
        if (message.KeepConnect)
        {
            PersistentDataUtility.AddTokenToConfig(
                new TokenAccess { Server = server, Login = message.Email, Password = message.Password, AccountId = message.AccountId });
        }

        PersistentDataUtility.SetLastAccountId(message.KeepConnect ? message.AccountId : "");
    }

    private void LoadLastSession(string userId)
    {
        sessionData.Projects.Clear();
        foreach (var project in StoredSessionUtility.GetStoredUserDatas(userId).Projects ?? [])
        {
            if (project?.Id is { } id)
                sessionData.Projects[id] = project;
        }
    }

    private void OnLogout(UserLogout message)
    {
        (sessionData.Account, sessionData.Project, sessionData.ViewpointSurvey) = (null, null, null);
        sessionData.ProjectQuestions.Clear();
        sessionData.Projects.Clear();
        UserInterfaceConfig.ResetColors();
        UserInterfaceConfig.ResetSprites();

        // Before the file: a disk that cannot be written must not leave the user logged in.
        GetSharedData<SharedUrls>().service.Logout();
        PersistentDataUtility.SetLastAccountId("");
        if (SceneData.StateAfterLogout is { } next)
            ChangeState(next);
    }

    private void OnSetActiveProject(SetActiveProject message)
    {
        sessionData.Project = string.IsNullOrEmpty(message.ProjectId) ? null : FindProject(message.ProjectId);
        sessionData.ProjectQuestions.Clear();
        foreach (var questionId in sessionData.Project?.Questions ?? [])
        {
            if (questionId?.Id is { } id && sessionData.Questions.TryGetValue(id, out var question))
                sessionData.ProjectQuestions.Add(question);
        }
    }

    private Project FindProject(string id)
    {
        if (sessionData.Projects.TryGetValue(id, out var project))
            return project;

        Log.Warning("A project that is not added locally as been set active !");
        return new Project { Id = id };
    }
}
