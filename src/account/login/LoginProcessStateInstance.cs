using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using AppUser.States;
using General.States;
using Login.UI;
using Orvelle.Services;
using ServicesLocal.Messages;
using Stage;
using Stage.Streams;

namespace Login.States;

public class LoginProcessState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads.</summary>
    public required SceneObject CancelState;
}

/// <summary>Trades a login for a token, and announces the new session.</summary>
public class LoginProcessStateInstance : AbstractAccountRequestStateInstance<LoginProcessState>
{
    private readonly LoginData loginData;

    public LoginProcessStateInstance()
    {
        loginData = Parameters.Get(LoginData.Parameter, new LoginData());
        var login = service.LoginAsync(loginData.Login?.ToLowerInvariant(), loginData.Password);
        Await(login.ToObservable().ObserveOnMainThread().Select(AccountIdOf), OnLogin, OnError);
    }

    protected override void Leave() => Abandon(SceneData.CancelState);

    /// <exception cref="FormatException">The token names no account.</exception>
    internal static string AccountIdOf(string? token) => new JwtToken(token ?? "").Payload?.UserId is { Length: > 0 } id
        ? id
        : throw new FormatException("The token names no account.");

    private void OnLogin(string accountId)
    {
        // A login that cannot be saved is a login all the same.
        Guard.Raise(() => SendMessage(
            new UserLogin(accountId, loginData.Login ?? "", loginData.Password ?? "", loginData.KeepConnect)));
        ChangeState(SceneData.NextState);
    }

    private void OnError(Exception error)
    {
        isOnError = true;
        sessionData.Account = null;
        service.Logout();
        Fail(SceneData.ErrorState, error, "Loading/Login/Error");
    }
}
