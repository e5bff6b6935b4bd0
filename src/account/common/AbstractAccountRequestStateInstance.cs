using Orvelle.States;
using General.States;
using Services;
using Services.Datas;
using Stage;
using Stage.UI;

namespace AppUser.States;

/// <summary>Waits for one request about an account. An answer that comes after the state was left is dropped.</summary>
public abstract class AbstractAccountRequestStateInstance<T> : AbstractWaitStateInstance<T> where T : AbstractWaitState
{
    protected readonly SharedUrls sharedUrls = GetSharedData<SharedUrls>();
    protected readonly SessionData sessionData = GetSharedData<SessionData>();

    protected Service service => sharedUrls.service;

    protected void Await<TAnswer>(IObservable<TAnswer> request, Action<TAnswer> onAnswer, Action<Exception> onError) =>
        Disposables.Add(request.Subscribe(onAnswer, onError));

    /// <summary>Has the silent re-login after an expired token use this credential. Nothing is sent now.</summary>
    protected void UseCredential(string? email, string? password)
    {
        if (!string.IsNullOrWhiteSpace(service.bearerToken))
            _ = service.LoginAsync(email?.ToLowerInvariant(), password, service.bearerToken);
    }

    /// <summary>
    /// Leaves a sign-in before its answer: the session goes on signed out, and a token that comes later is not installed. The
    /// saved logins stay as they are.
    /// </summary>
    protected void Abandon(SceneObject next)
    {
        isOnError = true;
        sessionData.Account = null;
        service.Logout();
        ChangeState(next);
    }

    /// <summary>Goes to the error with what this request was given, for an error that leads back to the form.</summary>
    protected void Fail(SceneObject errorState, Exception? error, string? messageTerm = null)
    {
        StateChange change = StateParameters.Create(Parameters);
        change.Add(ErrorParameters.Error, error);
        if (messageTerm is not null)
            change.Add(ErrorParameters.Message, Localizer.Translate(messageTerm));
        ChangeState(errorState, change);
    }
}
