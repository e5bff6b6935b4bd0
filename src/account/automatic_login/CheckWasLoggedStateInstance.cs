using Login.Data;
using Login.UI;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace Login.States;

public class CheckWasLoggedState : AbstractStateSceneData
{
    public required SceneObject UserWasLoggedState;
    public required SceneObject UserWasNotLoggedState;
}

/// <summary>Replays the remembered login, but only to the server that it was made on.</summary>
public class CheckWasLoggedStateInstance : AbstractStateInstanceWithSceneData<CheckWasLoggedState>
{
    public CheckWasLoggedStateInstance()
    {
        var saved = PersistentDataUtility.GetLastAccessToken();
        if (string.IsNullOrEmpty(saved?.Password) || saved.Server != GetSharedData<SharedUrls>().Server)
        {
            ChangeState(SceneData.UserWasNotLoggedState);
            return;
        }

        var login = new LoginData { Login = saved.Login, Password = saved.Password, KeepConnect = true };
        ChangeState(SceneData.UserWasLoggedState, StateChange.Parameters.Add(LoginData.Parameter, login));
    }
}
