using Stage.UI;

namespace General.UI;

public interface IQuestionPopupUI : IConfirmPopupUI
{
    string InputText { get; set; }
}

/// <summary>A confirmation with one line of input. Enter in the field confirms.</summary>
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

    protected override void OnOpen()
    {
        base.OnOpen();
        InputText = "";
        inputField.Select();
    }
}
