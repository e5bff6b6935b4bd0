/*
 * Sends the typed registration to the server while a wait state is shown. A created account is
 * stored in the session data and leads to the complete state. A refusal leads to the error state,
 * but an error that leaves the outcome unknown first triggers a login with the same credentials:
 * if that works and the account can be read, the registration counts as done and follows the
 * normal success path.
 */
using System.Reactive.Linq;
using Agorion.Client;
using AppUser.States;
using General.States;
using Login.States;
using Orvelle.States;
using Register.UI;
using Services.Datas;
using Stage;
using AccountAccountregister = Agorion.Model.AccountAccountregister;

namespace Register.States;

public class RegisterProcessState : AbstractWaitState
{
    public required SceneObject RegisterCompleteState;
    public required SceneObject RegisterErrorState;

    /// <summary>Sent with every new account.</summary>
    public AccountRegisterType DebugRegisterType;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;
}

public class RegisterProcessStateInstance : AbstractAccountRequestStateInstance<RegisterProcessState>
{
    /// <summary>
    /// Kept beyond the constructor because success passes it on to the next state and a lost answer
    /// needs its credentials for the login.
    /// </summary>
    private readonly RegisterData registerData;

    public RegisterProcessStateInstance()
    {
        registerData = Parameters.Get<RegisterData>();
        var body = new AccountAccountregister
        {
            Email = registerData.Id?.ToLowerInvariant(),
            FirstName = registerData.FirstName,
            LastName = registerData.LastName,
            CompanyName = registerData.CompanyName,
            FullName = registerData.Name,
            Password = registerData.Password,
            RegisterType = (int)SceneData.DebugRegisterType,
            RgpdAccepted = registerData.RgpdAccepted,
        };
        // Without a mail or a password no request is sent; the null error takes OnError directly
        // to the error state.
        if (string.IsNullOrEmpty(body.Email) || string.IsNullOrEmpty(body.Password))
        {
            OnError(null);
            return;
        }

        var created = service.CallRx(() => service.Account.PostAccountCollectionAsync(body));
        Await(created.Select(model => model.Retrive()), OnCreated, OnError);
    }

    private void OnCreated(Account? account)
    {
        // Stored before the change of state, since the complete state hands the session data to
        // analytics as soon as it is entered.
        sessionData.Account = account;
        ChangeState(SceneData.RegisterCompleteState, StateChange.Parameters.Add(registerData));
    }

    protected override void Leave() => GoBack(SceneData.CancelState);

    private void OnError(Exception? error)
    {
        // Null means that nothing was sent. Neither that case nor a refusal leaves any doubt to
        // settle, so no login is tried.
        if (error is null || IsRefusal(error))
        {
            Fail(SceneData.RegisterErrorState, error, "Register/Error/ServerError");
            return;
        }

        // The account may have been made though its answer was lost; the typed login tells.
        Log.Warning($"No answer to the registration, whose login is tried: {error.Message}");
        // Set between the login and the reading of the account, so the failure handler knows which
        // step failed. A 401 from the login leaves it false and the first error is reported; a 401
        // from the account request finds it true and is told as a session that did not open.
        var signedIn = false;
        var made = TryLoginRx(registerData.Id, registerData.Password)
            .Select(LoginProcessStateInstance.AccountIdOf)
            .Do(_ => signedIn = true)
            .SelectMany(id => service.CallRx(() => service.Account.GetAccountItemAsync(id)))
            .Select(model => model.Retrive());
        Await(made, OnCreated, failure =>
        {
            // Comes before either Fail, so that a session opened by the trial login does not
            // outlast the failed registration.
            service.Logout();

            // The login went through, so the account is made: only its session was refused.
            if (signedIn && failure is ApiException { ErrorCode: 401 })
                Fail(SceneData.RegisterErrorState, new SessionNotOpenedException(failure), SessionNotOpenedException.Term);
            else
                Fail(SceneData.RegisterErrorState, error, "Register/Error/ServerError");
        });
    }
}
