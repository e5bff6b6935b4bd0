using Orvelle.States;
using Services.Datas;
using Stage;

namespace Explore.States;

/// <summary>The page from which the user set out for the active project's model.</summary>
public enum ProjectPage
{
    /// <summary>Neither: the map.</summary>
    None,
    Card,
    Detail,
}

public class BackToProjectState : AbstractStateSceneData
{
    /// <summary>The map, which opens the card itself.</summary>
    public required SceneObject MapState;

    public required SceneObject DetailState;
}

/// <summary>
/// Takes a user who gives up on the way to a project's model back to the page they set out from: its card on the map, or its
/// detail; the map when the way began elsewhere.
/// </summary>
public class BackToProjectStateInstance : AbstractStateInstanceWithSceneData<BackToProjectState>
{
    public BackToProjectStateInstance()
    {
        var explore = GetSharedData<CachedExploreDatas>();
        var project = GetSharedData<SessionData>().Project?.Id;
        var from = explore.setOutFrom;
        explore.setOutFrom = ProjectPage.None;
        if (from == ProjectPage.Detail && project is not null)
        {
            ChangeState(SceneData.DetailState);
            return;
        }

        if (from == ProjectPage.Card)
            explore.cardAsked = project;
        ChangeState(SceneData.MapState);
    }
}
