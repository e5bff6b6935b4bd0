using Orvelle.UI;
using Stage.UI;

namespace AppUser.UI;

public interface ICancellableUI : IUserInterface
{
    event Action? AskCancel;
}

/// <summary>A form or a dialog that ends in one of two buttons.</summary>
public abstract class AbstractConfirmableUI : UserInterface, ICancellableUI
{
    public Button cancelButton = null!;
    public Button confirmButton = null!;

    public event Action? AskCancel;

    protected abstract void OnConfirm();

    protected override void OnAwake()
    {
        BindButtonToAction(cancelButton, () => AskCancel?.Invoke());
        BindButtonToAction(confirmButton, OnConfirm);
    }
}
