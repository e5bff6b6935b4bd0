/*
 * Puts a question's title and its answer into two labels, and gives out the modify button, to
 * which InfosUI adds the row's click listener.
 */
using Stage;
using Stage.UI;

namespace AppUser.UI;

/// <summary>A row of the account's answers.</summary>
public class QuestionItem : Component
{
    public Label titleText = null!;
    public Label answerText = null!;
    public Button modifyButton = null!;

    public void SetQuestionItem(string? question, string? answer)
    {
        titleText.Text = question;
        answerText.Text = answer;
    }

    public Button GetModifyButton() => modifyButton;
}
