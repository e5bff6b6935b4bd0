using General.States;
using General.UI;
using AppMobile.Messages;
using Notifications;
using Orvelle.UI;
using Review.Messages;
using Review.SharedData;
using Answer = Review.Survey.Answer;
using Question = Review.Survey.Question;
using Review.UI;
using Services.Datas;
using Stage;

namespace Review.States;

public class SurveyDisplayState : AbstractUserInterfaceStateSceneData<ISurveyUI>
{
    /// <summary>Where the user goes who leaves the survey, once they have confirmed; without it the survey has no way out.</summary>
    public SceneObject? LeaveState;
}

/// <summary>Shows the question under way on the survey screen, and hands its answer to the driver above.</summary>
public class SurveyDisplayStateInstance : AbstractUserInterfaceStateInstance<ISurveyUI, SurveyDisplayState>
{
    protected readonly SharedSurvey sharedSurvey = GetSharedData<SharedSurvey>();

    /// <summary>Closes the open help.</summary>
    protected IDisposable? popup;

    public SurveyDisplayStateInstance()
    {
        mainUI.AskNext += OnAskNext;
        mainUI.AskNextWhileError += OnAskNextWhileError;
        mainUI.AskHelp += OnAskHelp;
        mainUI.AskLeave += OnAskLeave;
        mainUI.SetLeaveAvailable(SceneData.LeaveState is not null);
        AtExit(() =>
        {
            mainUI.AskLeave -= OnAskLeave;
            mainUI.AskNext -= OnAskNext;
            mainUI.AskNextWhileError -= OnAskNextWhileError;
            mainUI.AskHelp -= OnAskHelp;
        });
        Disposables.Add(sharedSurvey.rxQuestion.Subscribe(Show));

        // Rebuilding the form brings the title and the choices into the new language, and keeps what the user had entered.
        ReceiveMessage<ReloadCultureMessage>(_ => Show(sharedSurvey.rxQuestion.Value));
        AtExit(() => popup?.Dispose());
    }

    public static string HelpTerm(QuestionType type) => type switch
    {
        QuestionType.MultipleChoice or QuestionType.YesNo or QuestionType.OneChoice or QuestionType.InputField
            or QuestionType.SimpleRate or QuestionType.MultiRate or QuestionType.SelectField or QuestionType.Emotional
            or QuestionType.EmotionalLite or QuestionType.Cognitive => $"Survey/Help/{type}",
        _ => "",
    };

    protected void OnAskNext(Answer? answer) => SendMessage(new SurveyAnswerMessage(answer));

    protected void OnAskNextWhileError() =>
        NotificationUtility.SendNotification(NotificationType.Error, "Review/Survey/AskNextWhileError");

    protected void OnAskHelp(QuestionType type)
    {
        popup?.Dispose();
        popup = GetSharedData<SharedPopups>().SmallMessageUI is { } help
            ? this.Ask(help.WithTerms("Survey/Help/Title", HelpTerm(type)), () => { })
            : null;
    }

    /// <summary>The answers given in this survey are the driver's alone, so leaving drops them; those sent before stay.</summary>
    protected void OnAskLeave()
    {
        if (SceneData.LeaveState is not { } leave)
            return;

        popup?.Dispose();
        if (GetSharedData<SharedPopups>().ConfirmUI is not { } confirmation)
        {
            ChangeState(leave);
            return;
        }

        popup = this.Ask(confirmation.WithTerms("Review/Survey/Leave/Title", "Review/Survey/Leave/Message"),
            () => ChangeState(leave), () => { });
    }

    private void Show(Question? question)
    {
        mainUI.SetQuestion(question);
        mainUI.SetStep(sharedSurvey.index, sharedSurvey.count);
    }
}
