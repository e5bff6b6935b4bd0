using Login.Data;
using Notifications;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace Login.States;

public class SessionLoaderErrorState : AbstractStateSceneData
{
    public required SceneObject NextState;
}

/// <summary>After a failed automatic login: says so, forgets that login and goes on signed out.</summary>
public class SessionLoaderErrorStateInstance : AbstractStateInstanceWithSceneData<SessionLoaderErrorState>
{
    public SessionLoaderErrorStateInstance()
    {
        NotificationUtility.SendNotification(NotificationType.Info, "Login/Error/AutoLogin");
        GetSharedData<SessionData>().Account = null;
        GetSharedData<SharedUrls>().service.Logout();

        // A disk that cannot be written must not end the start-up here.
        Guard.Raise(ForgetLastLogin);
        ChangeState(SceneData.NextState);
    }

    private static void ForgetLastLogin()
    {
        if (PersistentDataUtility.GetLastAccessToken() is { } saved)
            PersistentDataUtility.RemoveToken(saved);

        PersistentDataUtility.SetLastAccountId("");
    }
}
