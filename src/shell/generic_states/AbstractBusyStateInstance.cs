using General.UI;
using Orvelle.States;
using Stage;
using Stage.UI;

namespace General.States;

/// <summary>What the wait and the loading state share: a popup with a title, a message and a picture while their work runs.</summary>
/// <remarks>The overrides are read before the derived constructor has run, so they fetch what they need.</remarks>
public abstract class AbstractBusyStateInstance<T> : AbstractStateInstanceWithSceneData<T> where T : AbstractStateSceneData
{
    private IWaitPopupUI? popup;

    protected virtual string? WaitTitle => Localizer.Translate(WaitTitleTerm);

    protected virtual string WaitTitleTerm => "Loading/LoadingDefault";

    protected virtual string? WaitMessage => Localizer.Translate(WaitMessageTerm);

    protected virtual string WaitMessageTerm => "";

    protected virtual Sprite? WaitImage => null;

    protected virtual Texture? WaitTexture => null;

    protected virtual bool CloseOnDispose => true;

    protected virtual void RefreshPicture() => popup?.SetLogo(WaitImage?.Texture ?? WaitTexture);

    /// <summary>
    /// Lets the user leave the wait, by the popup's Cancel or Escape, once it has lasted a short while. Leaving the state ends
    /// the subscriptions that it holds, so a late answer is dropped; <paramref name="onCancel"/> says where to go.
    /// </summary>
    protected void OfferCancel(Action onCancel)
    {
        if (popup is not { } shown)
            return;

        this.OfferCancel(shown, onCancel);
    }

    private protected void Show(IWaitPopupUI shown)
    {
        popup = shown;
        popup.OpenWithoutDelay();
        popup.SetTitle(WaitTitle, localized: false);
        popup.SetMessage(WaitMessage, localized: false);
        RefreshPicture();
    }
}
