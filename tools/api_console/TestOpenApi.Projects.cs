/*
 * Runs the single commands on projects, questions and surveys, and keeps the outcome in fields
 * that later commands build on. For each kind there is an array with the last listing and one
 * sample record: a list command fills both, and the other commands take their id or body from the
 * sample. Adding, reading and updating replace the sample with the server's answer, so a list or
 * an add normally comes before the rest. Requests go through the service field with the shared
 * cancellation token.
 */
using System.Reactive.Linq;
using Newtonsoft.Json.Linq;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// Projects, questions and both kinds of surveys: the lists' filters and orders, a project's questions out of the question
// collection, the publication workflow and the bundle's progress.
public sealed partial class TestOpenApi
{
    /// <summary>Without a question author, or an author's id, a question sorts first.</summary>
    private static readonly Comparer<AccountId?> AuthorOrder = Comparer<AccountId?>.Create(static (left, right) =>
        left is null ? right is null ? 0 : -1 : right is null ? 1 : left.CompareTo(right));

    /// <param name="owner">An account id, sent as the one filter; none lists them all.</param>
    /// <remarks>An empty collection clears the sample project, and is no failure.</remarks>
    public async Task ProjectList(string? owner)
    {
        // Pages calls this function with the number of each page it wants; the owner goes along
        // unchanged, and null sets no filter.
        var read = await Pages(nameof(Services.Datas.Project), page => service.Project.GetProjectCollectionAsync(
            ownerAccountId: owner, page: page, cancellationToken: cancellationToken));
        projects = Listed(read, [.. read.Select(model => model.Retrive()).OrderBy(record => record.Name, TextOrder)]);
        // The sample is the first record as delivered, not the first by name: if the server sends
        // Beta and then Alpha, the array starts with Alpha and the sample is Beta.
        project = read.Length > 0 ? read[0].Retrive() : null;
    }

    public async Task ProjectAdd()
    {
        // Without a sample the body is null and the request is still made, unlike in the commands
        // that need an id.
        var body = project?.Post();
        project = (await service.CallRx(() => service.Project.PostProjectCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ProjectGet()
    {
        // Read before the request, so a missing sample fails here with a null reference and
        // nothing is sent. The other commands that need an id do the same.
        var id = project!.Id;
        project = (await Single("Project", () => service.CallRx(() => service.Project.GetProjectItemAsync(id, cancellationToken)))).Retrive();
    }

    public async Task ProjectPut()
    {
        // Id and body are both fixed before the call, so the function given to CallRx does not
        // depend on the field that its answer replaces.
        var (id, body) = (project!.Id, project.Put());
        project = (await service.CallRx(() => service.Project.PutProjectItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task ProjectDel()
    {
        // The sample is kept after the deletion. It can be added again, but reading or updating it
        // would ask for the deleted id.
        var id = project!.Id;
        await service.CallRx(() => service.Project.DeleteProjectItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>Logs the bundle's progress and keeps nothing. An answer without a bundle fails.</summary>
    public async Task ProjectGetProgress()
    {
        var id = project!.Id;
        var progress = await service.CallRx(() => service.Project.ProgressProjectItemAsync(id, cancellationToken));
        // Fails before anything is logged. The doubled braces of the format print as single ones.
        var bundle = progress.Bundle ?? throw new InvalidOperationException("The answer has no bundle.");
        Log.Info(string.Format("{{ Progression = {0}, ProgressionText = {1} }}", bundle.Progression, bundle.ProgressionText));
    }

    public async Task ProjectDelImage()
    {
        // Calls the image action with null where its content would go, and keeps the project from
        // the answer as the sample.
        var id = project!.Id;
        project = (await service.CallRx(() => service.Project.ProjectImageProjectItemAsync(id, null, cancellationToken)))
            .Retrive();
    }

    public async Task ProjectDelTopview()
    {
        var id = project!.Id;
        project = (await service.CallRx(() =>
            service.Project.ProjectTopviewimageProjectItemAsync(id, null, cancellationToken))).Retrive();
    }

    public async Task ProjectPublish()
    {
        // Publishing sends an empty JSON object along with the action's name; the way back to
        // draft takes the name alone.
        var id = project!.Id;
        project = (await service.CallRx(() =>
            service.Project.PublishProjectItemAsync(id, "publish", new JObject(), cancellationToken))).Retrive();
    }

    public async Task ProjectDraft()
    {
        var id = project!.Id;
        project = (await service.CallRx(() => service.Project.DraftProjectItemAsync(id, "draft", cancellationToken)))
            .Retrive();
    }

    /// <param name="owner">An author's account id, sent as the one filter; none lists them all.</param>
    public async Task QuestionList(string? owner)
    {
        var read = await Pages(nameof(Question), page => service.Question.GetQuestionCollectionAsync(
            authorAccountId: owner, page: page, cancellationToken: cancellationToken));
        // Sorts by author with the authorless first, then active before inactive, then by order
        // and context. Each later key decides just among equals of the earlier ones.
        questions = Listed<Question>(read,
        [
            .. read.Select(model => model.Retrive())
                .OrderBy(record => record.AuthorAccount, AuthorOrder)
                .ThenByDescending(record => record.IsActive)
                .ThenBy(record => record.Order)
                .ThenBy(record => record.Context),
        ]);
        // Where the listing gives no first record the old sample stays, whereas ProjectList clears
        // its own. The sample follows the order of delivery, not the sorted array.
        question = FirstOf(read)?.Retrive() ?? question;
    }

    public async Task QuestionAdd()
    {
        var body = question?.Post();
        question = (await service.CallRx(() => service.Question.PostQuestionCollectionAsync(body, cancellationToken))).Retrive();
    }

    /// <remarks>The dates are those of the answer: a question's record does not carry them.</remarks>
    public async Task QuestionGet()
    {
        var id = question!.Id;
        // The answer is held in its own variable, because its dates are lost once it is turned
        // into a record.
        var read = await Single("Question", () => service.CallRx(() => service.Question.GetQuestionItemAsync(id, cancellationToken)));
        question = read.Retrive();
        LogDates(read.CreatedAt, read.UpdatedAt);
    }

    public async Task QuestionPut()
    {
        var (id, body) = (question!.Id, question.Put());
        question = (await service.CallRx(() => service.Question.PutQuestionItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task QuestionDel()
    {
        var id = question!.Id;
        await service.CallRx(() => service.Question.DeleteQuestionItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>
    /// The sample project's questions, each once, in the project's order, out of the question collection. An id that the
    /// collection lacks is logged as a warning and left out, so the array stays a sound cache for the loaders and for "Sync".
    /// </summary>
    public async Task QuestionListProj()
    {
        // Comes before the checks of the sample, so the collection is read even when there is no
        // sample project. Those checks throw before the questions array is touched.
        var known = await GetQuestions();
        var sample = project ?? throw new InvalidOperationException("There is no sample project.");
        var ids = sample.Questions ?? throw new InvalidOperationException($"{sample} has no question list.");
        var found = new List<Question>();
        foreach (var id in ids)
        {
            // An entry without an id is looked up as an empty string, since a null key would
            // throw, and is logged as "(none)". For the ids a, b, a, x with x unknown, the result
            // is a, b and one warning.
            if (known.GetValueOrDefault(id?.Id ?? "") is not { } record)
                Log.Warning($"Question {id?.Id ?? "(none)"} of {sample} is unknown.");
            else if (!found.Contains(record))
                found.Add(record);
        }

        // Replaces whatever listing the array held, so after this command it covers one project's
        // questions and not the collection.
        questions = [.. found];
    }

    /// <param name="projectId">Sent as the one filter; none lists them all.</param>
    public async Task ProjectSurveyList(string? projectId)
    {
        var read = await Pages(nameof(ProjectSurvey), page => service.ProjectSurvey.GetProjectSurveyCollectionAsync(
            projectId: projectId, page: page, cancellationToken: cancellationToken));
        // The array runs from the latest update to the oldest, while the sample below is the first
        // record delivered, which need not be the latest.
        projectSurveys = Listed(read, [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)]);
        projectSurvey = FirstOf(read)?.Retrive() ?? projectSurvey;
    }

    public async Task ProjectSurveyAdd()
    {
        // With no sample a null body is sent. Otherwise the answer takes the sample's place, so
        // the commands that follow use the id that the server returned.
        var body = projectSurvey?.Post();
        projectSurvey = (await service.CallRx(() =>
            service.ProjectSurvey.PostProjectSurveyCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ProjectSurveyGet()
    {
        var id = projectSurvey!.Id;
        projectSurvey = (await Single("ProjectSurvey", () => service.CallRx(() => service.ProjectSurvey.GetProjectSurveyItemAsync(id, cancellationToken)))).Retrive();
        // A survey's record carries its dates, so they are read from the new sample and not from
        // the raw answer as for a question.
        LogDates(projectSurvey.CreatedAt, projectSurvey.UpdatedAt);
    }

    public async Task ProjectSurveyPut()
    {
        var (id, body) = (projectSurvey!.Id, projectSurvey.Put());
        projectSurvey = (await service.CallRx(() =>
            service.ProjectSurvey.PutProjectSurveyItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task ProjectSurveyDel()
    {
        // The deleted survey stays the sample, as with projects.
        var id = projectSurvey!.Id;
        await service.CallRx(() => service.ProjectSurvey.DeleteProjectSurveyItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <param name="projectId">Sent as the one filter; none lists them all.</param>
    public async Task ViewpointSurveyList(string? projectId)
    {
        // The project id is the one filter here too; null asks for the surveys of all projects.
        var read = await Pages(nameof(ViewpointSurvey), page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(
            projectId: projectId, page: page, cancellationToken: cancellationToken));
        viewpointSurveys = Listed(read, [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)]);
        // An empty listing empties the array but leaves the earlier sample, so the item commands
        // may still act on a survey that the listing does not hold.
        viewpointSurvey = FirstOf(read)?.Retrive() ?? viewpointSurvey;
    }

    public async Task ViewpointSurveyAdd()
    {
        var body = viewpointSurvey?.Post();
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.PostViewpointSurveyCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ViewpointSurveyGet()
    {
        // Throws without a sample, before any request. The dates logged at the end are those of
        // the fresh record.
        var id = viewpointSurvey!.Id;
        viewpointSurvey = (await Single("ViewpointSurvey", () => service.CallRx(() => service.ViewpointSurvey.GetViewpointSurveyItemAsync(id, cancellationToken)))).Retrive();
        LogDates(viewpointSurvey.CreatedAt, viewpointSurvey.UpdatedAt);
    }

    public async Task ViewpointSurveyPut()
    {
        // The body is a picture of the sample at this moment; the answer then replaces it,
        // including whatever the server set itself.
        var (id, body) = (viewpointSurvey!.Id, viewpointSurvey.Put());
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.PutViewpointSurveyItemAsync(id, body, cancellationToken))).Retrive();
    }

    public async Task ViewpointSurveyDel()
    {
        var id = viewpointSurvey!.Id;
        await service.CallRx(() => service.ViewpointSurvey.DeleteViewpointSurveyItemAsync(id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>
    /// Prints the dates in the current culture's format, inside one pair of literal braces.
    /// </summary>
    private static void LogDates(DateTime createdAt, DateTime updatedAt) =>
        Log.Info(string.Format("{{ CreatedAt = {0}, UpdatedAt = {1} }}", createdAt, updatedAt));
}
