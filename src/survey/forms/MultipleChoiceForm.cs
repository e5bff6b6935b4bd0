/*
 * Builds a toggle for each offered choice and reads the answer back from the toggles.
 * ConfigureForm fills selectionToggles in the order of MultipleValues, and Items relies on that
 * order to pair each choice with its toggle. SetAnswer looks stored values up by OriginalKey
 * instead, as the choices may be shown in another order.
 */
using General;
using Stage;
using Stage.UI;

namespace Review.Survey.UI;

/// <summary>A list of choices. With a <see cref="Group"/>, at most one of them is on.</summary>
public class MultipleChoiceForm : AbstractForm
{
    public Transform Container = null!;

    /// <summary>Holds a toggle and its label.</summary>
    public SceneObject RadioTemplate = null!;

    public ToggleGroup? Group;

    private readonly List<Toggle> selectionToggles = [];

    public override bool IsValid() => selectionToggles.Exists(toggle => toggle.IsOn);

    public override void ConfigureForm(Question question)
    {
        selectionToggles.ForEach(toggle => toggle.SceneObject.Destroy());
        selectionToggles.Clear();
        foreach (var choice in question.MultipleValues)
            AddChoiceItem(choice.Value);
    }

    /// <summary>
    /// With the second of three toggles on, the list starts as 0, 1, 0 in display order, before the
    /// reordering, and Value is the label of that choice alone.
    /// </summary>
    public override Answer GetAnswer() => ReorderAnswerFromOriginalQuestion(new Answer
    {
        SelectedValues = selectionToggles.ConvertAll(toggle => toggle.IsOn ? 1f : 0f),
        Value = string.Join('|', Items().Where(item => item.Toggle.IsOn).Select(item => item.Choice.Value)),
    });

    public override void SetAnswer(Answer answer)
    {
        // Both a missing entry, which is null, and NotOffered, which is -1, fail the comparison
        // and turn the toggle off.
        foreach (var (choice, toggle) in Items())
            toggle.IsOn = answer.ValueAt(choice.OriginalKey) > 0;
    }

    public override void SetInteractable(bool value) => selectionToggles.ForEach(toggle => toggle.Interactable = value);

    private IEnumerable<(Question.ChoiceValue Choice, Toggle Toggle)> Items() =>
        CurrentQuestion.MultipleValues.Zip(selectionToggles);

    private void AddChoiceItem(string label)
    {
        var item = RadioTemplate.Instantiate(Container);
        item.Name = label;
        var toggle = item.GetComponentInChildren<Toggle>(includeInactive: true)!;
        // Without a Group the toggles stay independent, so several can be on.
        toggle.Group = Group;
        toggle.IsOn = false;
        toggle.GetComponentInChildren<Label>(includeInactive: true)?.SetText(label);
        selectionToggles.Add(toggle);
    }
}
