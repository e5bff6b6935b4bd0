using Services.Datas;

namespace Review.Survey;

/// <summary>An answer as a form gives it. A form fills only the fields that its kind of question needs.</summary>
public class Answer
{
    /// <summary>In <see cref="SelectedValues"/>, the entry of a choice that was not offered.</summary>
    public const float NotOffered = -1;

    /// <summary>The bare id.</summary>
    public string? QuestionId;

    /// <summary>An index, 1 for yes and 0 for no, or a rounded rating.</summary>
    public int SelectedId;

    /// <summary>A free text, or the labels of the chosen items joined with "|".</summary>
    public string? Value;

    /// <summary>One value for each choice of the question's full list, a pair of slider values, or a single flag.</summary>
    public List<float>? SelectedValues;

    public QuestionContext questionContext;

    /// <summary>The list that is stored and sent for an answer.</summary>
    public static List<float> GetChoices(Answer answer) =>
        answer.SelectedValues is { Count: > 0 } values ? values : [answer.SelectedId];

    /// <summary>A stored answer, for a form to show.</summary>
    public static Answer FromRecord(Services.Datas.Answer record, QuestionContext context) => new()
    {
        QuestionId = record.Question?.Id,
        SelectedId = record.Choices is [var first, ..] ? (int)MathF.Round(first) : 0,
        Value = record.Text,
        SelectedValues = record.Choices,
        questionContext = context,
    };

    public Services.Datas.Answer ToRecord() =>
        new() { Question = new QuestionId(QuestionId), Choices = GetChoices(this), Text = Value ?? "" };

    /// <summary>Null where a stored answer is shorter than its question has since become.</summary>
    public float? ValueAt(int index) => index < SelectedValues?.Count ? SelectedValues[index] : null;
}
