using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Notifications;
using Orvelle.States;
using Stage.Streams;

namespace General.UI;

/// <summary>How a state borrows a shared popup.</summary>
public static class PopupUiUtility
{
    /// <summary>How long a wait lasts before it may be left, so that a quick answer shows no Cancel.</summary>
    public const float CancelDelaySeconds = 3;

    /// <summary>Opens the popup. Disposing the handle closes it, and ends whatever was added to the handle.</summary>
    public static CompositeDisposable OpenRx(this IPopupUI popup)
    {
        popup.Open();
        return [Disposable.Create(popup.Close)];
    }

    public static IObservable<Unit> AskValidRx(this IPopupUI popup) =>
        EventStream.From(h => popup.AskValid += h, h => popup.AskValid -= h);

    public static IObservable<Unit> AskBackRx(this IPopupUI popup) =>
        EventStream.From(h => popup.AskBack += h, h => popup.AskBack -= h);

    public static IObservable<Unit> AskCancelRx(this IConfirmPopupUI popup) =>
        EventStream.From(h => popup.AskCancel += h, h => popup.AskCancel -= h);

    public static IObservable<Unit> AskDetailRx(this IConfirmPopupUI popup) =>
        EventStream.From(h => popup.AskDetail += h, h => popup.AskDetail -= h);

    /// <summary>
    /// Shows the popup until it is answered or the state exits. It closes before the answer's action runs.
    /// Back and cancel both decline; without <paramref name="onDecline"/> they count as valid.
    /// </summary>
    public static CompositeDisposable Ask(this AbstractStateInstance state, IPopupUI popup, Action onValid, Action? onDecline = null)
    {
        var handle = popup.OpenRx();
        state.Disposables.Add(handle);
        Listen(popup.AskValidRx(), onValid);
        Listen(popup.AskBackRx(), onDecline ?? onValid);
        if (popup is IConfirmPopupUI confirmation)
            Listen(confirmation.AskCancelRx(), onDecline ?? onValid);

        return handle;

        void Listen(IObservable<Unit> answer, Action action) => handle.Add(answer.Subscribe(_ =>
        {
            handle.Dispose();
            action();
        }));
    }

    /// <summary>
    /// Lets the user leave a wait, by the popup's Cancel or Escape, once it has lasted a short while, until the state exits.
    /// </summary>
    public static void OfferCancel(this AbstractStateInstance state, IWaitPopupUI popup, Action onCancel)
    {
        popup.AskCancel += onCancel;
        popup.OfferCancel(CancelDelaySeconds);
        state.AtExit(() =>
        {
            popup.AskCancel -= onCancel;
            popup.WithdrawCancel();
        });
    }

    /// <summary>
    /// Shows the popup with these terms until its OK, whatever state comes next: for what explains a change of screen, which a
    /// user who looks back at the window later must still find. Without the popup, the message is a warning's toast.
    /// </summary>
    /// <returns>Closes the popup before its OK, once what it says no longer holds.</returns>
    public static IDisposable Tell(this IPopupUI? popup, string title, string message)
    {
        if (popup is null)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, message);
            return Disposable.Empty;
        }

        var handle = popup.WithTerms(title, message).OpenRx();
        handle.Add(popup.AskValidRx().Merge(popup.AskBackRx()).Take(1).Subscribe(_ => handle.Dispose()));
        return handle;
    }

    /// <summary>Sets the title and the message to terms, and the picture.</summary>
    public static T WithTerms<T>(this T popup, string title, string message, Stage.Sprite? picto = null) where T : IPopupUI
    {
        popup.SetTitle(title, localized: true);
        popup.SetMessage(message, localized: true);
        popup.SetPicto(picto);
        return popup;
    }
}
