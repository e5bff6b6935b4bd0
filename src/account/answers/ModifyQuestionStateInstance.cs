/*
 * Edits one answer: shows its form, and on confirmation sends the account's whole list of answers.
 * The new values go into the local objects first, because the request is built from
 * account.Answers. Success sends QuestionUpdated and leads to nextState; failure puts the former
 * values back and shows the form again. A failure that is not a refusal is first checked against
 * the account as the server holds it.
 */
using AppUser.UI;
using Notifications;
using Orvelle.UI;
using Services;
using Services.Datas;
using Stage;

namespace AppUser.States;

public class ModifyQuestionState : AbstractUserInterfaceStateSceneData<IUpdateInformationUI>
{
    public required SceneObject nextState;
}

/// <summary>Changes one of the account's answers, and sends them all.</summary>
public class ModifyQuestionStateInstance : AbstractUserInterfaceStateInstance<IUpdateInformationUI, ModifyQuestionState>
{
    private readonly SessionData session = GetSharedData<SessionData>();
    private readonly Account account = GetSharedData<SessionData>().Account!;
    private readonly Service service = GetSharedData<SharedUrls>().service;
    private readonly Question currentQuestion;
    private readonly Answer currentAnswer;
    /// <summary>
    /// What OnError puts back. It is taken before the form is shown, because the form writes the
    /// new values into the answer object that it was given.
    /// </summary>
    private readonly (string? Text, List<float> Choices) former;

    public ModifyQuestionStateInstance()
    {
        currentQuestion = Parameters.Get<Question>("question");
        currentAnswer = Parameters.Get<Answer>("answer");
        var stored = StoredAnswer ?? currentAnswer;
        former = (stored.Text, stored.Choices);
        mainUI.OnModifyWanted += OnModifyAnswerWanted;
        AtExit(() => mainUI.OnModifyWanted -= OnModifyAnswerWanted);
        mainUI.AskCancel += AskCancel;
        AtExit(() => mainUI.AskCancel -= AskCancel);
        ShowForm();
    }

    private Answer? StoredAnswer => account.Answers.Find(answer => answer.Question == currentAnswer.Question);

    /// <summary>
    /// False once the state has been left. Callbacks of a request may come after that, and must
    /// then neither change the state nor touch the form.
    /// </summary>
    private bool IsEntered => !Disposables.IsDisposed;

    private void ShowForm() => mainUI.SetPopUpQuestions(new Review.Survey.Question(currentQuestion), currentAnswer);

    private void AskCancel() => ChangeState(SceneData.nextState);

    private void OnModifyAnswerWanted(Answer answer)
    {
        Store(answer.Text, answer.Choices);
        AccountSurveyPut();
    }

    /// <summary>
    /// Writes to the answer shown and to the account's answer to the same question, which may be
    /// two objects; only the latter is in the list that is sent.
    /// </summary>
    private void Store(string? text, List<float> choices)
    {
        (currentAnswer.Text, currentAnswer.Choices) = (text, choices);
        if (StoredAnswer is { } stored)
            (stored.Text, stored.Choices) = (text, choices);
    }

    // Not ended by the exit: the user may close the dialog meanwhile, and the session must still follow the outcome.
    private void AccountSurveyPut()
    {
        // A copy, choices included, so that OnLost compares with what was sent even if
        // currentAnswer has changed since.
        var sent = new Answer { Text = currentAnswer.Text, Choices = [.. currentAnswer.Choices] };
        service.PutAnswersRx(session, account, account.Answers).Subscribe(_ => OnSaved(), error => OnLost(error, sent));
    }

    /// <summary>An answer that was lost, not refused, may have been stored all the same: the account is read back.</summary>
    private void OnLost(Exception error, Answer sent)
    {
        if (AccountRequests.IsRefusal(error))
        {
            OnError(error);
            return;
        }

        Log.Warning($"No answer to a changed answer, whose account is read back: {error.Message}");
        service.ReadAccountInTurnRx(session, account.Id).Subscribe(held =>
        {
            var kept = held?.Answers.Find(answer => answer.Question == currentAnswer.Question);
            // The choices must match in order too: with [1, 0] sent and [0, 1] held, the change
            // counts as lost and the first error is reported.
            if (kept is not null && kept.Text == sent.Text && kept.Choices.SequenceEqual(sent.Choices))
                OnSaved();
            else
                OnError(error);
        }, _ => OnError(error));
    }

    private void OnSaved()
    {
        SendMessage(new QuestionUpdated());
        if (IsEntered)
            ChangeState(SceneData.nextState);
    }

    private void OnError(Exception error)
    {
        // Nothing more was sent once the account had signed out; the next person is not told of it.
        if (session.Account?.Id != account.Id)
        {
            Log.Info($"A changed answer of an account that has signed out was not stored: {error.Message}");
            return;
        }

        Log.Exception(error);
        Store(former.Text, former.Choices);
        NotificationUtility.SendNotification(NotificationType.Error, "Error/DefaultMessage");
        if (IsEntered)
            ShowForm();
    }
}
