using Orvelle.States;
using Stage;

namespace Launcher.States;

public class CheckInitialReviewState : AbstractStateSceneData
{
    public required SceneObject NeedRevieweState;

    // Authored for the review's other outcomes; the check always asks for the review, so these are not followed.
    public SceneObject? ReviewDoneState;
    public SceneObject? NoBundleState;
    public bool DebugNeedReview;
}

/// <summary>Always leads to the initial review.</summary>
public class CheckInitialReviewStateInstance : AbstractStateInstanceWithSceneData<CheckInitialReviewState>
{
    public CheckInitialReviewStateInstance() => LoadNeedReviewState();

    private void LoadNeedReviewState() => ChangeState(SceneData.NeedRevieweState);
}
