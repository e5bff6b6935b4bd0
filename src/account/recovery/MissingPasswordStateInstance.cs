/*
 * Runs the first form of a password recovery: a confirmed address is checked here, then sent to
 * ProcessState as the Login parameter that the later steps read. An address that fails the check
 * stays on the form with an error.
 */
using AppUser.States;
using MissingPassword.UI;
using Notifications;
using Orvelle.UI;
using Stage;

namespace MissingPassword.States;

public class MissingPasswordState : AbstractUserInterfaceStateSceneData<IMissingPasswordUI>
{
    public required SceneObject BackState;
    public required SceneObject ProcessState;
}

/// <summary>Asks for the address to which the code goes.</summary>
public class MissingPasswordStateInstance : AbstractFormStateInstance<IMissingPasswordUI, MissingPasswordState>
{
    public MissingPasswordStateInstance()
    {
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
        mainUI.AskConfirm += OnAskConfirm;
        AtExit(() => mainUI.AskConfirm -= OnAskConfirm);
    }

    /// <summary>
    /// Emptiness is tested first, so a blank field gets its own message rather than that of a
    /// malformed address.
    /// </summary>
    private static string? FindError(string login) => login switch
    {
        null or "" => "MissingPassword/Error/NoLogin",
        _ when !RegexUtilities.IsValidEmail(login) => "MissingPassword/Error/InvalidEmail",
        _ => null,
    };

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskConfirm(string login)
    {
        // When ShowError cannot show the error, a notification carries it instead.
        if (FindError(login) is not { } error)
            ChangeState(SceneData.ProcessState, RecoveryParameters.Of(login));
        else if (!ShowError("MissingPassword/Error/Title", error))
            NotificationUtility.SendNotification(NotificationType.Error, error);
    }
}
