/*
 * Rates one item with a slider. GetAnswer fills only SelectedId, yet SetAnswer reads the first
 * list entry: Answer.GetChoices stores a rating of 4 as a list holding just 4. MultiRatedForm also
 * uses this component in its rows, for the label and slider.
 */
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>One rating.</summary>
public class RateForm : AbstractRatingForm
{
    public Label label = null!;
    public Slider slider = null!;

    public override bool IsValid() => slider.Value > 0;

    public override void ConfigureForm(Question question)
    {
        SetMinMaxLabel(question.question.MinLabel, question.question.MaxLabel);
        label.Text = question.question.Choices?.FirstOrDefault()?.Text;
    }

    public override Answer GetAnswer() => new() { SelectedId = (int)MathF.Round(slider.Value) };

    public override void SetAnswer(Answer answer) => ShowRating(slider, answer.ValueAt(0));

    public override void SetInteractable(bool value) => slider.Interactable = value;
}
