/*
 * Shows why a registration failed, choosing the message by the exception's type and code, and
 * names NextState as the state that closing the error leads to.
 */
using Agorion.Client;
using General.States;
using Stage;
using Stage.UI;

namespace Register.States;

public class RegisterErrorState : AbstractErrorState
{
    public required SceneObject NextState;
}

public class RegisterErrorStateInstance : AbstractErrorStateInstance<RegisterErrorState>
{
    protected override string? CloseErrorStateId => SceneData.NextState.Name;

    /// <summary>
    /// The 409 case must stay above the general ApiException, which would match it too. A null
    /// error matches neither and gets baseMessage.
    /// </summary>
    protected override string? GetExceptionMessage(Exception? error, string? baseMessage) => error switch
    {
        ApiException { ErrorCode: 409 } => Localizer.Translate("Register/Error/Conflict"),
        ApiException => base.GetExceptionMessage(error, baseMessage),
        _ => baseMessage,
    };
}
