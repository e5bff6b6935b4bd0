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
}

/// <summary>
/// Sends the new password with the code. The server may set it though its answer is lost, or after the user stopped waiting,
/// and it spends the code when it does: a login with the password then tells whether it is set.
/// </summary>
public class ChangePasswordProcessStateInstance : AbstractRecoveryProcessStateInstance<ChangePasswordProcessState>
{
    private readonly string password;
    private readonly LeftPasswordRequest? left;

    /// <summary>Heard by this state and, once it has been left, by the check of its end.</summary>
    private readonly Task request;

    public ChangePasswordProcessStateInstance()
    {
        password = Parameters.Get<string>(RecoveryParameters.Password);
        left = Parameters.Get<LeftPasswordRequest?>(RecoveryParameters.Left, null);
        var key = Parameters.Get<string>(RecoveryParameters.Key);

        // One request, heard by this state and, once it has been left, by the check of its end. A task runs to its end
        // whoever listens, so nothing has to stay connected for that; what this state listens to goes with its disposables.
        request = service.CallRx(() =>
            service.AccountPasswordUpdate.PostAccountPasswordUpdateCollectionAsync(new UpdateBody(login, key, password))).ToTask();
        Await(request.ToObservable().ObserveOnMainThread(), _ => ChangeState(SceneData.ChangePasswordDoneState), OnError);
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
            Refused(error);
            return;
        }

        Log.Warning($"The new password was not taken, and is tried: {error.Message}");
        Await(IsSetRx(), isSet =>
        {
            if (isSet)
                ChangeState(SceneData.ChangePasswordDoneState);
            else if (IsRefusal(error))
                Refused(error);
            else
                Fail(SceneData.PasswordUpdateErrorState, error);
        }, _ => Fail(SceneData.PasswordUpdateErrorState, error));
    }

    /// <summary>
    /// The server said no, in words of its own (a password too weak, say), and kept the code: the user reads them, and goes
    /// back to the form with the address, the code and what was typed.
    /// </summary>
    private void Refused(Exception error)
    {
        if (SceneData.PasswordFormState is not { } form || !TellFailure(error, () => GoBack(form)))
            Fail(SceneData.PasswordUpdateErrorState, error);
    }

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
