using System.Reactive.Linq;
using Agorion.Model;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// One-off repairs: each reads whole collections afresh, mends the records in memory and writes each mended one back with a
// body that carries the mended field alone. A run never trusts what an earlier one left in the arrays: a record whose update
// failed would look mended there. Updates pass no cancellation: one that has started runs to its end.
public sealed partial class TestOpenApi
{
    private const int ReplacementActivityOrder = 11;

    /// <summary>Drops from every project the question ids that name no question, and any that is missing.</summary>
    internal Task FixesQuestions() => Reporting("Fixes Questions", FixesQuestions);

    private async Task FixesQuestions(RunReport report)
    {
        var via = service;
        var read = await ReadProjects(via);
        report.Checked = Counted(read.Records.Length, "project");
        var questions = new Decisive<Services.Datas.Question>(await ReadQuestions(via), () => ReadQuestions(via));
        var decisive = new Rereading(report.Operation, questions);
        var asking = new Asking(via);
        var questionsDict = questions.First.ById;
        foreach (var record in read.Records)
        {
            var asRead = Snapshot(QuestionsBody(record));
            List<AbstractId?> dropped = [.. record.Questions.Where(id => !questionsDict.ContainsKey(id?.Id ?? ""))];
            var count = record.Questions.RemoveAll(id => !questionsDict.ContainsKey(id?.Id ?? ""));
            if (count == 0)
                continue;

            Log.Info(string.Format("{{ count = {0}, project = {1} }}", count, record));
            var body = QuestionsBody(record);
            if (!await decisive.Alike())
                return;
            if (!await asking.AllGone(dropped, asking.QuestionGone))
                Log.Warning($"{record} names questions that the server has when asked directly, and is not written.");
            else if (!SameSent(body, asRead, QuestionsBody((await Task.Run(() => via.Project.GetProjectItemAsync(record.Id))).Retrive()!)))
                Log.Warning(ChangedSince(record));
            else
            {
                await report.Writing("write-back", "project", record, async () => await via.CallRx(() => via.Project.PutProjectItemAsync(record.Id, body)));
                report.WroteBack("project", record, $"{Counted(count, "id")} of gone questions dropped");
            }
        }
    }

    /// <summary>The update of a project that carries its question ids alone.</summary>
    private static ProjectProjectputSurveypostInputSurveyput QuestionsBody(Services.Datas.Project record) =>
        new() { Questions = [.. record.Questions.Select(id => (IriReference)id!)] };

    /// <summary>The update of a viewpoint survey that carries its activities alone.</summary>
    private static ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput ActivitiesBody(ViewpointSurvey survey) =>
        new(activities: [.. survey.Activities.Select(activity => activity.Put())]);

    /// <summary>Rewrites answers to choice questions into one value per choice; reports the answers of other shapes.</summary>
    internal Task FixesAnswers() => Reporting("Fixes Answers", FixesAnswers);

    private async Task FixesAnswers(RunReport report)
    {
        var via = service;
        var questionsDict = (await ReadQuestions(via)).ById;
        var viewpointRead = await ReadViewpointSurveys(via);
        var projectRead = await ReadProjectSurveys(via);
        report.Checked = $"{Counted(viewpointRead.Records.Length, "viewpoint survey")} and "
            + Counted(projectRead.Records.Length, "project survey");
        const string why = "answers given as indexes rewritten into one value per choice";
        foreach (var survey in viewpointRead.Records.Cast<AbstractSurvey>().Concat(projectRead.Records))
        {
            var asRead = Snapshot(AnswersOf(survey));
            var changed = false;
            foreach (var answer in survey.Answers)
                changed |= FixAnswer(answer, questionsDict.GetValueOrDefault(answer.Question?.Id ?? ""), survey);
            if (!changed)
                continue;

            Log.Warning(survey);
            if (!SameSent(asRead, asRead, AnswersOf(await ReadAgain(survey))))
            {
                Log.Warning(ChangedSince(survey));
                continue;
            }

            switch (survey)
            {
                case ViewpointSurvey viewpoint:
                    var viewpointBody = AnswersBody(viewpoint);
                    await report.Writing("write-back", "viewpoint survey", viewpoint, async () =>
                        await via.CallRx(() => via.ViewpointSurvey.PutViewpointSurveyItemAsync(viewpoint.Id, viewpointBody)));
                    report.WroteBack("viewpoint survey", viewpoint, why);
                    break;

                // Its body names each answer's question, which such an answer lacks.
                case ProjectSurvey project when project.Answers.Any(answer => string.IsNullOrEmpty(answer.Question?.Id)):
                    Log.Warning($"{project} holds an answer without a question, and cannot be written.");
                    break;
                case ProjectSurvey project:
                    var projectBody = AnswersBody(project);
                    await report.Writing("write-back", "project survey", project, async () =>
                        await via.CallRx(() => via.ProjectSurvey.PutProjectSurveyItemAsync(project.Id, projectBody)));
                    report.WroteBack("project survey", project, why);
                    break;
                default:
                    throw new InvalidOperationException($"{survey} is of no kind that can be written.");
            }
        }
    }

    /// <summary>A survey's answers, as the update of its kind carries them.</summary>
    private static object AnswersOf(AbstractSurvey survey) => survey switch
    {
        ViewpointSurvey viewpoint => AnswersBody(viewpoint),
        ProjectSurvey project => new { answers = project.Answers.Select(answer => new { answer.Question?.Id, answer.Choices, answer.Text }) },
        _ => throw new InvalidOperationException($"{survey} is of no kind that can be written."),
    };

    private async Task<AbstractSurvey> ReadAgain(AbstractSurvey survey) => survey switch
    {
        ViewpointSurvey => (await Task.Run(() => service.ViewpointSurvey.GetViewpointSurveyItemAsync(survey.Id))).Retrive()!,
        _ => (await Task.Run(() => service.ProjectSurvey.GetProjectSurveyItemAsync(survey.Id))).Retrive()!,
    };

    /// <summary>The update of a viewpoint survey that carries its answers alone.</summary>
    private static ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput AnswersBody(ViewpointSurvey survey) =>
        new(answers: [.. survey.Answers.Select(answer => answer.Fill())]);

    /// <summary>The update of a project survey that carries its answers alone. Each answer must name its question.</summary>
    private static ProjectSurveySurveypostSurveyput AnswersBody(ProjectSurvey survey) => new(answers:
    [
        .. survey.Answers.Select(answer => new AnswerSurveypostSurveyput(answer.Question, answer.Choices, answer.Text)),
    ]);

    /// <param name="owner">The survey that holds the answer, named in the report of an answer left for a person to look at.</param>
    /// <returns>Whether the answer was rewritten.</returns>
    internal static bool FixAnswer(Services.Datas.Answer answer, Services.Datas.Question? question, object? owner = null)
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

                // An answer left for a person to look at is named with its survey.
                object?[] left = owner is null ? [] : [owner];

                // Old answers held the indexes of the chosen choices, each once. A list that repeats a value holds one value
                // per choice of a question whose choices have changed since: read as indexes, it would become another answer.
                if (Assert(given.Distinct().Count() == given.Count,
                        [.. left, question.Type, given.Count, offered, question.Id, "Indexes"]))
                    return false;

                // A list of noughts and ones that are all choices of the question, such as [1, 0] for three, may as well hold
                // one value per choice of a question that had other choices then: which it is, a person must tell.
                if (Assert(given.Count == 0 || given.Any(value => value is not (0f or 1f) || value >= offered),
                        [.. left, question.Type, given.Count, offered, question.Id, "Ambiguous"]))
                    return false;
                answer.Choices = [.. Enumerable.Range(0, offered).Select(index => given.Contains(index) ? 1f : 0f)];
                return true;

            // A select field's form writes the one chosen value.
            case QuestionType.SelectField:
                Assert(given.Count == 1 || given.Count == offered, question.Type, given.Count, offered, question.Id);
                return false;
            default:
                Assert(given.Count == offered, question.Type, given.Count, offered, question.Id);
                return false;
        }
    }

    /// <summary>Points every activity whose type is gone at the one type of order 11.</summary>
    internal Task FixesActivities() => Reporting("Fixes Activities", FixesActivities);

    private async Task FixesActivities(RunReport report)
    {
        var via = service;
        var activityTypes = new Decisive<ActivityType>(await ReadActivityTypes(via), () => ReadActivityTypes(via));
        var decisive = new Rereading(report.Operation, activityTypes);
        var asking = new Asking(via);
        var activityTypesDict = activityTypes.First.ById;
        var read = await ReadViewpointSurveys(via);
        report.Checked = Counted(read.Records.Length, "viewpoint survey");
        var replacements = activityTypesDict.Values.Where(type => type.Order == ReplacementActivityOrder).ToList();
        if (replacements is not [var one])
        {
            // A listing that missed it says so, read again.
            if (!await decisive.Alike())
                return;
            throw new InvalidOperationException($"Fixes Activities writes nothing: it points the activities whose type is gone at "
                + $"the one activity type of order {ReplacementActivityOrder}, and the {activityTypesDict.Count} activity types "
                + $"listed hold {replacements.Count} of that order.");
        }

        var replacement = one.Id;
        foreach (var survey in read.Records)
        {
            var asRead = Snapshot(ActivitiesBody(survey));
            var changed = false;
            List<AbstractId?> dropped = [];
            foreach (var activity in survey.Activities.Where(activity =>
                !activityTypesDict.ContainsKey(activity.ActivityType?.Id ?? "")))
            {
                dropped.Add(activity.ActivityType);
                activity.ActivityType = new ActivityTypeId(replacement);
                changed = true;
            }

            if (!changed)
                continue;
            Log.Warning(survey);
            var body = ActivitiesBody(survey);
            if (!await decisive.Alike())
                return;
            if (!await asking.AllGone(dropped, asking.ActivityTypeGone))
                Log.Warning($"{survey} names activity types that the server has when asked directly, and is not written.");
            else if (!SameSent(body, asRead,
                    ActivitiesBody((await Task.Run(() => via.ViewpointSurvey.GetViewpointSurveyItemAsync(survey.Id))).Retrive()!)))
                Log.Warning(ChangedSince(survey));
            else
            {
                await report.Writing("write-back", "viewpoint survey", survey, async () =>
                    await via.CallRx(() => via.ViewpointSurvey.PutViewpointSurveyItemAsync(survey.Id, body)));
                report.WroteBack("viewpoint survey", survey, $"{Counted(dropped.Count, "activity", "activities")} of gone types pointed at "
                    + $"activity type {replacement}");
            }
        }
    }

    /// <summary>
    /// Deletes every project whose deletion was requested. The project array lists them while the run lasts and is empty
    /// after it, after a failed deletion too: a "Sync" would post them again as new projects, without their request. A
    /// listing that fails leaves the array as it was.
    /// </summary>
    /// <remarks>
    /// Every listed project becomes its record before any is chosen, so that one which cannot be read fails the run, as it
    /// fails every other reader of the projects, whether or not its deletion was requested.
    /// </remarks>
    internal Task CleanDeletingRequested() => Reporting("Clean Deleting Requested", CleanDeletingRequested);

    private async Task CleanDeletingRequested(RunReport report)
    {
        var listed = (await Paged(service, nameof(Services.Datas.Project),
                Whole(nameof(Services.Datas.Project), page => service.Project.GetProjectCollectionAsync(page: page))))
            .Items.Select(model => model.Retrive()!).ToArray();
        var doomed = listed.Where(record => record.DeletingRequested).ToArray();
        report.Checked = Counted(listed.Length, "project");
        projects = doomed;
        try
        {
            foreach (var record in doomed)
            {
                await report.Writing("deletion", "project", record, async () =>
                    await service.CallRx(() => service.Project.DeleteProjectItemAsync(record.Id)));
                report.Deleted("project", record, "its deletion was requested");
            }
        }
        finally
        {
            projects = [];
        }
    }

    /// <summary>Logs the ids and addresses of the administrators who answered the sample project's viewpoint surveys.</summary>
    /// <remarks>
    /// A survey names its account by IRI, which is looked up by the bare id that ends it. A survey without an account, or of
    /// an account since deleted, names nobody to write to and is passed over.
    /// </remarks>
    internal async Task ExtractEmails()
    {
        var accountsDict = await GetAccounts();
        var seen = new HashSet<string?>();
        var text = new System.Text.StringBuilder();
        var surveys = await Paged(service, nameof(ViewpointSurvey), Reported(nameof(ViewpointSurvey), page =>
            service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(
                projectId: string.IsNullOrEmpty(project?.Id) ? null : project.Id, page: page)));
        foreach (var record in surveys.Items
            .Select(survey => new AccountId(survey.Account?.Id).Id)
            .Where(id => id is not null && seen.Add(id))
            .Select(id => accountsDict.GetValueOrDefault(id!))
            .Where(record => record is not null && record.RolesFlags.HasFlag(AccountRolesFlags.ROLE_ADMIN)))
            text.Append(record!.Id).Append(", ").Append(record.Email).Append('\n');
        Log.Info(text.ToString());
    }
}
