/*
 * Shows a waiting popup with a logo, a title, a message and a Cancel that appears only after a
 * delay. Opening clears the message and withdraws the Cancel, so a caller opens first, then sets
 * the message and calls OfferCancel. That call stores a due time, which OnUpdate compares with the
 * clock every frame until the Cancel is withdrawn.
 */
using Orvelle.Animations;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace General.UI;

public interface IWaitPopupUI : IUserInterface
{
    void SetLogo(Sprite? sprite);

    void SetLogo(Texture? texture);

    /// <summary>An empty term hides the title.</summary>
    void SetTitle(string? title, bool localized);

    /// <summary>Every opening hides the message, so call this afterwards.</summary>
    void SetMessage(string? message, bool localized);

    void OpenWithoutDelay();

    void CloseWithoutDelay();

    /// <summary>Raised by the Cancel, which shows only while it is offered.</summary>
    event Action? AskCancel;

    /// <summary>Shows a Cancel once this many seconds have passed, until it is withdrawn or the popup opens anew.</summary>
    void OfferCancel(float afterSeconds);

    void WithdrawCancel();
}

public class WaitPopupUI : UserInterface, IWaitPopupUI
{
    public RawImage? logo;
    public AspectFitter? aspectRatio;
    public SceneObject? logoContainer;
    public TextGraphic? title;
    public TextGraphic? label;
    public Button? cancelButton;

    /// <summary>What the Cancel shows and hides: the button, or a frame around it.</summary>
    public SceneObject? cancelContainer;

    /// <summary>
    /// The Time.Now value from which the Cancel shows; null means that none is offered. An offer of
    /// 5 seconds made at 10 gives 15.
    /// </summary>
    private float? cancelDue;

    public event Action? AskCancel;

    public void OfferCancel(float afterSeconds)
    {
        cancelDue = Time.Now + afterSeconds;
        // Evaluated at once, so an offer of 0 seconds shows the Cancel without waiting for the
        // next update.
        ShowCancelWhenDue();
    }

    public void WithdrawCancel()
    {
        cancelDue = null;
        ShowCancelWhenDue();
    }

    public void OnAskCancel() => AskCancel?.Invoke();

    public void SetLogo(Sprite? sprite) => SetLogo(sprite?.Texture);

    public void SetLogo(Texture? texture)
    {
        if (logo is not null)
        {
            logo.Texture = texture;
            // A null texture hides the container too, so no empty frame stays behind.
            logoContainer?.SetActive(texture.IsAlive());
        }

        // The cast keeps the fraction: 300 by 200 gives 1.5, where integer division would give 1.
        // A null texture or a zero height leaves the previous ratio.
        if (texture is { Height: > 0 })
            aspectRatio?.AspectRatio = (float)texture.Width / texture.Height;
    }

    public void SetTitle(string? title, bool localized) => Show(this.title, title, localized);

    public void SetMessage(string? message, bool localized) => Show(label, message, localized);

    public void OpenWithoutDelay()
    {
        // Must precede Open, because it is the next delay of each animation that is skipped.
        SkipDelays();
        Open();
    }

    public void CloseWithoutDelay()
    {
        SkipDelays();
        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        BindButtonToAction(cancelButton, OnAskCancel);
    }

    protected override void OnOpen()
    {
        SetMessage(null, localized: true);
        WithdrawCancel();
    }

    protected override void OnUpdate() => ShowCancelWhenDue();

    private static void Show(TextGraphic? target, string? text, bool localized)
    {
        target?.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        target?.SetText(text, localized);
    }

    private void ShowCancelWhenDue()
    {
        bool shown = cancelDue is { } due && Time.Now >= due;
        // The container wins over the button, so a frame around the button disappears with it.
        var shownObject = cancelContainer ?? cancelButton?.SceneObject;
        // This runs every frame, so SetActive is called only when the state really changes.
        if (shownObject is not null && shownObject.ActiveSelf != shown)
            shownObject.SetActive(shown);
    }

    /// <summary>
    /// Inactive children are included, since parts of a closed popup may be inactive when this
    /// runs.
    /// </summary>
    private void SkipDelays() => Array.ForEach(GetComponentsInChildren<AbstractAnimated>(includeInactive: true), a => a.SkipNextDelay());
}
