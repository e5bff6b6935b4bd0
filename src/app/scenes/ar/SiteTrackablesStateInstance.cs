using Orvelle.States;
using Services.Datas;

namespace Agorion.App.Scenery;

public class SiteTrackablesState : AbstractStateSceneData
{
    public required ArRig rig;
}

/// <summary>
/// Puts the stand-in site's marker and poster into the active project's world while it is entered, so that the on-site view
/// finds them as the trackables of a surveyed site.
/// </summary>
public class SiteTrackablesStateInstance : AbstractStateInstanceWithSceneData<SiteTrackablesState>
{
    public SiteTrackablesStateInstance()
    {
        var project = GetSharedData<SessionData>().Project!;
        var trackables = SceneData.rig.AddSiteTrackables(project.GetLocation(), project.GetPose());
        AtExit(() => trackables.DestroyNow());
    }
}
