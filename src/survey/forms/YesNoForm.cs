/*
 * Answers a question with a click on one of two buttons. ConfigureForm binds the clicks, and each
 * click records the value, hands the answer on through CallAnswer and then highlights the button.
 * The highlight and the recorded value are separate: SetAnswer changes only the first, while
 * IsValid and GetAnswer look only at the second.
 */
using General;
using Orvelle.UI.Components;
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>Two buttons, either of which answers at once.</summary>
public class YesNoForm : AbstractForm
{
    public Button YesButton = null!;
    public Button NoButton = null!;
    public Label YesButtonLabel = null!;
    public Label NoButtonLabel = null!;

    private AnimatorDrivenToggle? yesToggle;
    private AnimatorDrivenToggle? noToggle;
    private bool? value;

    public override bool IsValid() => value.HasValue;

    public override bool AllowValidation() => false;

    public override void ConfigureForm(Question question)
    {
        Bind(YesButton, isYes: true);
        Bind(NoButton, isYes: false);
        // Any count of choices other than two leaves the labels as they are.
        if (question.MultipleValues is [var yes, var no])
        {
            YesButtonLabel.SetText(yes.Value);
            NoButtonLabel.SetText(no.Value);
        }
    }

    public override Answer? GetAnswer() =>
        value is { } isYes ? new Answer { SelectedId = isYes ? 1 : 0, SelectedValues = [isYes ? 1 : 0] } : null;

    /// <summary>Only shows the answer: the form becomes valid with a click.</summary>
    public override void SetAnswer(Answer answer) => Show(answer.ValueAt(0) is { } stored ? stored != 0 : null);

    public override void SetInteractable(bool value) => YesButton.Interactable = NoButton.Interactable = value;

    protected override void OnCreated()
    {
        // A button without this component gives null, and Turn then skips it.
        yesToggle = YesButton.GetComponent<AnimatorDrivenToggle>();
        noToggle = NoButton.GetComponent<AnimatorDrivenToggle>();
        Show(null);
    }

    private static void Turn(AnimatorDrivenToggle? toggle, bool on)
    {
        if (on)
            toggle?.On();
        else
            toggle?.Off();
    }

    private void Bind(Button button, bool isYes)
    {
        // ConfigureForm may run again on the same buttons; without this, one click would answer
        // twice.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() =>
        {
            // Set before GetAnswer, which returns null while there is no value.
            value = isYes;
            CallAnswer(GetAnswer()!);
            Show(isYes);
        });
    }

    private void Show(bool? isYes)
    {
        // Null equals neither true nor false, so it turns both toggles off.
        Turn(yesToggle, isYes == true);
        Turn(noToggle, isYes == false);
    }
}
