using Services.Datas;
using Stage;

namespace Explore.UI;

/// <summary>What the card and the list show of a project.</summary>
public class ProjectData(Project project)
{
    public readonly Project project = project;
    public ProjectDisplayStatus State;
    public Texture2D? Picture;

    public string? Name => project.Name;

    public string? Id => project.Id;

    public string? Description => project.Description;

    public bool Has3dBundle => project.Has3dBundleAvailable();
}
