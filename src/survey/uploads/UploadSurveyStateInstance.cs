using Services.Datas;
using ServicesLocal.Datas;
using Stage;
using FormAnswer = Review.Survey.Answer;

namespace Review.States;

public class UploadSurveyState : AbstractUploadAnswersState;

/// <summary>
/// Sends the answers of a survey taken in the model: those about the account into the account, then all of them into the
/// survey under way, which it marks completed. A picture and placed points of that survey that could not be sent before go
/// first.
/// </summary>
public class UploadSurveyStateInstance : AbstractUploadAnswersStateInstance<UploadSurveyState>
{
    public UploadSurveyStateInstance()
    {
        var given = Parameters.Get<IEnumerable<FormAnswer?>>("Answers").OfType<FormAnswer>().ToList();
        var survey = sessionData.ViewpointSurvey;
        if (given.Count > 0 && survey?.Id is null)
            Log.Warning("The answers have no survey to go to");

        var accountAnswers = given.Where(answer => answer.questionContext == QuestionContext.Account).Select(Record).ToList();
        var keptOfSurvey = UnsentStore.Load(Owner).FindAll(item =>
            item.Kind is UnsentKind.Picture or UnsentKind.ViewpointPoints && item.SurveyId is { } id && id == survey?.Id);
        Upload([
            .. keptOfSurvey.OrderBy(item => !item.IsPicture),
            accountAnswers.Count > 0 ? new UnsentItem { Kind = UnsentKind.AccountAnswers, Answers = accountAnswers } : null,
            given.Count > 0 && survey?.Id is { } surveyId ? Completed(survey, surveyId, given.ConvertAll(Record)) : null]);
    }

    private static Answer Record(FormAnswer answer) => new()
    {
        Question = new QuestionId(answer.QuestionId),
        Choices = FormAnswer.GetChoices(answer),
        Text = answer.Value,    // left out when null, where the other uploads send ""
    };

    private static UnsentItem Completed(ViewpointSurvey survey, string id, List<Answer> answers)
    {
        survey.CompleatedAt = DateTime.Now;
        return new UnsentItem { Kind = UnsentKind.ViewpointAnswers, SurveyId = id, Answers = answers, Extension = survey.Extension };
    }
}
