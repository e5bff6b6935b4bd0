using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using General.States;
using Orvelle.States;
using Stage;
using Stage.Streams;
using UpdateBody = Agorion.Model.AccountPasswordUpdateRequestresetpasswordregister;

namespace MissingPassword.States;

public class ChangePasswordProcessState : AbstractWaitState
{
    public required SceneObject ChangePasswordDoneState;
    public required SceneObject PasswordUpdateErrorState;

    /// <summary>Where the Cancel of a long wait leads, with what was typed.</summary>
    public required SceneObject CancelState;

    /// <summary>
    /// The form of the new password, where one that the server refused is typed again with the same code, which the server
    /// keeps; without it, a refusal goes where other failures go.
    /// </summary>
    public SceneObject? PasswordFormState;

    /// <summary>The address's form, where a new code is asked for once this one serves no more.</summary>
    public SceneObject? AddressState;
}

/// <summary>
/// Sends the new password with the code. The server may set it though its answer is lost, or after the user stopped waiting,
/// and it spends the code when it does: a login with the password then tells whether it is set.
/// </summary>
public class ChangePasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<ChangePasswordProcessState>
{
    private readonly string password;
    private readonly string key;
    private readonly LeftPasswordRequest? left;

    /// <summary>Heard by this state and, once it has been left, by the check of its end.</summary>
    private readonly Task request;

    public ChangePasswordProcessStateInstance()
    {
        password = Parameters.Get<string>(RecoveryParameters.Password);
        left = Parameters.Get<LeftPasswordRequest?>(RecoveryParameters.Left, null);
        key = Parameters.Get<string>(RecoveryParameters.Key);

        // One request, heard by this state and, once it has been left, by the check of its end. A task runs to its end
        // whoever listens, so nothing has to stay connected for that; what this state listens to goes with its disposables.
        request = service.CallRx(() =>
            service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(new UpdateBody(login, key, password))).ToTask();
        Await(request.ToObservable().ObserveOnMainThread(), _ => Done(), OnError);
    }

    /// <summary>Back to the form, with the request's end still to be told.</summary>
    protected override void Leave()
    {
        var notice = TellMayBeMade();
        var isSet = IsSetOnceEndedAsync(request).ToObservable().ObserveOnMainThread();
        ChangeState(
            SceneData.CancelState,
            StateParameters.Create(Parameters).Add(RecoveryParameters.Left, new LeftPasswordRequest(password, isSet, notice)));
    }

    /// <summary>Whether the server holds the password once the left request has ended: a refusal sets nothing.</summary>
    private async Task<bool> IsSetOnceEndedAsync(Task request)
    {
        try
        {
            await request;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return false;
        }
        catch (Exception)
        {
            // Any other end is told by a login with the password.
        }

        return await IsSetRx().FirstAsync();
    }

    private void OnError(Exception error)
    {
        // The code may have been spent by the request that was left, which set this very password.
        if (IsRefusal(error) && left?.Password != password)
        {
            NotSet(error);
            return;
        }

        Log.Warning($"The new password was not taken, and is tried: {error.Message}");
        Await(IsSetRx(), isSet =>
        {
            if (isSet)
                Done();
            else
                NotSet(error);
        }, _ => Fail(SceneData.PasswordUpdateErrorState, error));
    }

    /// <summary>The sign-in form that follows holds the address just recovered.</summary>
    private void Done() => ChangeState(SceneData.ChangePasswordDoneState, RecoveryParameters.Of(login));

    /// <summary>
    /// The password is not set. While the server still takes the code, it refused the password itself, in words of its own (too
    /// weak, say), or failed without spending the code: the user reads why, and goes back to the form with the address, the
    /// code and what was typed. A code that it no longer takes, run out or spent, is told as such, and leads towards a new one;
    /// a check of the code that fails itself tells nothing of it, and leads back to the form too.
    /// </summary>
    private void NotSet(Exception error)
    {
        if (IsSpentCode(error))
        {
            TellCodeSpent(SceneData.AddressState, SceneData.PasswordUpdateErrorState, error);
            return;
        }

        if (SceneData.PasswordFormState is not { } form)
        {
            Fail(SceneData.PasswordUpdateErrorState, error);
            return;
        }

        Await(CodeServesRx(), serves =>
        {
            if (!serves)
                TellCodeSpent(SceneData.AddressState, SceneData.PasswordUpdateErrorState, error);
            else
                TellFailureAtForm(form, error);
        }, _ => TellFailureAtForm(form, error));
    }

    /// <summary>
    /// The code served a moment ago, and nothing says that it serves no more (a check that fails tells nothing of it): the user
    /// reads why the password was not set, and goes back to the form with what was typed, to try again with the same code.
    /// </summary>
    private void TellFailureAtForm(SceneObject form, Exception error)
    {
        if (!TellFailure(error, () => GoBack(form)))
            Fail(SceneData.PasswordUpdateErrorState, error);
    }

    /// <summary>
    /// Whether the server still takes the code: checked alone, which sets nothing and spends none of its tries. A code that
    /// served a moment ago and is refused now serves no more; any other failure of the check tells nothing, and is passed on.
    /// </summary>
    private IObservable<bool> CodeServesRx() =>
        service.CallRx(() => service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(new UpdateBody(login, key, null)))
            .Select(_ => true)
            .Catch((Exception error) =>
            {
                if (!IsRefusal(error))
                    return Observable.Throw<bool>(error);

                Log.Info($"The code no longer serves: {error.Message}");
                return Observable.Return(false);
            });

    /// <summary>A login that signs nobody in: the user signs in at the login form, as after any new password.</summary>
    private IObservable<bool> IsSetRx() =>
        Observable.FromAsync(() => service.CheckCredentialAsync(login.ToLowerInvariant(), password))
            .Select(_ => true)
            .Catch((Exception error) =>
            {
                Log.Info($"The new password does not sign in: {error.Message}");
                return Observable.Return(false);
            })
            .ObserveOnMainThread();
}
