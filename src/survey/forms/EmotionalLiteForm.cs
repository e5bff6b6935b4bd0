/*
 * Shows a question as two toggle groups. The order of Scales ties them together: toggleGroup0
 * takes the label of the first shown choice and gives the first value of the answer, and
 * toggleGroup1 takes the second of each.
 */
using Orvelle.UI.Components;

namespace Review.Survey.UI;

/// <summary>Two scales of feeling, named by the question's first two choices.</summary>
public class EmotionalLiteForm : AbstractForm
{
    public EmotionalToggleGroup toggleGroup0 = null!;
    public EmotionalToggleGroup toggleGroup1 = null!;

    private EmotionalToggleGroup[] Scales => [toggleGroup0, toggleGroup1];

    public override bool IsValid() => Scales.All(scale => scale.IsValide());

    public override void ConfigureForm(Question question)
    {
        foreach (var (index, scale) in Scales.Index())
        {
            scale.Reset();
            // A question with fewer than two choices leaves the missing label blank.
            scale.SetLabel(question.MultipleValues.ElementAtOrDefault(index)?.Value ?? "");
        }
    }

    public override Answer GetAnswer() => new() { SelectedValues = [.. Scales.Select(scale => scale.GetRate())] };

    public override void SetAnswer(Answer answer)
    {
        // A stored list of one value leaves the second scale Unanswered.
        foreach (var (index, scale) in Scales.Index())
            scale.SetRate(answer.ValueAt(index) ?? EmotionalToggleGroup.Unanswered);
    }

    public override void SetInteractable(bool value) => Array.ForEach(Scales, scale => scale.SetInteractable(value));
}
