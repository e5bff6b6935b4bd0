using General.UI;
using Orvelle.States;
using Stage;
using Stage.UI;

namespace General.States;

/// <summary>
/// What the wait and the loading state share: a popup with a title, a message and a picture while their work runs, and a way
/// out of it. Every wait may be left, by the popup's Cancel or Escape, once it has lasted
/// <see cref="PopupUiUtility.CancelDelaySeconds"/>; the derived state says where that leads.
/// </summary>
/// <remarks>The overrides are read before the derived constructor has run, so they fetch what they need.</remarks>
public abstract class AbstractBusyStateInstance<T> : AbstractStateInstanceWithSceneData<T> where T : AbstractStateSceneData
{
    private IWaitPopupUI? popup;

    /// <summary>What the Cancel does instead of <see cref="Leave"/>, once the state has offered a way of its own.</summary>
    private Action? ownWayOut;

    private bool isCancelHeard;

    protected virtual string? WaitTitle => Localizer.Translate(WaitTitleTerm);

    protected virtual string WaitTitleTerm => "Loading/LoadingDefault";

    protected virtual string? WaitMessage => Localizer.Translate(WaitMessageTerm);

    protected virtual string WaitMessageTerm => "";

    protected virtual Sprite? WaitImage => null;

    protected virtual Texture? WaitTexture => null;

    protected virtual bool CloseOnDispose => true;

    protected virtual void RefreshPicture() => popup?.SetLogo(WaitImage?.Texture ?? WaitTexture);

    /// <summary>
    /// Whether the Cancel is offered from the entry. A wait that offers it only later, with <see cref="OfferCancel"/>, or that
    /// must not be left, says why in its override.
    /// </summary>
    protected virtual bool OffersCancelAtEntry => true;

    /// <summary>
    /// Where the user goes who stops waiting: where the state's failure goes, unless it says otherwise. It runs on the Cancel,
    /// after the derived constructor. Leaving the state ends the subscriptions that it holds, so a late answer is dropped.
    /// </summary>
    protected abstract void Leave();

    /// <summary>
    /// Offers a way out of its own in place of <see cref="Leave"/>: the Cancel shows once the wait has lasted a short while,
    /// counted from now.
    /// </summary>
    protected void OfferCancel(Action onCancel)
    {
        ownWayOut = onCancel;
        OfferCancel();
    }

    private void OfferCancel()
    {
        if (popup is not { } shown)
            return;

        if (isCancelHeard)
        {
            shown.OfferCancel(PopupUiUtility.CancelDelaySeconds);
            return;
        }

        isCancelHeard = true;
        this.OfferCancel(shown, () => (ownWayOut ?? Leave)());
    }

    private protected void Show(IWaitPopupUI shown)
    {
        popup = shown;
        popup.OpenWithoutDelay();
        popup.SetTitle(WaitTitle, localized: false);
        popup.SetMessage(WaitMessage, localized: false);
        RefreshPicture();
        if (OffersCancelAtEntry)
            OfferCancel();
    }
}
