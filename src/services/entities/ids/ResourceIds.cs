/*
 * Gives each kind of resource its own id type, so that the compiler keeps the kinds apart in
 * signatures. AbstractId parses, compares and stores the bare id; a class here adds the path
 * prefix that Uri puts before it, and a conversion from string. Comparison ignores the kind: an
 * AccountId and a ProjectId that both hold "7" are equal.
 */
namespace Services.Datas;

/// <summary>
/// With the id "42", Id gives "42" and Uri gives "/api/accounts/42".
/// </summary>
public sealed class AccountId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.Account;

    /// <summary>
    /// Blank text becomes a null reference, whereas the constructor makes an object whose Id is
    /// blank. Both equal null under ==, but only the first passes "is null".
    /// </summary>
    public static implicit operator AccountId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class ActivityDomainId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.ActivityDomain;

    public static implicit operator ActivityDomainId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class ActivityTypeId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.ActivityType;

    public static implicit operator ActivityTypeId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class MainProjectId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.MainProject;

    public static implicit operator MainProjectId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

/// <summary>
/// UriDownload needs a non-blank id: with a null Uri only "/download" is left.
/// </summary>
public sealed class MediaObjectId(string? id) : AbstractId(id)
{
    /// <summary>The path of the file's content.</summary>
    public string UriDownload => $"{Uri}/download";

    protected override string Prefix => ResourcePaths.MediaObject;

    public static implicit operator MediaObjectId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class ProjectId(string? id) : AbstractId(id)
{
    /// <summary>
    /// Read when Uri is asked for, not when the id is set.
    /// </summary>
    protected override string Prefix => ResourcePaths.Project;

    public static implicit operator ProjectId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class ProjectSurveyId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.ProjectSurvey;

    public static implicit operator ProjectSurveyId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class QuestionId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.Question;

    public static implicit operator QuestionId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class SettingId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.Setting;

    public static implicit operator SettingId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}

public sealed class ViewpointSurveyId(string? id) : AbstractId(id)
{
    protected override string Prefix => ResourcePaths.ViewpointSurvey;

    public static implicit operator ViewpointSurveyId?(string? id) => string.IsNullOrWhiteSpace(id) ? null : new(id);
}
