/*
 * Edits a single text under a label that the state supplies, and hands over the typed text on
 * confirmation. The state calls SetFieldValue before the user types, since it overwrites the
 * field.
 */
using Stage.UI;

namespace AppUser.UI;

public interface IUpdateFieldUI : ICancellableUI
{
    event Action<string>? AskValid;

    void SetFieldValue(string? label, string? value);
}

public class UpdateFieldUI : AbstractConfirmableUI, IUpdateFieldUI
{
    public Label label = null!;
    public TextInput inputField = null!;

    public event Action<string>? AskValid;

    public void SetFieldValue(string? label, string? value)
    {
        this.label.Text = label;
        inputField.Text = value;
    }

    protected override void OnConfirm() => AskValid?.Invoke(inputField.Text);
}
