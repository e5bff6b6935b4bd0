/*
 * Runs the form of the new password, the step that follows the check of the code. The constructor
 * reads the address and code that came with the state, puts back a password typed earlier, and
 * listens to a request that the user stopped waiting for. Confirming checks the two entries and
 * sends them on with the address, the code and that left request.
 */
using System.Reactive.Linq;
using AppUser.States;
using MissingPassword.UI;
using Orvelle.UI;
using Stage;

namespace MissingPassword.States;

public class ChangePasswordState : AbstractUserInterfaceStateSceneData<IChangePasswordUI>
{
    public required SceneObject ChangePasswordProcessState;
    public required SceneObject CancelState;

    /// <summary>Where a new password that was set after its wait was left leads, as one set at once does.</summary>
    public SceneObject? PasswordSetState;
}

/// <summary>Asks for the new password. The back end judges its strength.</summary>
public class ChangePasswordStateInstance : AbstractFormStateInstance<IChangePasswordUI, ChangePasswordState>
{
    private readonly string key;
    private readonly string login;
    private readonly LeftPasswordRequest? left;

    public ChangePasswordStateInstance()
    {
        key = Parameters.Get<string>(RecoveryParameters.Key);
        login = Parameters.Get<string>(RecoveryParameters.Login);
        if (Parameters.Get(RecoveryParameters.Password, "") is { Length: > 0 } typed)
            mainUI.ShowPassword(typed);
        left = Parameters.Get<LeftPasswordRequest?>(RecoveryParameters.Left, null);
        if (left is not null && SceneData.PasswordSetState is { } set)
        {
            // Only a true answer moves the user on; a false one leaves the form as it is. The
            // subscription goes with the state's disposables, so a late answer cannot pull the
            // user out of another state.
            Disposables.Add(left.IsSet.Where(isSet => isSet).Take(1).Subscribe(_ =>
            {
                // The notice says that the change may still be made, which is settled now.
                left.Notice.Dispose();
                ChangeState(set, RecoveryParameters.Of(login));
            }));
        }

        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskConfirm += OnAskConfirm;
        AtExit(() => mainUI.AskConfirm -= OnAskConfirm);
    }

    /// <summary>
    /// An empty entry is told before a mismatch: "abc" with "" gives NoPassword, "abc" with "Abc"
    /// gives NotSamePassword.
    /// </summary>
    private static string? FindError(string password1, string password2) => (password1, password2) switch
    {
        (null or "", _) or (_, null or "") => "MissingPassword/Error/NoPassword",
        _ when password1 != password2 => "MissingPassword/Error/NotSamePassword",
        _ => null,
    };

    private void OnAskBack() => ChangeState(SceneData.CancelState);

    private void OnAskConfirm(string password1, string password2)
    {
        if (FindError(password1, password2) is not { } error)
        {
            // The left request goes along, null or not: if the same password is refused, the
            // process state tests it with a login, since the earlier request may have set it and
            // spent the code.
            var change = RecoveryParameters.Of(login, key).Add(RecoveryParameters.Password, password1).Add(RecoveryParameters.Left, left);
            ChangeState(SceneData.ChangePasswordProcessState, change);
        }
        else if (!ShowError("MissingPassword/Error/Title", error))
        {
            Log.Info($"Can't change password:\n\r{error}");
        }
    }
}
