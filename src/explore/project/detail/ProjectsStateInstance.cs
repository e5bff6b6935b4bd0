using General.States;
using Orvelle.UI;
using Stage;

namespace Explore.States;

public interface IProjectsUI : IUserInterface;

public class ProjectsUI : UserInterface, IProjectsUI;

public class ProjectsState : AbstractWaitState
{
    public required SceneObject projectDetailState;
    public SceneObject? consultationsState;
}

/// <summary>Leads straight on to the detail, so it needs an active project.</summary>
public class ProjectsStateInstance : AbstractWaitStateInstance<ProjectsState>
{
    public ProjectsStateInstance() => ChangeState(SceneData.projectDetailState);

    protected override void Leave() => ChangeState(SceneData.projectDetailState);
}
