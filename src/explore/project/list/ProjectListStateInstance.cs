/*
 * Fills the list page with the projects whose ids come in the state's parameters, and turns the
 * page's events into state changes. ParametersFor stores the ids under the key that the
 * constructor reads, so enter this state with its result.
 */
using Explore.UI;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Thumbnails.SharedData;

namespace Explore.States;

public class ProjectListState : AbstractUserInterfaceStateSceneData<IProjectListUI>
{
    public required SceneObject BackState;
    public required SceneObject ProjectPresentationState;
}

/// <summary>Lists the projects of a cluster, so that the user can open one.</summary>
public class ProjectListStateInstance : AbstractUserInterfaceStateInstance<IProjectListUI, ProjectListState>
{
    private const string IdsParameter = "ProjectsIds";

    public ProjectListStateInstance()
    {
        this.SuspendMapGestures();
        var sharedThumbnails = GetSharedData<SharedThumbnails>();
        // OfType drops the nulls, so three ids of which one gives no cached project make two rows.
        mainUI.SetProjectData(Parameters.Get<List<string>>(IdsParameter)
            .Select(GetSharedData<CachedExploreDatas>().GetCachedProject)
            .OfType<Project>()
            .Select(project => new ProjectData(project) { Picture = sharedThumbnails.GetTexture(project.ImageId) }));
        mainUI.AskOpenOneProject += OnAskOpenOneProject;
        // Taken off at exit, or the page would go on calling a state that has been left.
        AtExit(() => mainUI.AskOpenOneProject -= OnAskOpenOneProject);
        mainUI.AskBack += OnAskBack;
        AtExit(() => mainUI.AskBack -= OnAskBack);
    }

    /// <summary>
    /// The list type must match the one the constructor asks for.
    /// </summary>
    public static StateChange ParametersFor(IEnumerable<string> projectIds) =>
        StateChange.Parameters.Add(IdsParameter, projectIds.ToList());

    private void OnAskOpenOneProject(string? projectId) =>
        ChangeState(SceneData.ProjectPresentationState, ProjectPresentationStateInstance.ParametersFor(projectId));

    private void OnAskBack() => ChangeState(SceneData.BackState);
}
