/*
 * Holds the prefixes that the id types return from Prefix and AbstractId.Uri joins to the bare id.
 */
namespace Services.Datas;

/// <summary>What stands before the bare id in the IRI of each kind of resource.</summary>
internal static class ResourcePaths
{
    /// <summary>
    /// The closing slash is required, since Uri adds no separator: "/api/accounts/" and "42" give
    /// "/api/accounts/42".
    /// </summary>
    public const string Account = "/api/accounts/";
    public const string ActivityDomain = "/api/activity_domains/";
    public const string ActivityType = "/api/activity_types/";
    public const string MainProject = "/api/main_projects/";
    public const string MediaObject = "/api/media_objects/";
    public const string Project = "/api/projects/";
    public const string ProjectSurvey = "/api/project_surveys/";
    public const string Question = "/api/questions/";
    public const string Setting = "/api/settings/";
    /// <summary>
    /// Trajectory keeps its Id as a plain string and does not apply this prefix itself.
    /// </summary>
    public const string Trajectory = "/api/trajectories/";
    public const string ViewpointSurvey = "/api/viewpoint_surveys/";
}
