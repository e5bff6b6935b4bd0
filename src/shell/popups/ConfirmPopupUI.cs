/*
 * Adds cancel and detail buttons to the basic popup, passing their clicks on as events that do
 * nothing while nobody listens.
 */
using Stage.UI;

namespace General.UI;

public interface IConfirmPopupUI : IPopupUI
{
    event Action? AskCancel;

    event Action? AskDetail;

    /// <summary>Every opening hides the button, so call this afterwards.</summary>
    void ShowDetailButton(bool isVisible, string? message);
}

public class ConfirmPopupUI : PopupUI, IConfirmPopupUI
{
    public Button? cancelButton;
    public Button? detailButton;
    public LocalizedText? detailButtonText;

    public event Action? AskCancel;

    public event Action? AskDetail;

    public void OnAskCancel() => AskCancel?.Invoke();

    public void OnAskDetail() => AskDetail?.Invoke();

    public void ShowDetailButton(bool isVisible, string? message)
    {
        // A null or empty term leaves the button's text as it was, which lets OnOpen hide the
        // button without naming one.
        if (!string.IsNullOrEmpty(message))
            detailButtonText.SetTerm(message);

        detailButton?.SceneObject.SetActive(isVisible);
    }

    protected override void Initialize()
    {
        // The base binds the close and valid buttons, so leaving this out would silence both.
        base.Initialize();
        BindButtonToAction(cancelButton, OnAskCancel);
        BindButtonToAction(detailButton, OnAskDetail);
    }

    protected override void OnOpen() => ShowDetailButton(false, null);
}
