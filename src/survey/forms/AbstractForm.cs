using Services.Datas;
using Stage;

namespace Review.Survey.UI;

/// <summary>Shows one question, and turns what the user does with it into an answer.</summary>
public abstract class AbstractForm : Component
{
    [NotAuthored] public Question CurrentQuestion = null!;
    [NotAuthored] public QuestionContext questionContext;

    /// <summary>Raised by a form that answers at once. Only such an answer names its question and context.</summary>
    public event Action<Answer>? ForCallAnswer;

    public void SetQuestion(Question question)
    {
        CurrentQuestion = question;
        ConfigureForm(question);
        questionContext = question.Context;
    }

    public abstract bool IsValid();

    /// <summary>Whether the answer is confirmed with the screen's Next button.</summary>
    public virtual bool AllowValidation() => true;

    public abstract void ConfigureForm(Question question);

    public abstract Answer? GetAnswer();

    /// <summary>Shows a stored answer. An entry that it lacks shows as not answered.</summary>
    public abstract void SetAnswer(Answer answer);

    public abstract void SetInteractable(bool value);

    protected void CallAnswer(Answer answer)
    {
        answer.QuestionId = CurrentQuestion.Id;
        answer.questionContext = CurrentQuestion.Context;
        ForCallAnswer?.Invoke(answer);
    }

    /// <summary>Lays out values that were read in display order in the order of the question's full list.</summary>
    protected Answer ReorderAnswerFromOriginalQuestion(Answer answer)
    {
        var offered = CurrentQuestion.MultipleValues;
        var reordered = new Answer
        {
            QuestionId = answer.QuestionId,
            SelectedId = answer.SelectedId,
            Value = answer.Value,
            questionContext = answer.questionContext,
        };
        if (answer.SelectedValues?.Count != offered.Length)
            return reordered;

        reordered.SelectedValues = [.. Enumerable.Repeat(Answer.NotOffered, offered.FirstOrDefault()?.TotalKey ?? 0)];
        foreach (var (choice, value) in offered.Zip(answer.SelectedValues))
            reordered.SelectedValues[choice.OriginalKey] = value;

        return reordered;
    }
}
