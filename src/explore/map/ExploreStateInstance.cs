using Explore.Messages;
using Orvelle.States;
using Services.Datas;

namespace Explore.States;

/// <summary>The projects loaded around the map, by id. They last for one visit of the map.</summary>
public class CachedExploreDatas : AbstractStateSharedData
{
    public Dictionary<string, Project> Projects { get; } = [];

    /// <summary>The markers that are entered next open the list of all projects once these arrive.</summary>
    public bool isListAsked;

    /// <summary>The markers that are entered next open this project's card once it arrives.</summary>
    public string? cardAsked;

    /// <summary>The page from which the user last set out for a project's model.</summary>
    public ProjectPage setOutFrom;

    public Project? GetCachedProject(string id) => Projects.GetValueOrDefault(id);
}

public class ExploreState : AbstractStateSceneData;

/// <summary>The root of the map's states, and the owner of <see cref="CachedExploreDatas"/>.</summary>
public class ExploreStateInstance : AbstractStateInstanceWithSceneData<ExploreState>
{
    private readonly Dictionary<string, Project> projects = GetSharedData<CachedExploreDatas>().Projects;

    public ExploreStateInstance()
    {
        ReceiveMessage<CacheProject>(message =>
        {
            if (message.Project is { Id: { } id } project)
                projects[id] = project;
        });
        AtExit(projects.Clear);
    }
}
