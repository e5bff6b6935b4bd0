using General.States;
using General.UI;
using Login.Data;
using Notifications;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;

namespace Login.States;

public class SessionLoaderErrorState : AbstractStateSceneData
{
    public required SceneObject NextState;

    /// <summary>Where "try again" leads when the server could not be reached: the automatic login once more.</summary>
    public required SceneObject RetryState;

    /// <summary>Where "continue as a visitor" leads.</summary>
    public required SceneObject VisitorState;

    /// <summary>Says that the server cannot be reached. Its valid answer tries again, its cancel goes on as a visitor.</summary>
    public IConfirmPopupUI? UnreachableUi;
}

/// <summary>
/// After a failed automatic login: goes on signed out. Only a server that refuses the credential makes it forget that login;
/// when the server could not be reached, the login stays for the next start and the user may try again.
/// </summary>
public class SessionLoaderErrorStateInstance : AbstractStateInstanceWithSceneData<SessionLoaderErrorState>
{
    public SessionLoaderErrorStateInstance()
    {
        GetSharedData<SessionData>().Account = null;
        GetSharedData<SharedUrls>().service.Logout();
        var error = Parameters.Get<Exception?>(ErrorParameters.Error, null);
        if (error is SessionNotOpenedException)
        {
            // The saved login is right, and stays for the next start.
            NotificationUtility.SendNotification(NotificationType.Info, SessionNotOpenedException.Term);
            ChangeState(SceneData.NextState);
            return;
        }

        if (IsRefusal(error))
        {
            NotificationUtility.SendNotification(NotificationType.Info, "Login/Error/AutoLogin");

            // Off the frame: the keyring may make it wait. A disk that cannot be written must not end the start-up here.
            _ = PersistentDataUtility.InBackground(ForgetLastLogin);
            ChangeState(SceneData.NextState);
            return;
        }

        if (SceneData.UnreachableUi is not { } popup)
        {
            NotificationUtility.SendNotification(NotificationType.Info, "Login/Unreachable/Title");
            ChangeState(SceneData.NextState);
            return;
        }

        var handle = popup.OpenRx();
        Disposables.Add(handle);
        handle.Add(popup.AskValidRx().Subscribe(_ => ChangeState(SceneData.RetryState)));
        handle.Add(popup.AskCancelRx().Subscribe(_ => ChangeState(SceneData.VisitorState)));
        handle.Add(popup.AskBackRx().Subscribe(_ => ChangeState(SceneData.NextState)));
    }

    /// <summary>Whether the server has answered the login itself with a refusal, rather than failed to answer.</summary>
    public static bool IsRefusal(Exception? error) => Service.IsRefusal(error);

    private static void ForgetLastLogin()
    {
        if (PersistentDataUtility.GetLastAccessToken() is { } saved)
            PersistentDataUtility.RemoveToken(saved);

        PersistentDataUtility.SetLastAccountId("");
    }
}
