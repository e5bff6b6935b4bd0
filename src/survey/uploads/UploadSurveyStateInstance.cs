using Services;
using Services.Datas;
using FormAnswer = Review.Survey.Answer;

namespace Review.States;

public class UploadSurveyState : AbstractUploadAnswersState;

/// <summary>
/// Sends the answers of a survey taken in the model: those about the account into the account, then all of them into the
/// survey under way, which it marks completed.
/// </summary>
public class UploadSurveyStateInstance : AbstractUploadAnswersStateInstance<UploadSurveyState>
{
    public UploadSurveyStateInstance()
    {
        var answers = Parameters.Get<IEnumerable<FormAnswer?>>("Answers").OfType<FormAnswer>().ToList();
        var service = GetSharedData<SharedUrls>().service;
        var accountAnswers = answers.Where(answer => answer.questionContext == QuestionContext.Account)
            .Select(answer => new Answer
            {
                Question = new QuestionId(answer.QuestionId),
                Choices = FormAnswer.GetChoices(answer),
                Text = answer.Value,    // left out when null, where the other uploads send ""
            })
            .ToList();
        Upload(
            accountAnswers.Count > 0 ? () => service.PutAccountAnswersRx(sessionData, accountAnswers) : null,
            answers.Count > 0 ? () => Complete(service, answers) : null);
    }

    private IObservable<System.Reactive.Unit> Complete(Service service, List<FormAnswer> answers)
    {
        var survey = sessionData.ViewpointSurvey ?? throw new InvalidOperationException("There is no survey under way");
        survey.CompleatedAt = DateTime.Now;
        return service.PutViewpointAnswersRx(sessionData, answers);
    }
}
