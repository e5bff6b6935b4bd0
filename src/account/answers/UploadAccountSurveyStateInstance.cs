using General.States;
using Notifications;
using Services.Datas;
using Stage;
using FormAnswer = Review.Survey.Answer;

namespace AppUser.States;

public class UploadAccountSurveyState : AbstractWaitProjectState
{
    public required SceneObject NextState;
}

/// <summary>Sends a survey's answers as the account's. Unlike the review's upload, it merges in no earlier ones.</summary>
public class UploadAccountSurveyStateInstance : AbstractWaitProjectStateInstance<UploadAccountSurveyState>
{
    public UploadAccountSurveyStateInstance()
    {
        var accountAnswers = Parameters.Get<IEnumerable<FormAnswer?>>("Answers").OfType<FormAnswer>()
            .Select(answer => answer.ToRecord())
            .ToList();
        var upload = GetSharedData<SharedUrls>().service.PutAnswersRx(sessionData, sessionData.Account!, accountAnswers);
        Disposables.Add(upload.Subscribe(OnSaved, OnError));
    }

    protected override string WaitMessageTerm => "Loading/Survey/UploadMessage";

    /// <summary>
    /// Goes on as a failure does, but says nothing: the answers may still reach the server. Their editor shows what the
    /// server holds the next time it is opened.
    /// </summary>
    protected override void Leave() => GoOn();

    private void OnSaved(Account? account)
    {
        sessionData.Account = account;
        GoOn();
    }

    private void OnError(Exception error)
    {
        Log.Exception(error);
        NotificationUtility.SendNotification(NotificationType.Error, "Error/DefaultMessage");
        GoOn();
    }

    private void GoOn()
    {
        SendMessage(new QuestionUpdated());
        ChangeState(SceneData.NextState);
    }
}
