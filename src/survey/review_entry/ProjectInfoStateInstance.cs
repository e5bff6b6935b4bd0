using FirstReview.UI;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Thumbnails.SharedData;

namespace FirstReview.States;

public class ProjectInfoState : AbstractUserInterfaceStateSceneData<IProjectInfoUI>
{
    /// <summary>The model.</summary>
    public required SceneObject NextState;

    /// <summary>Where the flow goes when there is no model file to download for this platform.</summary>
    public required SceneObject NoModelState;

    /// <summary>Where Back leads; without it the screen offers none.</summary>
    public SceneObject? BackState;
}

/// <summary>Introduces the active project, and goes on to its model.</summary>
public class ProjectInfoStateInstance : AbstractUserInterfaceStateInstance<IProjectInfoUI, ProjectInfoState>
{
    protected readonly SessionData sessionData = GetSharedData<SessionData>();

    public ProjectInfoStateInstance()
    {
        if (sessionData.Project is not { } project)
        {
            Log.Error("Current project is null");
            ChangeState(SceneData.NoModelState);
            return;
        }

        bool hasModel = project.Has3dBundleAvailable();
        mainUI.SetProjectInfo(new ProjectData
        {
            Title = project.Name,
            Description = project.Description,
            Picture = GetSharedData<SharedThumbnails>().GetTexture(project.ImageId),
            Has3D = hasModel,
        });

        // The modes are those of a model; without one none is offered.
        mainUI.SetModelAvailablePart(hasModel ? project.ViewmodesFlags : 0);
        mainUI.AskNext += OnAskNext;
        mainUI.AskBack += OnAskBack;
        mainUI.SetBackAvailable(SceneData.BackState is not null);
        AtExit(() =>
        {
            mainUI.AskNext -= OnAskNext;
            mainUI.AskBack -= OnAskBack;
        });
    }

    private void OnAskBack()
    {
        if (SceneData.BackState is { } back)
            ChangeState(back);
    }

    private void OnAskNext() =>
        ChangeState(sessionData.Project?.Bundle3d?.AndroidBundleFile == null ? SceneData.NoModelState : SceneData.NextState);
}
