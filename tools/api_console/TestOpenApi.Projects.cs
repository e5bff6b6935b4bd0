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
        var read = await Pages(page => service.Project.GetProjectCollectionAsync(
            ownerAccountId: owner, page: page, cancellationToken: cancellationToken));
        projects = [.. read.Select(model => model.Retrive()).OrderBy(record => record.Name, TextOrder)];
        project = read.Length > 0 ? read[0].Retrive() : null;
    }

    public async Task ProjectAdd()
    {
        var body = project?.Post();
        project = (await service.CallRx(() => service.Project.PostProjectCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ProjectGet() =>
        project = (await service.CallRx(() => service.Project.GetProjectItemAsync(project!.Id, cancellationToken))).Retrive();

    public async Task ProjectPut()
    {
        var body = project!.Put();
        project = (await service.CallRx(() => service.Project.PutProjectItemAsync(project!.Id, body, cancellationToken)))
            .Retrive();
    }

    public async Task ProjectDel()
    {
        await service.CallRx(() => service.Project.DeleteProjectItemAsync(project!.Id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>Logs the bundle's progress and keeps nothing. An answer without a bundle fails.</summary>
    public async Task ProjectGetProgress()
    {
        var progress = await service.CallRx(() => service.Project.ProgressProjectItemAsync(project!.Id, cancellationToken));
        var bundle = progress.Bundle ?? throw new InvalidOperationException("The answer has no bundle.");
        Log.Info(string.Format("{{ Progression = {0}, ProgressionText = {1} }}", bundle.Progression, bundle.ProgressionText));
    }

    public async Task ProjectDelImage() => project = (await service.CallRx(() =>
        service.Project.ProjectImageProjectItemAsync(project!.Id, null, cancellationToken))).Retrive();

    public async Task ProjectDelTopview() => project = (await service.CallRx(() =>
        service.Project.ProjectTopviewimageProjectItemAsync(project!.Id, null, cancellationToken))).Retrive();

    public async Task ProjectPublish() => project = (await service.CallRx(() =>
        service.Project.PublishProjectItemAsync(project!.Id, "publish", new JObject(), cancellationToken))).Retrive();

    public async Task ProjectDraft() => project = (await service.CallRx(() =>
        service.Project.DraftProjectItemAsync(project!.Id, "draft", cancellationToken))).Retrive();

    /// <param name="owner">An author's account id, sent as the one filter; none lists them all.</param>
    public async Task QuestionList(string? owner)
    {
        var read = await Pages(page => service.Question.GetQuestionCollectionAsync(
            authorAccountId: owner, page: page, cancellationToken: cancellationToken));
        questions =
        [
            .. read.Select(model => model.Retrive())
                .OrderBy(record => record.AuthorAccount, AuthorOrder)
                .ThenByDescending(record => record.IsActive)
                .ThenBy(record => record.Order)
                .ThenBy(record => record.Context),
        ];
        question = FirstOf(read).Retrive();
    }

    public async Task QuestionAdd()
    {
        var body = question?.Post();
        question = (await service.CallRx(() => service.Question.PostQuestionCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task QuestionGet()
    {
        question = (await service.CallRx(() => service.Question.GetQuestionItemAsync(question!.Id, cancellationToken)))
            .Retrive();
        LogDates(question.CreatedAt, question.UpdatedAt);
    }

    public async Task QuestionPut()
    {
        var body = question!.Put();
        question = (await service.CallRx(() => service.Question.PutQuestionItemAsync(question!.Id, body, cancellationToken)))
            .Retrive();
    }

    public async Task QuestionDel()
    {
        await service.CallRx(() => service.Question.DeleteQuestionItemAsync(question!.Id, cancellationToken));
        Log.Info("OK");
    }

    /// <summary>
    /// The sample project's questions, in the project's order, out of the question collection. An id that the collection
    /// lacks leaves an empty entry in its place.
    /// </summary>
    public async Task QuestionListProj()
    {
        var known = await GetQuestions();
        var ids = (project ?? throw new InvalidOperationException("There is no sample project.")).Questions
            ?? throw new InvalidOperationException($"{project} has no question list.");
        questions = [.. ids.Select(id => known.GetValueOrDefault(id?.Id ?? "")!)];
    }

    /// <param name="projectId">Sent as the one filter; none lists them all.</param>
    public async Task ProjectSurveyList(string? projectId)
    {
        var read = await Pages(page => service.ProjectSurvey.GetProjectSurveyCollectionAsync(
            projectId: projectId, page: page, cancellationToken: cancellationToken));
        projectSurveys = [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)];
        projectSurvey = FirstOf(read).Retrive();
    }

    public async Task ProjectSurveyAdd()
    {
        var body = projectSurvey?.Post();
        projectSurvey = (await service.CallRx(() =>
            service.ProjectSurvey.PostProjectSurveyCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ProjectSurveyGet()
    {
        projectSurvey = (await service.CallRx(() =>
            service.ProjectSurvey.GetProjectSurveyItemAsync(projectSurvey!.Id, cancellationToken))).Retrive();
        LogDates(projectSurvey.CreatedAt, projectSurvey.UpdatedAt);
    }

    public async Task ProjectSurveyPut()
    {
        var body = projectSurvey!.Put();
        projectSurvey = (await service.CallRx(() =>
            service.ProjectSurvey.PutProjectSurveyItemAsync(projectSurvey!.Id, body, cancellationToken))).Retrive();
    }

    public async Task ProjectSurveyDel()
    {
        await service.CallRx(() => service.ProjectSurvey.DeleteProjectSurveyItemAsync(projectSurvey!.Id, cancellationToken));
        Log.Info("OK");
    }

    /// <param name="projectId">Sent as the one filter; none lists them all.</param>
    public async Task ViewpointSurveyList(string? projectId)
    {
        var read = await Pages(page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(
            projectId: projectId, page: page, cancellationToken: cancellationToken));
        viewpointSurveys = [.. read.Select(model => model.Retrive()).OrderByDescending(record => record.UpdatedAt)];
        viewpointSurvey = FirstOf(read).Retrive();
    }

    public async Task ViewpointSurveyAdd()
    {
        var body = viewpointSurvey?.Post();
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.PostViewpointSurveyCollectionAsync(body, cancellationToken))).Retrive();
    }

    public async Task ViewpointSurveyGet()
    {
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.GetViewpointSurveyItemAsync(viewpointSurvey!.Id, cancellationToken))).Retrive();
        LogDates(viewpointSurvey.CreatedAt, viewpointSurvey.UpdatedAt);
    }

    public async Task ViewpointSurveyPut()
    {
        var body = viewpointSurvey!.Put();
        viewpointSurvey = (await service.CallRx(() =>
            service.ViewpointSurvey.PutViewpointSurveyItemAsync(viewpointSurvey!.Id, body, cancellationToken))).Retrive();
    }

    public async Task ViewpointSurveyDel()
    {
        await service.CallRx(() =>
            service.ViewpointSurvey.DeleteViewpointSurveyItemAsync(viewpointSurvey!.Id, cancellationToken));
        Log.Info("OK");
    }

    private static void LogDates(DateTime createdAt, DateTime updatedAt) =>
        Log.Info(string.Format("{{ CreatedAt = {0}, UpdatedAt = {1} }}", createdAt, updatedAt));
}
