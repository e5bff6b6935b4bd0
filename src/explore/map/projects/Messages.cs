using Orvelle.States;
using Services.Datas;

namespace Explore.Messages;

/// <summary>Asks for the projects within a radius, in kilometres, of a place.</summary>
public class RefreshProjectAtLocation(double latitude, double longitude, float radius) : AbstractStateMessage
{
    public double Latitude { get; } = latitude;

    public double Longitude { get; } = longitude;

    public float Radius { get; } = radius;
}

public class CacheProject(Project? project) : AbstractStateMessage
{
    public Project? Project { get; } = project;
}

/// <summary>The cached projects and their pictures are ready to be shown.</summary>
public class ProjectsUpdated : AbstractStateMessage;

/// <summary>The last query failed, so that its area is to be asked for again.</summary>
/// <param name="byUser">The user left it; the server did not fail.</param>
public class ProjectQueryFailed(bool byUser = false) : AbstractStateMessage
{
    public bool ByUser => byUser;
}

/// <summary>The user asks for the projects around the map again, at once.</summary>
public class ProjectQueryAsked : AbstractStateMessage;
