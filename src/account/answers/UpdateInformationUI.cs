/*
 * Shows one question's form filled with an answer, and hands the edited answer back.
 * SetPopUpQuestions clears the form before it, builds a new one and ties the confirm button to
 * that answer. Confirming writes the form's values into the same Answer object, removes the form
 * and only then raises OnModifyWanted, so that a listener finds the new values in place.
 */
using Orvelle.UI;
using Review.Survey.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using FormAnswer = Review.Survey.Answer;
using FormQuestion = Review.Survey.Question;

namespace AppUser.UI;

public interface IUpdateInformationUI : ICancellableUI
{
    /// <summary>With the answer that was shown, which now holds the new values.</summary>
    event Action<Answer>? OnModifyWanted;

    void SetPopUpQuestions(FormQuestion? question, Answer answer);
}

/// <summary>A question's form, filled with the account's answer.</summary>
public class UpdateInformationUI : UserInterface, IUpdateInformationUI
{
    public Label titlePopUp = null!;
    public Transform questionContainer = null!;
    public Button cancelButton = null!;
    public Button confirmButtonPopUp = null!;
    public FormTemplates templates = null!;

    /// <summary>Takes the form's place once its answer has been handed on.</summary>
    public SceneObject? sendingIndicator;

    private AbstractForm? currentForm;
    private SceneObject? InstantiatedQuestion;

    public event Action? AskCancel;

    public event Action<Answer>? OnModifyWanted;

    public void SetPopUpQuestions(FormQuestion? question, Answer answer)
    {
        if (question is null)
            return;

        ResetPopUp();
        titlePopUp.Text = question.Title;
        currentForm = templates.CreateForm(question, questionContainer);
        if (currentForm is null)
        {
            Log.Error($"There is no form for questions of the type {question.Type}.");
            return;
        }

        InstantiatedQuestion = currentForm.SceneObject;
        currentForm.SetAnswer(FormAnswer.FromRecord(answer, question.Context));
        confirmButtonPopUp.Clicked.AddListener(() => OnConfirmModify(answer));
    }

    protected override void OnAwake() => BindButtonToAction(cancelButton, OnAskCancel);

    private void OnAskCancel()
    {
        AskCancel?.Invoke();
        ResetPopUp();
    }

    private void OnConfirmModify(Answer answer)
    {
        // A missing or invalid form counts as a cancel: the answer keeps its values and AskCancel
        // is raised.
        if (currentForm?.IsValid() != true)
        {
            OnAskCancel();
            return;
        }

        // Read before ResetPopUp, which destroys the form and clears currentForm.
        var given = currentForm.GetAnswer()!;
        answer.Text = given.Value;
        answer.Choices = FormAnswer.GetChoices(given);
        ResetPopUp();
        // Comes after ResetPopUp, which hides the indicator.
        sendingIndicator?.SetActive(true);
        OnModifyWanted?.Invoke(answer);
    }

    private void ResetPopUp()
    {
        titlePopUp.Text = "";
        InstantiatedQuestion?.Destroy();
        (InstantiatedQuestion, currentForm) = (null, null);
        sendingIndicator?.SetActive(false);
        // The listener holds the answer it was added for; left in place, one click would confirm
        // an earlier answer as well.
        confirmButtonPopUp.Clicked.RemoveAllListeners();
    }
}
