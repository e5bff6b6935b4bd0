using Services.Datas;
using ServicesLocal.Datas;
using FormAnswer = Review.Survey.Answer;

namespace Review.States;

public class UploadProjectSurveyState : AbstractUploadAnswersState;

/// <summary>Posts a new survey of the active project, with the answers and all of those that the account holds.</summary>
public class UploadProjectSurveyStateInstance : AbstractUploadAnswersStateInstance<UploadProjectSurveyState>
{
    protected readonly Services.Service service = GetSharedData<SharedUrls>().service;
    protected readonly List<Answer> projectAnswers;

    public UploadProjectSurveyStateInstance()
    {
        projectAnswers = [.. Parameters.Get<IEnumerable<FormAnswer?>>("Answers").OfType<FormAnswer>()
            .Select(answer => answer.ToRecord())
            .Concat(sessionData.Account?.Answers ?? [])];
        Upload(projectAnswers.Count > 0 ? new UnsentItem { Kind = UnsentKind.ProjectSurvey, Answers = projectAnswers } : null);
    }
}
