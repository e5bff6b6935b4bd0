using AppUser.UI;
using General.States;
using Stage;

namespace AppUser.States;

public class UpdatePasswordProcessState : AbstractWaitState
{
    public SceneObject NextState = null!;
    public SceneObject ErrorState = null!;
}

/// <summary>Sends a new password. The saved logins stay as they are.</summary>
public class UpdatePasswordProcessStateInstance : AbstractAccountRequestStateInstance<UpdatePasswordProcessState>
{
    public UpdatePasswordProcessStateInstance()
    {
        var account = sessionData.Account!;
        var record = Parameters.Get<UpdateSecurenData>(UpdateSecurenData.Parameter);
        Await(
            service.PutAccountRx(account, new() { Email = account.Email, Password = record.Data, OldPassword = record.Password }),
            _ => ChangeState(SceneData.NextState),
            error => Fail(SceneData.ErrorState, error, "Account/UpdatePassword/Error/BaseMessage"));
    }
}
