using General.UI;
using Stage.UI;

namespace MissingPassword.UI;

public interface IMissingPasswordKeyUI : IBackableUI
{
    /// <summary>With the code.</summary>
    event Action<string>? AskConfirm;

    /// <summary>Puts back a code that was typed, as when the user comes back from its check.</summary>
    void ShowKey(string key);
}

public class MissingPasswordKeyUI : BackableUI, IMissingPasswordKeyUI
{
    public TextInput KeyField = null!;
    public Button ConfirmButton = null!;

    public event Action<string>? AskConfirm;

    protected override void OnAwake() => BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke(KeyField.Text));

    public void ShowKey(string key) => KeyField.Text = key;

    protected override void OnClose() => KeyField.Text = "";
}
