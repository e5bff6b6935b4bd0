using Stage.UI;

namespace Review.Survey.UI;

/// <summary>A combo box. Any text is an answer: one that matches no choice has the index -1.</summary>
public class SelectionForm : AbstractForm
{
    public ComboBox dropdown = null!;

    public override bool IsValid() => true;

    public override void ConfigureForm(Question question) =>
        dropdown.Options = [.. question.MultipleValues.Select(choice => choice.Value)];

    /// <summary>The index counts in display order, unlike the values of the lists.</summary>
    public override Answer GetAnswer() => new() { SelectedId = dropdown.Options.IndexOf(dropdown.Text), Value = dropdown.Text };

    /// <summary>
    /// A choice whose text is no longer offered, as after a change of language, shows as the choice at its place, where the order
    /// of the choices is fixed.
    /// </summary>
    public override void SetAnswer(Answer answer)
    {
        dropdown.SelectFirstOnStart = false;
        bool isMoved = answer.Value is { } text && !dropdown.Options.Contains(text) && !CurrentQuestion.question.RandomizeAnswers;
        dropdown.Text = isMoved && answer.SelectedId >= 0 && answer.SelectedId < dropdown.Options.Count
            ? dropdown.Options[answer.SelectedId]
            : answer.Value;
        dropdown.Restart();
    }

    public override void SetInteractable(bool value)
    {
    }
}
