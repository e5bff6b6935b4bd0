using General.States;
using Services;
using Services.Datas;
using Stage;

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

    protected void Fail(SceneObject errorState, Exception? error, string? messageTerm = null) =>
        ChangeState(errorState, ErrorParameters.Of(error, messageTerm));
}
