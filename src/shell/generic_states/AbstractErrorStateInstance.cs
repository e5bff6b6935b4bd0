/*
 * Tells the user about a failure and then leaves for the state named by CloseErrorStateId. A
 * failing state builds its change with ErrorParameters.Of; the constructor reads the exception and
 * text back from Parameters, picks a popup and fills it. The text is chosen by
 * GetExceptionMessage, mainly from the HTTP status of an ApiException. Closing the popup runs
 * OnPopupClose and then the change of state, with CloseChange as its load.
 */
using System.Net;
using Agorion.Client;
using General.UI;
using Notifications;
using Orvelle.States;
using Stage;
using Stage.UI;

namespace General.States;

public abstract class AbstractErrorState : AbstractStateSceneData;

/// <summary>The parameters with which a failing state enters its error state.</summary>
public static class ErrorParameters
{
    public const string Error = "Error";

    /// <summary>A translated text, not a term.</summary>
    public const string Message = "Message";

    public static StateChange Of(Exception? error, string? messageTerm = null)
    {
        var change = StateChange.Parameters.Add(Error, error);
        // Without a term the Message key is left out altogether, so the error state falls back to
        // its own DefaultMessage.
        return messageTerm is null ? change : change.Add(Message, Localizer.Translate(messageTerm));
    }
}

/// <summary>Shows what went wrong in a shared popup, then goes to a fixed state.</summary>
/// <remarks>The overrides are read before the derived constructor has run.</remarks>
public abstract class AbstractErrorStateInstance<T> : AbstractStateInstanceWithSceneData<T> where T : AbstractErrorState
{
    private const int MaxMessageLength = 1000;

    protected readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    protected readonly IPopupUI? popupUI;

    protected AbstractErrorStateInstance()
    {
        // The popup must be chosen before the display, which reads popupUI. Overrides called from
        // here can rely on the field initializers of their class, but not on what its constructor
        // body sets.
        var error = Parameters.Get<Exception?>(ErrorParameters.Error, null);
        popupUI = GetPopupUI(error);
        DisplayErrorPopup(error, Parameters.Get(ErrorParameters.Message, DefaultMessage));
    }

    protected abstract string? CloseErrorStateId { get; }

    /// <summary>What the change that leaves the error carries.</summary>
    protected virtual StateChange? CloseChange => null;

    protected virtual string? DefaultMessage => Localizer.Translate("Error/DefaultMessage");

    protected virtual string? ErrorCode_Forbidden => Localizer.Translate("Login/Error/Forbidden");

    protected virtual string? ErrorCode_BadRequest => Localizer.Translate("Login/Error/BadRequest");

    protected virtual string? ErrorCode_WrongLogin => Localizer.Translate("Login/Error/WrongLogin");

    protected virtual string? ErrorCode_ServerError => Localizer.Translate("Error/Server");

    protected virtual string? ErrorCode_Timeout => Localizer.Translate("Error/Timeout");

    protected virtual string? ErrorCode_Payment => Localizer.Translate("Login/Error/PaymentRequired");

    protected virtual string? ErrorCode_Default => Localizer.Translate("Error/DefaultMessage");

    protected virtual string? ErrorCode_Email => Localizer.Translate("Login/Error/WrongEmail");

    /// <summary>Runs after the popup has closed and before the change.</summary>
    protected virtual void OnPopupClose()
    {
    }

    /// <summary>
    /// With no exception the base message stands as it is. Otherwise the text for an unkept file
    /// comes first, then the one for the status.
    /// </summary>
    protected virtual string? GetExceptionMessage(Exception? error, string? baseMessage)
    {
        if (error is null)
            return baseMessage;

        // An exception that is not an ApiException counts as code 0, which GetMessage has no text
        // for.
        int code = (error as ApiException)?.ErrorCode ?? 0;
        if (Application.IsDevelopment)
            Log.Error($"{(HttpStatusCode)code} - {error}");

        // The answer came, but had nowhere to go: the connection is not to blame.
        if (error is UnkeptFileException)
            return Localizer.Translate(UnkeptFilesNotice.FileTerm(error));

        // An empty status text counts as none. The base message is reached only when
        // GetCustomException gives null, so an override returns null to let the failing state's
        // own text through.
        return GetMessage(code) is { Length: > 0 } text ? text : GetCustomException(error) ?? baseMessage ?? ErrorCode_Default;
    }

    /// <summary>The text for a failure whose status has none.</summary>
    protected virtual string? GetCustomException(Exception error) => ErrorCode_Default;

    /// <summary>
    /// An override that returns null shows no popup, and the state is then left at once.
    /// </summary>
    protected virtual IPopupUI? GetPopupUI(Exception? error) => sharedPopups.SmallErrorUI;

    /// <summary>
    /// Groups statuses by what the user is told: 404 reads as a timeout, like 408 and 504. A code
    /// outside the list, such as 409, gives null and leaves the choice to GetCustomException.
    /// </summary>
    protected string? GetMessage(int errorCode) => errorCode switch
    {
        400 => ErrorCode_BadRequest,
        401 => ErrorCode_WrongLogin,
        402 => ErrorCode_Payment,
        403 => ErrorCode_Forbidden,
        404 or 408 or 504 => ErrorCode_Timeout,
        500 or 502 or 503 => ErrorCode_ServerError,
        _ => null,
    };

    private void DisplayErrorPopup(Exception? error, string? baseMessage)
    {
        // An empty text falls back to the exception's own message, and to an empty string when
        // there is no exception either.
        string message = GetExceptionMessage(error, baseMessage) is { Length: > 0 } text ? text : error?.Message ?? "";
        if (Application.IsDevelopment && error is not null)
        {
            Log.Exception(error);
            Log.Error(message);
        }

        if (popupUI is null)
        {
            // Nobody can close a popup that isn't there, so the closing steps run now, still
            // inside the constructor. OnPopupClose must therefore not count on a finished derived
            // constructor.
            OnAskClosePopup();
            return;
        }

        popupUI.SetTitle("Error/DefaultTitle", localized: true);
        // The message is translated by now, so unlike the title it is not passed as a term.
        popupUI.SetMessage(RichTextUtility.Shorten(message, MaxMessageLength), localized: false);
        this.Ask(popupUI, OnAskClosePopup);
    }

    private void OnAskClosePopup()
    {
        OnPopupClose();
        ChangeState(CloseErrorStateId!, CloseChange);
    }
}
