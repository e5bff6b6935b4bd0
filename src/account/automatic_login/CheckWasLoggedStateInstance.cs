using System.Reactive.Threading.Tasks;
using Login.Data;
using Login.UI;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Streams;

namespace Login.States;

public class CheckWasLoggedState : AbstractStateSceneData
{
    public required SceneObject UserWasLoggedState;
    public required SceneObject UserWasNotLoggedState;
}

/// <summary>Replays the remembered login, but only to the server that it was made on.</summary>
/// <remarks>The keyring is read off the frame; one that does not answer counts, after a minute, as no remembered login.</remarks>
public class CheckWasLoggedStateInstance : AbstractStateInstanceWithSceneData<CheckWasLoggedState>
{
    public CheckWasLoggedStateInstance() => Disposables.Add(
        PersistentDataUtility.InBackground(() =>
            {
                PersistentDataUtility.ForgetUnkeptSecrets();
                return PersistentDataUtility.GetLastAccessToken();
            })
            .ToObservable()
            .ObserveOnMainThread()
            .Subscribe(Replay));

    private void Replay(TokenAccess? saved)
    {
        if (string.IsNullOrEmpty(saved?.Password) || saved.Server != GetSharedData<SharedUrls>().Server)
        {
            ChangeState(SceneData.UserWasNotLoggedState);
            return;
        }

        var login = new LoginData { Login = saved.Login, Password = saved.Password, KeepConnect = true };
        ChangeState(SceneData.UserWasLoggedState, StateChange.Parameters.Add(LoginData.Parameter, login));
    }
}
