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

namespace Review.States;

public class SurveyDisplayState : AbstractUserInterfaceStateSceneData<ISurveyUI>;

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
        AtExit(() =>
        {
            mainUI.AskNext -= OnAskNext;
            mainUI.AskNextWhileError -= OnAskNextWhileError;
            mainUI.AskHelp -= OnAskHelp;
        });
        Disposables.Add(sharedSurvey.rxQuestion.Subscribe(Show));

        // Rebuilding the form brings the title into the new language, and drops what the user had entered.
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

    private void Show(Question? question)
    {
        mainUI.SetQuestion(question);
        mainUI.SetStep(sharedSurvey.index, sharedSurvey.count);
    }
}
