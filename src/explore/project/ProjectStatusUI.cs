/*
 * Translates a project's display status into the one part of a screen that tells it, for the
 * screens that derive from it.
 */
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace Explore.UI;

/// <summary>A screen that tells a project's status by showing one of five parts.</summary>
public abstract class ProjectStatusUI : UserInterface
{
    public SceneObject DiscoverLabel = null!;
    public SceneObject ContributeLabel = null!;
    public SceneObject InCreationPart = null!;
    public SceneObject CommingSoonPart = null!;
    public SceneObject ClosedPart = null!;

    /// <summary>
    /// Sets all five parts on each call, so nothing of an earlier status remains. The user's own
    /// project shares the label of an open survey; a status not named here hides everything.
    /// </summary>
    protected void ShowStatus(ProjectDisplayStatus status)
    {
        DiscoverLabel.SetActive(status is ProjectDisplayStatus.AvailableWithoutSurvey);
        ContributeLabel.SetActive(status is ProjectDisplayStatus.MyProject or ProjectDisplayStatus.SurveyOpen);
        InCreationPart.SetActive(status is ProjectDisplayStatus.Draft);
        CommingSoonPart.SetActive(status is ProjectDisplayStatus.SurveyCommingSoon);
        ClosedPart.SetActive(status is ProjectDisplayStatus.SurveyClosed);
    }
}
