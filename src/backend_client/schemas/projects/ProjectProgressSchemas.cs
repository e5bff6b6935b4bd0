namespace Agorion.Model;

/// <summary>How far the back end has got with the bundle of a project.</summary>
public sealed class ProjectProjectprogress(ProjectBundleProjectprogress? bundle = null) : SchemaModel<ProjectProjectprogress>
{
    public ProjectBundleProjectprogress? Bundle { get; set; } = bundle;
}

public sealed class ProjectBundleProjectprogress(int progression = 0, string? progressionText = null, string? state = null)
    : SchemaModel<ProjectBundleProjectprogress>
{
    public int Progression { get; set; } = progression;
    public string? ProgressionText { get; set; } = progressionText;
    public string? State { get; set; } = state;
}
