using Orvelle.States;
using Stage;

namespace Launcher.States;

public class CheckInitialReviewState : AbstractStateSceneData
{
    public SceneObject NeedRevieweState = null!;
}

/// <summary>Always leads to the initial review.</summary>
public class CheckInitialReviewStateInstance : AbstractStateInstanceWithSceneData<CheckInitialReviewState>
{
    public CheckInitialReviewStateInstance() => LoadNeedReviewState();

    private void LoadNeedReviewState() => ChangeState(SceneData.NeedRevieweState);
}
