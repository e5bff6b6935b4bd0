/*
 * Pairs a project with what its map marker needs, and leaves the logo and state for other code to
 * fill in.
 */
using Orvelle.Sensors;
using Services.Datas;
using Stage;

namespace Appli.DataModel;

/// <summary>What one marker on the map shows.</summary>
public class ProjectOnMap(Project project)
{
    public readonly Project project = project;
    /// <summary>
    /// Read once, when the marker is built: a project that moves later needs a new marker, whereas
    /// Id and Name follow the project.
    /// </summary>
    public readonly Location location = project.GetLocation();
    public Texture2D? logo;
    public ProjectDisplayStatus state;

    public string? Id => project.Id;

    public string? Name => project.Name;

    public override string ToString() => $"Project {Name}";
}
