using System.Reactive;
using System.Reactive.Linq;
using Services;
using Services.Datas;
using AccountAnswer = Agorion.Model.AnswerAccountupdate;
using AccountUpdate = Agorion.Model.AccountAccountupdate;
using FormAnswer = Review.Survey.Answer;
using ProjectAnswer = Agorion.Model.AnswerSurveypostSurveyput;
using ProjectSurveyPost = Agorion.Model.ProjectSurveySurveypostSurveyput;
using ViewpointAnswer = Agorion.Model.AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using ViewpointUpdate = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Review.States;

/// <summary>The requests that send answers. Each stores what the back end gives back in the session.</summary>
internal static class AnswerBodies
{
    /// <summary>Puts these answers, and no other field, into the account.</summary>
    public static IObservable<Unit> PutAccountAnswersRx(
        this Service service, SessionData session, IEnumerable<Answer> answers)
    {
        var account = session.Account ?? throw new InvalidOperationException("Nobody is logged in");
        var body = new AccountUpdate { Answers = [.. answers.Select(a => new AccountAnswer(a.Question, a.Choices, a.Text))] };
        return service.CallRx(() => service.Account.PutAccountItemAsync(account.Id, body))
            .Do(model => session.Account = model.Retrive()).Select(_ => Unit.Default);
    }

    /// <summary>Puts the answers and the extension record into the survey under way, which it replaces.</summary>
    public static IObservable<Unit> PutViewpointAnswersRx(this Service service, SessionData session, List<FormAnswer> answers)
    {
        var survey = session.ViewpointSurvey ?? throw new InvalidOperationException("There is no survey under way");
        var body = new ViewpointUpdate(
            extension: survey.Extension,
            answers: answers.ConvertAll(a => new ViewpointAnswer(new QuestionId(a.QuestionId), FormAnswer.GetChoices(a), a.Value)));
        return service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(survey.Id, body))
            .Do(model => session.ViewpointSurvey = model.Retrive()).Select(_ => Unit.Default);
    }

    /// <summary>Posts a new survey of the active project. What the back end makes of it is not kept.</summary>
    public static IObservable<Unit> PostProjectSurveyRx(this Service service, SessionData session, List<Answer> answers)
    {
        var body = new ProjectSurveyPost(
            account: new AccountId(session.Account?.Id),
            project: new ProjectId(session.Project?.Id),
            answers: answers.ConvertAll(a => new ProjectAnswer(a.Question, a.Choices, a.Text)));
        return service.CallRx(() => service.ProjectSurvey.PostProjectSurveyCollectionAsync(body)).Select(_ => Unit.Default);
    }
}
