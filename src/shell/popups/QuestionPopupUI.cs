using Stage;
using Stage.UI;

namespace General.UI;

public interface IQuestionPopupUI : IConfirmPopupUI
{
    string InputText { get; set; }
}

/// <summary>
/// A confirmation with one line of input. Enter confirms while it is open: in the field, or with nothing focused. A button that
/// has the keyboard's focus keeps its own Enter.
/// </summary>
public class QuestionPopupUI : ConfirmPopupUI, IQuestionPopupUI
{
    public TextInput inputField = null!;

    public string InputText
    {
        get => inputField.Text;
        set => inputField.Text = value;
    }

    protected override void Initialize()
    {
        base.Initialize();
        inputField.Submitted.AddListener(_ => OnAskValid());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The field's own Enter has confirmed already; a focused button has used up the key.
        if (IsOpened(false) && !inputField.IsFocused && (Keyboard.WentDown(Key.Return) || Keyboard.WentDown(Key.KeypadEnter)))
            OnAskValid();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        InputText = "";
        inputField.Select();
    }
}
