using System.Reactive.Threading.Tasks;
using General.States;
using General.UI;
using Login.Data;
using Notifications;
using Orvelle.States;
using Orvelle.UI;
using Orvelle.Services;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using Stage;
using Stage.Streams;

namespace ServicesLocal.States;

public class UserSessionState : AbstractStateSceneData
{
    public SceneObject? StateAfterLogout;
}

/// <summary>
/// Keeps the session in step with logins, logouts and the active project, and ends it when the server refuses its credential.
/// It must follow the choice of the server. The saved logins are written off the frame, in the order of the messages.
/// </summary>
public class UserSessionStateInstance : AbstractStateInstanceWithSceneData<UserSessionState>
{
    public const string EndedTerm = "Login/Error/SessionEnded";
    public const string EndedTitleTerm = "Login/Error/SessionEndedTitle";
    public const string NotRememberedTerm = "Login/NoKeyring";
    public const string NotKeptTerm = "Login/NotKept";
    public const string LateKeyringTerm = "Login/KeyringLate";
    public const string LateKeyringTitleTerm = "Login/KeyringLateTitle";

    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly SharedUrls sharedUrls = GetSharedData<SharedUrls>();
    private readonly string server = GetSharedData<SharedUrls>().Server;

    public UserSessionStateInstance()
    {
        ReceiveMessage<UserLogin>(OnLogin);
        ReceiveMessage<UserLogout>(OnLogout);
        ReceiveMessage<SetActiveProject>(OnSetActiveProject);

        var service = sharedUrls.service;
        service.CredentialRefused += OnCredentialRefused;
        AtExit(() => service.CredentialRefused -= OnCredentialRefused);
    }

    private void OnLogin(UserLogin message)
    {
        LoadLastSession(message.AccountId);
        if (!message.KeepConnect)
        {
            _ = PersistentDataUtility.InBackground(() => PersistentDataUtility.SetLastAccountId(""));
            return;
        }

        var record = new TokenAccess { Server = server, Login = message.Email, Password = message.Password, AccountId = message.AccountId };
        Disposables.Add(PersistentDataUtility.InBackground(() => PersistentDataUtility.Remember(record))
            .ToObservable()
            .ObserveOnMainThread()
            .Subscribe(kept =>
            {
                if (!kept.IsKept)
                    TellNotRemembered(kept.Refusal);
            }));
    }

    /// <summary>
    /// A keyring that answered too late may be working by now, its unlock prompt still open: the user is told that this login
    /// is not remembered, and why, until they have read it. On the main thread.
    /// </summary>
    /// <param name="refusal">The disk's, when the saved logins could not be written.</param>
    public static void TellNotRemembered(Exception? refusal = null)
    {
        if (refusal is not null)
            NotificationUtility.SendNotification(NotificationType.Warning, UnkeptFiles.Term(NotKeptTerm, refusal));
        else if (SecretStore.HasRunOutOfTime)
            GetSharedData<SharedPopups>().SmallMessageUI.Tell(LateKeyringTitleTerm, LateKeyringTerm);
        else
            NotificationUtility.SendNotification(NotificationType.Warning, NotRememberedTerm);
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
        sharedUrls.service.Logout();
        _ = PersistentDataUtility.InBackground(() => PersistentDataUtility.SetLastAccountId(""));
        if (SceneData.StateAfterLogout is { } next)
            ChangeState(next);
    }

    // On the thread of the refused call, before that call's own error is handed to the main thread.
    private void OnCredentialRefused() => MainThread.Post(EndSession);

    /// <summary>
    /// The password or the address has changed elsewhere: the user signs in again, and the login that the server refuses is
    /// forgotten, as an automatic login's is. What their surveys could not send stays kept for their account.
    /// </summary>
    private void EndSession()
    {
        // A login that has landed since the refusal is a new session, and stays.
        var service = sharedUrls.service;
        if (Disposables.IsDisposed || !service.HoldsRefusedCredential || service.bearerToken is not { Length: > 0 } token)
            return;

        string? accountId = sessionData.Account?.Id ?? new JwtToken(token).Payload?.UserId;
        _ = PersistentDataUtility.InBackground(() => PersistentDataUtility.ForgetAccount(server, accountId));
        GetSharedData<SharedPopups>().SmallMessageUI.Tell(EndedTitleTerm, EndedTerm);
        OnLogout(new UserLogout());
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
