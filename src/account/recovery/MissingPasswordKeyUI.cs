using General.UI;
using Stage.UI;

namespace MissingPassword.UI;

public interface IMissingPasswordKeyUI : IBackableUI
{
    /// <summary>With the code.</summary>
    event Action<string>? AskConfirm;
}

public class MissingPasswordKeyUI : BackableUI, IMissingPasswordKeyUI
{
    public TextInput KeyField = null!;
    public Button ConfirmButton = null!;

    public event Action<string>? AskConfirm;

    protected override void OnAwake() => BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke(KeyField.Text));

    protected override void OnClose() => KeyField.Text = "";
}
