/*
 * Chooses the text and the popup for a failed login, and names the state that follows once the
 * error is closed. Both choices rest on the code of an ApiException: a 402, for instance, gives
 * the payment text in the larger popup, and a 401 the login text in the small one.
 */
using Agorion.Client;
using General.States;
using General.UI;
using Stage;
using Stage.UI;

namespace Login.States;

public class LoginErrorState : AbstractErrorState
{
    public required SceneObject NextState;
}

public class LoginErrorStateInstance : AbstractErrorStateInstance<LoginErrorState>
{
    /// <summary>
    /// Runs after the base constructor, and does nothing if there is no wait popup.
    /// </summary>
    public LoginErrorStateInstance() => sharedPopups.WaitUI?.Close();

    protected override string? CloseErrorStateId => SceneData.NextState.Name;

    protected override string? GetExceptionMessage(Exception? error, string? baseMessage) =>
        (error as ApiException)?.ErrorCode switch
        {
            null => baseMessage,
            400 => ErrorCode_Default,
            401 or 403 => Localizer.Translate("Login/Error/Message"),
            402 => ErrorCode_Payment,
            500 or 504 => ErrorCode_ServerError,
            503 => ErrorCode_WrongLogin,
            _ => base.GetExceptionMessage(error, baseMessage),
        };

    protected override IPopupUI? GetPopupUI(Exception? error) =>
        error is ApiException { ErrorCode: 400 or 401 or 403 } ? sharedPopups.SmallErrorUI : sharedPopups.ErrorUI;
}
