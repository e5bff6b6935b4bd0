using Orvelle.States;
using Orvelle.UI;
using Stage;

namespace Explore.States;

public interface IProjectConsultationsUI : IUserInterface;

public class ProjectConsultationsUI : UserInterface, IProjectConsultationsUI;

public class ProjectConsultationsState : AbstractStateSceneData
{
    /// <summary>The map, which opens the list of its projects once it has them.</summary>
    public SceneObject ExploreState = null!;
}

/// <summary>Leads to the list of the projects on the map, where each opens its card.</summary>
public class ProjectConsultationsStateInstance : AbstractStateInstanceWithSceneData<ProjectConsultationsState>
{
    public ProjectConsultationsStateInstance()
    {
        GetSharedData<CachedExploreDatas>().isListAsked = true;
        ChangeState(SceneData.ExploreState);
    }
}
