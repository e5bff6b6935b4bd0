using General.States;
using Stage;

namespace Explore.States;

public class DownloadSurveyState : AbstractWaitProjectState
{
    public required SceneObject NextState;
    public SceneObject? ErrorState;
}

/// <summary>Only moves on: a project's survey comes with the project and the reference lists.</summary>
public class DownloadSurveyStateInstance : AbstractWaitProjectStateInstance<DownloadSurveyState>
{
    public DownloadSurveyStateInstance() => ChangeState(SceneData.NextState);

    protected override string WaitMessageTerm => "Loading/Survey/Download";

    protected override void Leave() => ChangeState(SceneData.NextState);
}
