using Orvelle.States;

namespace Services.Datas;

/// <summary>What the application knows about the current user. A logout empties it, except for the reference lists.</summary>
public class SessionData : AbstractStateSharedData
{
    public Dictionary<string, ActivityDomain> ActivityDomains { get; set; } = [];

    public Dictionary<string, ActivityType> ActivityTypes { get; set; } = [];

    public Dictionary<string, Question> Questions { get; set; } = [];

    /// <summary>Null for a visitor.</summary>
    public Account? Account { get; set; }

    /// <summary>The projects that the user has opened, by id.</summary>
    public Dictionary<string, Project> Projects { get; } = [];

    /// <summary>The active project.</summary>
    public Project? Project { get; set; }

    /// <summary>A project under study has a site, but no model to show yet.</summary>
    public bool IsProjectInStudyPhase =>
        Project?.Id is { } id && Projects.GetValueOrDefault(id)?.Phasing.HasFlag(PhasingFlags.Study) == true;

    public Dictionary<string, Media> ProjectMedias { get; } = [];

    /// <summary>The active project's questions in its order, as far as they were loaded when it became active.</summary>
    public List<Question> ProjectQuestions { get; } = [];

    /// <summary>The survey under way.</summary>
    public ViewpointSurvey? ViewpointSurvey { get; set; }

    public string? ViewpointSurveyId => ViewpointSurvey?.Id;
}
