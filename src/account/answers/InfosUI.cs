using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;

namespace AppUser.UI;

public interface IInfosUI : IUserInterface
{
    event Action<Question, Answer>? ModifyWanted;

    void SetDatas(IReadOnlyDictionary<Question, Answer> answers);
}

/// <summary>The account's answers, as a panel of the account page.</summary>
public class InfosUI : UserInterface, IInfosUI
{
    /// <summary>Carries a <see cref="QuestionItem"/>.</summary>
    public SceneObject templateQuestionItem = null!;

    public Transform questionItemContainer = null!;

    /// <summary>Shown when there are no answers.</summary>
    public SceneObject? emptyNotice;

    private readonly List<SceneObject> questionObjects = [];

    public event Action<Question, Answer>? ModifyWanted;

    protected override bool ManageMoveActivation => false;

    public void SetDatas(IReadOnlyDictionary<Question, Answer> answers)
    {
        Clear();
        emptyNotice?.SetActive(answers.Count == 0);
        foreach (var (question, answer) in answers)
        {
            var row = templateQuestionItem.Instantiate(questionItemContainer);
            var item = row.GetComponent<QuestionItem>()!;
            item.SetQuestionItem(question.Title, TextOf(question, answer));
            item.GetModifyButton().Clicked.AddListener(() => ModifyWanted?.Invoke(question, answer));
            questionObjects.Add(row);
        }
    }

    protected override void OnTurningClosed()
    {
        Clear();
        base.OnTurningClosed();
    }

    // Yes-or-no answers and ratings are stored without a text, and would look unanswered. A list of choices keeps its text in
    // the language it was answered in, so the choices picked are read again in the page's.
    private static string? TextOf(Question question, Answer answer) => (question.Type, answer.Choices) switch
    {
        (QuestionType.OneChoice or QuestionType.MultipleChoice, { } picks) when PickedOf(question, picks) is [_, ..] picked =>
            string.Join(", ", picked),
        _ when !string.IsNullOrEmpty(answer.Text) => answer.Text,
        (QuestionType.YesNo, [var flag, ..]) => LabelOf(question, isYes: flag != 0),
        (QuestionType.SimpleRate or QuestionType.MultiRate, { } ratings) =>
            string.Join(" · ", ratings.Where(rating => rating > 0)),
        _ => answer.Text,
    };

    /// <summary>The texts of the choices marked in a list of one value a choice; none for a choice stored by its index.</summary>
    private static List<string> PickedOf(Question question, List<float> picks) =>
        question.Choices is { Count: > 1 } offered && picks.Count == offered.Count
            ? [.. offered.Where((_, index) => picks[index] > 0).Select(choice => (string)choice.Text)]
            : [];

    private static string? LabelOf(Question question, bool isYes) =>
        new Review.Survey.Question(question).MultipleValues is [var yes, var no]
            ? (isYes ? yes : no).Value
            : Localizer.Translate(isYes ? "Survey/Form/Yes" : "Survey/Form/No");

    private void Clear()
    {
        questionObjects.ForEach(row => row.Destroy());
        questionObjects.Clear();
    }
}
