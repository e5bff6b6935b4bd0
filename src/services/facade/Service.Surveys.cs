using System.Reactive.Linq;
using Services.Datas;

namespace Services;

public sealed partial class Service
{
    /// <summary>
    /// Whether the account has sent a survey of the project, on the main thread. One page is read, and nothing is asked
    /// without both ids.
    /// </summary>
    public IObservable<bool> HasProjectSurveyRx(string? projectId, string? accountId) =>
        string.IsNullOrEmpty(projectId) || string.IsNullOrEmpty(accountId)
            ? Observable.Return(false)
            : CallRx(() => ProjectSurvey.GetProjectSurveyCollectionAsync(projectId, accountId, 1))
                .Select(surveys => surveys is { Count: > 0 });

    /// <summary>Every survey that the account has sent about the project, from all pages, on the main thread.</summary>
    public IObservable<Datas.ProjectSurvey> ProjectSurveysOfRx(string? projectId, string? accountId) =>
        CollectRx(page => ProjectSurvey.GetProjectSurveyCollectionAsync(projectId, accountId, page))
            .Select(model => model.Retrive())
            .OfType<Datas.ProjectSurvey>();
}
