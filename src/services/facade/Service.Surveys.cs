using System.Reactive.Linq;
using Services.Datas;

namespace Services;

public sealed partial class Service
{
    /// <summary>Every survey that the account has sent about the project, from all pages, on the main thread.</summary>
    public IObservable<Datas.ProjectSurvey> ProjectSurveysOfRx(string? projectId, string? accountId) =>
        CollectRx(page => ProjectSurvey.GetProjectSurveyCollectionAsync(projectId, accountId, page))
            .Select(model => model.Retrive())
            .OfType<Datas.ProjectSurvey>();
}
