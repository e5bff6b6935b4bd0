namespace Agorion.LocalBackend.Storage;

/// <summary>The names of the collections, which are also their paths under "/api/".</summary>
public static class Collections
{
    public const string Accounts = "accounts";
    public const string Projects = "projects";
    public const string MainProjects = "main_projects";
    public const string Media = "media_objects";
    public const string Settings = "settings";
    public const string Questions = "questions";
    public const string ActivityDomains = "activity_domains";
    public const string ActivityTypes = "activity_types";
    public const string ProjectSurveys = "project_surveys";
    public const string ViewpointSurveys = "viewpoint_surveys";
    public const string Trajectories = "trajectories";

    /// <summary>The text by which one record refers to another.</summary>
    public static string Iri(string collection, string id) => $"/api/{collection}/{id}";
}
