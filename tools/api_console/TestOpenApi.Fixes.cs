using System.Reactive.Linq;
using Agorion.Model;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// One-off repairs: each walks whole collections, mends the records in memory and writes each mended one back with a body
// that carries the mended field alone. Updates pass no cancellation: one that has started runs to its end.
public sealed partial class TestOpenApi
{
    private const int ReplacementActivityOrder = 11;

    /// <summary>Drops from every project the question ids that name no question, and any that is missing.</summary>
    internal async Task FixesQuestions()
    {
        await GetProjects();
        var questionsDict = await GetQuestions();
        foreach (var record in projects)
        {
            var count = record.Questions.RemoveAll(id => !questionsDict.ContainsKey(id?.Id ?? ""));
            if (count == 0)
                continue;

            Log.Info(string.Format("{{ count = {0}, project = {1} }}", count, record));
            var body = new ProjectProjectputSurveypostInputSurveyput
            {
                Questions = [.. record.Questions.Select(id => (IriReference)id!)],
            };
            await service.CallRx(() => service.Project.PutProjectItemAsync(record.Id, body));
        }
    }

    /// <summary>Rewrites answers to choice questions into one value per choice; reports the answers of other shapes.</summary>
    internal async Task FixesAnswers()
    {
        var questionsDict = await GetQuestions();
        await GetViewpointSurveys();
        await GetProjectSurveys();
        foreach (var survey in viewpointSurveys.Cast<AbstractSurvey>().Concat(projectSurveys))
        {
            var changed = false;
            foreach (var answer in survey.Answers)
                changed |= FixAnswer(answer, questionsDict.GetValueOrDefault(answer.Question?.Id ?? ""));
            if (!changed)
                continue;

            Log.Warning(survey);
            switch (survey)
            {
                case ViewpointSurvey viewpoint:
                    var viewpointBody = new ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput(
                        answers: [.. viewpoint.Answers.Select(answer => answer.Fill())]);
                    await service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(viewpoint.Id, viewpointBody));
                    break;
                case ProjectSurvey project:
                    var projectBody = new ProjectSurveySurveypostSurveyput(answers:
                    [
                        .. project.Answers.Select(answer => new AnswerSurveypostSurveyput(answer.Question, answer.Choices, answer.Text)),
                    ]);
                    await service.CallRx(() => service.ProjectSurvey.PutProjectSurveyItemAsync(project.Id, projectBody));
                    break;
                default:
                    throw new InvalidOperationException($"{survey} is of no kind that can be written.");
            }
        }
    }

    /// <returns>Whether the answer was rewritten.</returns>
    internal static bool FixAnswer(Services.Datas.Answer answer, Services.Datas.Question? question)
    {
        if (question is null)
            return false;

        var offered = question.Choices.Count;
        var given = answer.Choices;
        switch (question.Type)
        {
            case QuestionType.YesNo or QuestionType.InputField or QuestionType.SimpleRate:
                Assert(offered < 1, question.Type, offered);
                Assert(given.Count == 1, question.Type, given.Count);
                return false;
            case QuestionType.MultipleChoice or QuestionType.OneChoice:
                if (given.Count == offered)
                    return false;

                // Old answers held the indexes of the chosen choices.
                answer.Choices = [.. Enumerable.Range(0, offered).Select(index => given.Contains(index) ? 1f : 0f)];
                return true;
            default:
                Assert(given.Count == offered, question.Type, given.Count, offered, question.Id);
                return false;
        }
    }

    /// <summary>Points every activity whose type is gone at the one type of order 11.</summary>
    internal async Task FixesActivities()
    {
        var activityTypesDict = await GetActivityTypes();
        await GetViewpointSurveys();
        var replacement = activityTypesDict.Values.Single(type => type.Order == ReplacementActivityOrder).Id;
        foreach (var survey in viewpointSurveys)
        {
            var changed = false;
            foreach (var activity in survey.Activities.Where(activity =>
                !activityTypesDict.ContainsKey(activity.ActivityType?.Id ?? "")))
            {
                activity.ActivityType = new ActivityTypeId(replacement);
                changed = true;
            }

            if (!changed)
                continue;
            Log.Warning(survey);
            var body = new ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput(
                activities: [.. survey.Activities.Select(activity => activity.Put())]);
            await service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(survey.Id, body));
        }
    }

    /// <summary>Deletes every project whose deletion was requested. The project array lists them from then on.</summary>
    internal async Task CleanDeletingRequested()
    {
        projects = await service.CollectRx(page => service.Project.GetProjectCollectionAsync(page: page))
            .Where(model => model.DeletingRequested == true).Select(model => model.Retrive()).ToArray();
        foreach (var record in projects)
            await service.CallRx(() => service.Project.DeleteProjectItemAsync(record.Id));
    }

    /// <summary>Logs the ids and addresses of the administrators who answered the sample project's viewpoint surveys.</summary>
    /// <remarks>A survey names its account by IRI, which is looked up by the bare id that ends it.</remarks>
    internal async Task ExtractEmails()
    {
        var accountsDict = await GetAccounts();
        var seen = new HashSet<string?>();
        var text = new System.Text.StringBuilder();
        await service.CollectRx(page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(
                projectId: string.IsNullOrEmpty(project?.Id) ? null : project.Id, page: page))
            .Select(survey => new AccountId(survey.Account?.Id).Id)
            .Where(seen.Add)
            .Select(id => accountsDict[id ?? throw new InvalidOperationException("A viewpoint survey has no account.")])
            .Where(record => record.RolesFlags.HasFlag(AccountRolesFlags.ROLE_ADMIN))
            .Do(record => text.Append(record.Id).Append(", ").Append(record.Email).Append('\n'))
            .DefaultIfEmpty()
            .LastAsync();
        Log.Info(text.ToString());
    }
}
