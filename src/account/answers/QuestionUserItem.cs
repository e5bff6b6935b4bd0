/*
 * Sets the title, then has the templates build the question's form under answerContainer; when
 * CreateForm gives null, the title stays and an error is logged.
 */
using Review.Survey;
using Review.Survey.UI;
using Stage;
using Stage.UI;

/// <summary>Shows one question with its form.</summary>
public class QuestionUserItem : Component
{
    public Label title = null!;
    public Transform answerContainer = null!;
    public FormTemplates templates = null!;

    public void SetQuestion(Question question)
    {
        title.Text = question.Title;
        if (templates.CreateForm(question, answerContainer) is null)
            Log.Error($"There is no form for questions of the type {question.Type}.");
    }
}
