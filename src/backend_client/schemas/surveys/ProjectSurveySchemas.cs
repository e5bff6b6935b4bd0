/*
 * Separates the project survey that is read from the one that is sent. The read model carries an
 * id and timestamps that code outside it cannot set, while the body leaves them out; each has its
 * own answer type, and both answer types share AnswerSchema.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>One user's answers to the questions of a project, as they are read.</summary>
public sealed class ProjectSurveyIdsSurveyoutput : SchemaModel<ProjectSurveyIdsSurveyoutput>, IModelWithId
{
    /// <summary>
    /// Takes no id or timestamps: an instance built here has a null Id and both dates at
    /// 0001-01-01.
    /// </summary>
    public ProjectSurveyIdsSurveyoutput(
        IriReference? account = null,
        IriReference? project = null,
        string? extension = null,
        List<AnswerIdsSurveyoutput>? answers = null)
    {
        Account = Required(account);
        Project = Required(project);
        Extension = extension;
        Answers = answers;
    }

    /// <summary>
    /// Lets Json.NET create the object without running Required, then assign the members it finds
    /// in the JSON.
    /// </summary>
    [JsonConstructor]
    private ProjectSurveyIdsSurveyoutput() { }

    /// <summary>
    /// JsonProperty is what allows Json.NET to write through the private setter; without it the id
    /// would stay null after reading.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public IriReference? Account { get; set; }
    [JsonProperty] public DateTime CreatedAt { get; private set; }
    [JsonProperty] public DateTime UpdatedAt { get; private set; }
    public IriReference? Project { get; set; }
    public string? Extension { get; set; }
    public List<AnswerIdsSurveyoutput>? Answers { get; set; }
}

public sealed class AnswerIdsSurveyoutput : AnswerSchema<AnswerIdsSurveyoutput>
{
    public AnswerIdsSurveyoutput(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerIdsSurveyoutput() { }
}

/// <summary>The body that creates or replaces a project survey.</summary>
public sealed class ProjectSurveySurveypostSurveyput(
    IriReference? account = null,
    IriReference? project = null,
    string? extension = null,
    List<AnswerSurveypostSurveyput>? answers = null)
    : SchemaModel<ProjectSurveySurveypostSurveyput>
{
    /// <summary>
    /// Stored as given: unlike the read model's constructor, this one does not pass account and
    /// project through Required.
    /// </summary>
    public IriReference? Account { get; set; } = account;
    public IriReference? Project { get; set; } = project;
    public string? Extension { get; set; } = extension;
    public List<AnswerSurveypostSurveyput>? Answers { get; set; } = answers;
}

/// <summary>
/// A separate type from the read answer, so answers that were read must be rebuilt before they go
/// into a body.
/// </summary>
public sealed class AnswerSurveypostSurveyput : AnswerSchema<AnswerSurveypostSurveyput>
{
    public AnswerSurveypostSurveyput(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerSurveypostSurveyput() { }
}
