/*
 * Models an activity type twice, as it is answered with its id and as a request body without one.
 * Both take their wire names, equality and text form from SchemaModel, which works over the public
 * properties. The two classes are unrelated, so a caller who edits a record builds the body from
 * it member by member.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>An activity that can be placed on a site, as it is read.</summary>
public sealed class ActivityTypeIdsActivitytypeoutputTexti18noutput(
    bool isActive = false, int order = 0, TextI18NIdsActivitytypeoutputTexti18noutput? title = null, string? label = null)
    : SchemaModel<ActivityTypeIdsActivitytypeoutputTexti18noutput>, IModelWithId
{
    [JsonProperty] public string? Id { get; private set; }
    public bool IsActive { get; set; } = isActive;
    public int Order { get; set; } = order;
    public TextI18NIdsActivitytypeoutputTexti18noutput? Title { get; set; } = title;
    public string? Label { get; set; } = label;
}

public sealed class TextI18NIdsActivitytypeoutputTexti18noutput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NIdsActivitytypeoutputTexti18noutput>(en, fr, it, es, fi);

/// <summary>The body that creates or replaces an activity type.</summary>
public sealed class ActivityTypeActivitytypeinputTexti18ninput(
    bool? isActive = null, int? order = null, TextI18NActivitytypeinputTexti18ninput? title = null, string? label = null)
    : SchemaModel<ActivityTypeActivitytypeinputTexti18ninput>
{
    public bool? IsActive { get; set; } = isActive;
    /// <summary>
    /// Null keeps the member out of the body, while 0 is sent: with only the order set to 3, the
    /// client's JsonConvert writes {"order":3}.
    /// </summary>
    public int? Order { get; set; } = order;
    public TextI18NActivitytypeinputTexti18ninput? Title { get; set; } = title;
    public string? Label { get; set; } = label;
}

/// <summary>
/// The five languages are all strings, in the order en, fr, it, es, fi; swapped positional
/// arguments still compile, so name them.
/// </summary>
public sealed class TextI18NActivitytypeinputTexti18ninput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NActivitytypeinputTexti18ninput>(en, fr, it, es, fi);
