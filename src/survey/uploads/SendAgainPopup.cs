using General.States;
using General.UI;
using Notifications;
using Orvelle.States;
using Orvelle.States.Private;
using Stage;

namespace Review.States;

/// <summary>How an upload that failed asks whether to send again, in place of its wait.</summary>
public static class SendAgainPopup
{
    /// <summary>What is asked once the user stopped waiting for what could not be kept: its request may still arrive.</summary>
    public const string MayArriveTitleTerm = "Review/Upload/MayArriveTitle";
    public const string MayArriveTerm = "Review/Upload/MayArriveNotKept";

    /// <summary>
    /// Closes the wait and asks, in the shared confirmation popup, whether to send again now; going on may lose what was not
    /// kept, so the message says whether it was. Without the popup the message is a toast, and the state goes on.
    /// </summary>
    public static void AskToSendAgain(
        this AbstractStateInstance state, IWaitPopupUI? wait, string titleTerm, string messageTerm, Action sendAgain, Action goOn)
    {
        if (AbstractBaseStateInstance.GetSharedData<SharedPopups>().ConfirmUI is not { } popup)
        {
            NotificationUtility.SendNotification(NotificationType.Error, messageTerm);
            goOn();
            return;
        }

        wait?.Close();
        state.Ask(popup.WithTerms(titleTerm, messageTerm), onValid: sendAgain, onDecline: goOn);
    }

    /// <summary>Opens the wait again after the question, with its message.</summary>
    public static void Reopen(this IWaitPopupUI? wait, string? message)
    {
        wait?.OpenWithoutDelay();
        wait?.SetMessage(message, localized: false);
    }
}
