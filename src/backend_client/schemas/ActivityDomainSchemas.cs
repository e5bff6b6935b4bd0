/*
 * Gives activity domains two shapes: a record as the server answers it, with an id, and a body
 * that creates or replaces one, without an id. In the record, false and 0 also stand for members
 * that the answer lacks; in the body, null members are left out when the client's JsonConvert
 * writes it. Each shape has its own multilingual title type, so a title that was read cannot be
 * assigned to a body as it is.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A category of activities, as it is read.</summary>
public sealed class ActivityDomainIdsActivitydomainoutputTexti18noutput(
    bool isActive = false, int order = 0, TextI18NIdsActivitydomainoutputTexti18noutput? title = null, string? label = null)
    : SchemaModel<ActivityDomainIdsActivitydomainoutputTexti18noutput>, IModelWithId
{
    /// <summary>
    /// Only decoding fills this: the attribute lets Json.NET use the private setter, and without it
    /// the id would stay null.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public bool IsActive { get; set; } = isActive;
    public int Order { get; set; } = order;
    public TextI18NIdsActivitydomainoutputTexti18noutput? Title { get; set; } = title;
    public string? Label { get; set; } = label;
}

public sealed class TextI18NIdsActivitydomainoutputTexti18noutput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NIdsActivitydomainoutputTexti18noutput>(en, fr, it, es, fi);

/// <summary>The body that creates or replaces an activity domain.</summary>
public sealed class ActivityDomainActivitydomaininputTexti18ninput(
    bool? isActive = null, int? order = null, TextI18NActivitydomaininputTexti18ninput? title = null, string? label = null)
    : SchemaModel<ActivityDomainActivitydomaininputTexti18ninput>
{
    public bool? IsActive { get; set; } = isActive;
    public int? Order { get; set; } = order;
    public TextI18NActivitydomaininputTexti18ninput? Title { get; set; } = title;
    public string? Label { get; set; } = label;
}

public sealed class TextI18NActivitydomaininputTexti18ninput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NActivitydomaininputTexti18ninput>(en, fr, it, es, fi);
