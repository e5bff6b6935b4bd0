/*
 * Reports the new account to analytics on entry, then waits for the popup: its back and its valid
 * requests are merged, so either one leads to the login state. The typed identifier and password
 * come out of the RegisterData in the state's parameters and go on as LoginData, which spares the
 * person from typing them again.
 */
using System.Reactive.Linq;
using Analytics;
using General.UI;
using Login.UI;
using Orvelle.States;
using Orvelle.UI;
using Register.UI;
using Services.Datas;
using Stage;

namespace Register.States;

public class RegisterCompleteState : AbstractUserInterfaceStateSceneData<IPopupUI>
{
    /// <summary>A login process.</summary>
    public required SceneObject NextState;

    public bool KeepConnect = true;
}

/// <summary>Says that the account exists, then signs its owner in.</summary>
public class RegisterCompleteStateInstance : AbstractUserInterfaceStateInstance<IPopupUI, RegisterCompleteState>
{
    public RegisterCompleteStateInstance()
    {
        EngineAnalyticsUtility.SendAccountEvent(GetSharedData<SessionData>(), "create");
        Disposables.Add(mainUI.AskBackRx().Merge(mainUI.AskValidRx()).Subscribe(_ => SignIn()));
    }

    private void SignIn()
    {
        // The process state adds this RegisterData to the parameters on success; a path here
        // without it has nothing to log in with.
        var registered = Parameters.Get<RegisterData>();
        var login = new LoginData { Login = registered.Id, Password = registered.Password, KeepConnect = SceneData.KeepConnect };
        ChangeState(SceneData.NextState, StateChange.Parameters.Add(LoginData.Parameter, login));
    }
}
