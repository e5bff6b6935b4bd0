using System.Reactive;
using System.Reactive.Linq;
using Services;
using Services.Datas;
using AccountAnswer = Agorion.Model.AnswerAccountupdate;
using AccountUpdate = Agorion.Model.AccountAccountupdate;
using ProjectAnswer = Agorion.Model.AnswerSurveypostSurveyput;
using ProjectSurveyPost = Agorion.Model.ProjectSurveySurveypostSurveyput;
using ViewpointAnswer = Agorion.Model.AnswerInputSurveyputActivityinputLandmarkinputCoordinatesinput;
using ViewpointUpdate = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Review.States;

/// <summary>The requests that send answers. Each stores what the back end gives back in the session.</summary>
internal static class AnswerBodies
{
    /// <summary>Puts these answers, and no other field, into the account, which the session then holds as the back end gives it.</summary>
    public static IObservable<Unit> PutAccountAnswersRx(
        this Service service, SessionData session, IEnumerable<Answer> answers)
    {
        var account = session.Account ?? throw new InvalidOperationException("Nobody is logged in");
        var body = new AccountUpdate { Answers = [.. answers.Select(a => new AccountAnswer(a.Question, a.Choices, a.Text))] };
        return service.CallRx(() => service.Account.PutAccountItemAsync(account.Id, body))
            .Do(model =>
            {
                // A send whose wait was left may land after a sign-out, which it must not undo.
                if (session.Account?.Id == account.Id)
                    session.Account = model.Retrive();
            })
            .Select(_ => Unit.Default);
    }

    /// <summary>
    /// Puts the answers and the extension record into a viewpoint survey. When it is the survey under way, the back end's answer
    /// replaces it in the session.
    /// </summary>
    public static IObservable<Unit> PutViewpointAnswersRx(
        this Service service, SessionData session, string surveyId, List<Answer> answers, string? extension)
    {
        var body = new ViewpointUpdate(
            extension: extension, answers: answers.ConvertAll(a => new ViewpointAnswer(a.Question, a.Choices, a.Text)));
        return service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(surveyId, body))
            .Do(model =>
            {
                if (session.ViewpointSurveyId == surveyId)
                    session.ViewpointSurvey = model.Retrive();
            })
            .Select(_ => Unit.Default);
    }

    /// <summary>
    /// Puts the placed activities, or the landmark, into a viewpoint survey; a field left null is not sent. When it is the survey
    /// under way, the back end's answer replaces it in the session.
    /// </summary>
    public static IObservable<Unit> PutViewpointPointsRx(
        this Service service, SessionData session, string surveyId, List<SurveyActivity>? activities, SurveyLandmark? landmark)
    {
        var body = new ViewpointUpdate(activities: activities?.ConvertAll(activity => activity.Put()), landmark: landmark?.Put());
        return service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(surveyId, body))
            .Do(model =>
            {
                if (session.ViewpointSurveyId == surveyId)
                    session.ViewpointSurvey = model.Retrive();
            })
            .Select(_ => Unit.Default);
    }

    /// <summary>Posts a new survey of the project. What the back end makes of it is not kept.</summary>
    public static IObservable<Unit> PostProjectSurveyRx(this Service service, string accountId, string? projectId, List<Answer> answers)
    {
        var body = new ProjectSurveyPost(
            account: new AccountId(accountId),
            project: new ProjectId(projectId),
            answers: answers.ConvertAll(a => new ProjectAnswer(a.Question, a.Choices, a.Text)));
        return service.CallRx(() => service.ProjectSurvey.PostProjectSurveyCollectionAsync(body)).Select(_ => Unit.Default);
    }
}
