using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using General.States;
using General.UI;
using Notifications;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;
using Stage.Streams;
using Stage.UI;

namespace AppUser.States;

/// <summary>Waits for one request about an account. An answer that comes after the state was left is dropped.</summary>
public abstract class AbstractAccountRequestStateInstance<T> : AbstractWaitStateInstance<T> where T : AbstractWaitState
{
    /// <summary>Said when the user stops waiting for a change that the server may still make.</summary>
    public const string MayBeMadeTerm = "Account/Update/MayBeMade";
    public const string MayBeMadeTitleTerm = "Account/Update/MayBeMadeTitle";

    protected readonly SharedUrls sharedUrls = GetSharedData<SharedUrls>();
    protected readonly SessionData sessionData = GetSharedData<SessionData>();

    protected Service service => sharedUrls.service;

    /// <summary>The changes sent by this process so far, so that a change left on its way knows whether a newer one followed it.</summary>
    private static int changesSent;

    protected void Await<TAnswer>(IObservable<TAnswer> request, Action<TAnswer> onAnswer, Action<Exception> onError) =>
        Disposables.Add(request.Subscribe(onAnswer, onError));

    /// <summary>Leaves the wait for <paramref name="back"/> with this state's parameters, so that a form shows what was typed.</summary>
    protected void GoBack(SceneObject back) => ChangeState(back, StateParameters.Create(Parameters));

    /// <summary>
    /// Sends a change of the account whose answer may be lost while the change is made all the same. After a failure that is
    /// not the server's refusal, <paramref name="check"/> asks the server whether it holds the change before the user is told;
    /// and when the user stops waiting, which leads to <paramref name="back"/>, they are told that the change may still be made, and the same check runs once the
    /// request has ended, so that the session and the saved login follow the server.
    /// </summary>
    /// <param name="check">Brings the session and the saved login in line with the server; gives whether it holds the change.</param>
    /// <param name="onMade">The change is made, from its answer or from the check.</param>
    protected void SendChange<TAnswer>(
        IObservable<TAnswer> request,
        Func<IObservable<bool>> check,
        Action onMade,
        Action<TAnswer> onAnswer,
        Action<Exception> onFailed,
        SceneObject back,
        Action? beforeLeaving = null)
    {
        // One request, heard by this state and, once it has been left, by the check. A task runs to its end whoever listens.
        var shared = request.ToTask().ToObservable().ObserveOnMainThread();
        int sent = ++changesSent;
        Await(shared, onAnswer, error =>
        {
            if (IsRefusal(error))
            {
                onFailed(error);
                return;
            }

            Log.Warning($"No answer to a change of the account, which is read back: {error.Message}");
            Await(check().DefaultIfEmpty(false).Take(1), made =>
            {
                if (made)
                    onMade();
                else
                    onFailed(error);
            }, _ => onFailed(error));
        });
        OfferCancel(() =>
        {
            beforeLeaving?.Invoke();
            _ = TellMayBeMade();
            shared.Subscribe(_ => Settle(), error => Settle(error), () => { });
            GoBack(back);
        });

        void Settle(Exception? error = null)
        {
            // A newer change waited for this one's end, and lands after it: its own end tells what the server holds, and reading
            // now might catch the server before it and put this one's outcome back into the session.
            if (sent != changesSent)
            {
                Log.Info("A change of the account whose wait was left has ended; a newer one follows it and is not read back");
                return;
            }

            if (error is null || !IsRefusal(error))
            {
                check().Subscribe(
                    _ => Broadcast(new AccountUpdated()),
                    failure => Log.Warning($"The account could not be read back: {failure.Message}"));
            }
        }
    }

    /// <summary>In a popup that stays over the form until its OK.</summary>
    protected static IDisposable TellMayBeMade() => GetSharedData<SharedPopups>().SmallMessageUI.Tell(MayBeMadeTitleTerm, MayBeMadeTerm);

    /// <summary>
    /// The account as the server holds it, when the session is still that of <paramref name="accountId"/>. Read in turn with the
    /// account's changes, so that it comes after a newer change already waiting, and the session ends with the newest.
    /// </summary>
    protected IObservable<Account> ReadBackRx(string? accountId) =>
        service.ReadAccountInTurnRx(sessionData, accountId)
            .Where(account => account is not null && sessionData.Account?.Id == accountId)
            .Select(account => account!);

    /// <summary>Logs in with this credential: a way to learn whether the server holds it, when nothing else tells.</summary>
    /// <returns>The bearer token, on the main thread.</returns>
    protected IObservable<string> TryLoginRx(string? email, string? password) =>
        service.LoginAsync(email?.ToLowerInvariant(), password).ToObservable().ObserveOnMainThread();

    /// <summary>The server answered, and said no: nothing was changed.</summary>
    protected static bool IsRefusal(Exception error) => AccountRequests.IsRefusal(error);

    /// <summary>
    /// Has the silent re-login after an expired token use this credential of <paramref name="accountId"/>, while the session is
    /// still that account's: a change whose wait was left may end after a sign-out, and the next person's re-login must not
    /// sign in as this account. Nothing is sent now.
    /// </summary>
    protected void UseCredential(string? accountId, string? email, string? password)
    {
        if (sessionData.Account?.Id != accountId || string.IsNullOrEmpty(accountId))
        {
            Log.Info("The credential of an account that has signed out is not used for the session's re-login");
            return;
        }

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
