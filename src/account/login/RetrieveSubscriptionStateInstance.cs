/*
 * Loads the account that the service's bearer token names and puts it in the session. The
 * constructor starts the chain from token to id to account, and Await hands its end to OnAccount
 * or OnError.
 */
using System.Reactive.Linq;
using Agorion.Client;
using AppUser.States;
using General.States;
using Services.Datas;
using Stage;

namespace Login.States;

public class RetrieveSubscriptionState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads.</summary>
    public required SceneObject CancelState;
}

/// <summary>Reads the account of the bearer token into the session.</summary>
public class RetrieveSubscriptionStateInstance : AbstractAccountRequestStateInstance<RetrieveSubscriptionState>
{
    public RetrieveSubscriptionStateInstance()
    {
        // AccountIdOf throws on a token without a user id; inside Select that reaches OnError
        // instead of escaping the constructor.
        var account = Observable.Return(service.bearerToken)
            .Select(LoginProcessStateInstance.AccountIdOf)
            .SelectMany(id => service.CallRx(() => service.Account.GetAccountItemAsync(id)))
            .Select(model => model.Retrive());
        Await(account, OnAccount, OnError);
    }

    protected override void Leave() => Abandon(SceneData.CancelState);

    private void OnAccount(Account? account)
    {
        // Set before the change of state, so that the next state finds the account in the session.
        sessionData.Account = account;
        ChangeState(SceneData.NextState);
    }

    private void OnError(Exception error)
    {
        isOnError = true;
        Log.Exception(error);
        // A 401 here refuses the token, not the password, so it is wrapped in an exception of its
        // own that keeps the refusal inside.
        if (error is ApiException { ErrorCode: 401 })
            Fail(SceneData.ErrorState, new SessionNotOpenedException(error), SessionNotOpenedException.Term);
        else
            Fail(SceneData.ErrorState, error, "Loading/AccountInfo/Error");
    }
}
