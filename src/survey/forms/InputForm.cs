/*
 * Takes the answer from one text field: whitespace alone does not count as an answer, but
 * GetAnswer returns the text as typed, without trimming it.
 */
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>A free text.</summary>
public class InputForm : AbstractForm
{
    public TextInput input = null!;

    public override bool IsValid() => !string.IsNullOrWhiteSpace(input.Text);

    public override void ConfigureForm(Question question) => input.Text = "";

    public override Answer GetAnswer() => new() { Value = input.Text };

    public override void SetAnswer(Answer answer) => input.Text = answer.Value;

    public override void SetInteractable(bool value) => input.Interactable = value;
}
