/*
 * Builds one row for each offered choice and keeps only the sliders, in display order.
 * ConfigureForm has to run first, since the other methods work on the sliders that it creates.
 * SetAnswer finds stored values by OriginalKey, because the display order can differ from that of
 * the record's list.
 */
using Services.Datas;
using Stage;
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>One rating for each choice.</summary>
public class MultiRatedForm : AbstractRatingForm
{
    public Transform Container = null!;

    /// <summary>The first also serves the display kinds that have none.</summary>
    public List<DisplayTemplate> templates = [];

    private readonly List<Slider> sliders = [];

    /// <summary>
    /// One slider at 0 makes the form invalid; a question without choices is valid.
    /// </summary>
    public override bool IsValid() => sliders.TrueForAll(slider => slider.Value > 0);

    public override void ConfigureForm(Question question)
    {
        SetMinMaxLabel(question.question.MinLabel, question.question.MaxLabel);
        // The row is the slider's parent: destroying only the slider would leave the rest of the
        // row.
        sliders.ForEach(slider => slider.Transform.Parent!.SceneObject.Destroy());
        sliders.Clear();
        var template = GetTemplate(question);
        foreach (var choice in question.MultipleValues)
            AddRateItem(choice.Value, template);
    }

    public override Answer GetAnswer() =>
        ReorderAnswerFromOriginalQuestion(new Answer { SelectedValues = sliders.ConvertAll(slider => slider.Value) });

    public override void SetAnswer(Answer answer)
    {
        // If the shown choices have the OriginalKey 2 and 0, the first slider takes the entry at 2
        // and the second the entry at 0. A missing entry shows as 0.
        foreach (var (choice, slider) in CurrentQuestion.MultipleValues.Zip(sliders))
            ShowRating(slider, answer.ValueAt(choice.OriginalKey));
    }

    public override void SetInteractable(bool value) => sliders.ForEach(slider => slider.Interactable = value);

    /// <summary>
    /// Needs at least one entry in templates, or the fallback throws.
    /// </summary>
    private SceneObject GetTemplate(Question question) =>
        (templates.Find(entry => entry.displayMode == question.DisplayMode) ?? templates[0]).template;

    private void AddRateItem(string label, SceneObject template)
    {
        var row = template.Instantiate(Container).GetComponentInChildren<RateForm>(includeInactive: true)!;
        row.label.Text = label;
        sliders.Add(row.slider);
    }

    /// <param name="template">A row: a <see cref="RateForm"/> on the parent of its slider.</param>
    public sealed record DisplayTemplate(QuestionDisplay displayMode, SceneObject template);
}
