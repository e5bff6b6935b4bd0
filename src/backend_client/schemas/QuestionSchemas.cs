/*
 * Models a survey question and its choices, once as read and once as the body that is sent. A
 * question holds a title and a list of choices, each with a text of its own; title and choice text
 * share one multilingual type per direction. Equality and hash from SchemaModel walk the list of
 * choices item by item, so two questions are equal only if their choices match in the same order.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A survey question as it is read.</summary>
public sealed class QuestionIdsQuestionoutputTexti18noutput(
    int @for = 0,
    int type = 0,
    int display = 0,
    bool isActive = false,
    TextI18NIdsQuestionoutputTexti18noutput? title = null,
    int order = 0,
    List<QuestionChoiceIdsQuestionoutputTexti18noutput>? choices = null,
    bool randomize = false,
    int semantic = 0,
    IriReference? authorAccount = null,
    int phasingFlags = 0,
    int viewmodeFlags = 0,
    string? extension = null)
    : SchemaModel<QuestionIdsQuestionoutputTexti18noutput>, IModelWithId
{
    /// <summary>
    /// Takes part in equality, as do the two dates below: a question built by hand has a null id
    /// and so never equals one read with an id.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    [JsonProperty] public DateTime CreatedAt { get; private set; }
    [JsonProperty] public DateTime UpdatedAt { get; private set; }

    /// <summary>Where the question is asked: 1 project, 2 viewpoint, 3 account.</summary>
    public int For { get; set; } = @for;

    /// <summary>
    /// Kept as the number that was read, with no range check; the same holds for display, semantic
    /// and the two flag members.
    /// </summary>
    public int Type { get; set; } = type;
    public int Display { get; set; } = display;
    public bool IsActive { get; set; } = isActive;
    public TextI18NIdsQuestionoutputTexti18noutput? Title { get; set; } = title;
    public int Order { get; set; } = order;
    /// <summary>
    /// May be null. An empty entry makes RecordList refuse the list within a list answer, but is
    /// dropped with a warning in a record read alone.
    /// </summary>
    public List<QuestionChoiceIdsQuestionoutputTexti18noutput>? Choices { get; set; } = choices;
    public bool Randomize { get; set; } = randomize;
    public int Semantic { get; set; } = semantic;
    /// <summary>
    /// IriReader takes an IRI text or an object that names one; a blank text gives null, and
    /// "/api/accounts/", whose last segment is empty, fails the read.
    /// </summary>
    public IriReference? AuthorAccount { get; set; } = authorAccount;
    public int PhasingFlags { get; set; } = phasingFlags;
    public int ViewmodeFlags { get; set; } = viewmodeFlags;
    public string? Extension { get; set; } = extension;
}

public sealed class QuestionChoiceIdsQuestionoutputTexti18noutput(
    bool isActive = false, int order = 0, TextI18NIdsQuestionoutputTexti18noutput? text = null)
    : SchemaModel<QuestionChoiceIdsQuestionoutputTexti18noutput>
{
    /// <summary>
    /// The class does not implement IModelWithId, so code that works over that interface does not
    /// see this id.
    /// </summary>
    [JsonProperty] public string? Id { get; private set; }
    public bool IsActive { get; set; } = isActive;
    public int Order { get; set; } = order;
    public TextI18NIdsQuestionoutputTexti18noutput? Text { get; set; } = text;
}

public sealed class TextI18NIdsQuestionoutputTexti18noutput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NIdsQuestionoutputTexti18noutput>(en, fr, it, es, fi);

/// <summary>The body that creates or replaces a question.</summary>
public sealed class QuestionQuestioninputTexti18ninput(
    int? @for = null,
    int? type = null,
    int? display = null,
    bool? isActive = null,
    TextI18NQuestioninputTexti18ninput? title = null,
    int? order = null,
    List<QuestionChoiceQuestioninputTexti18ninput>? choices = null,
    bool? randomize = null,
    int? semantic = null,
    IriReference? authorAccount = null,
    int? phasingFlags = null,
    int? viewmodeFlags = null,
    string? extension = null)
    : SchemaModel<QuestionQuestioninputTexti18ninput>
{
    /// <summary>Where the question is asked: 1 project, 2 viewpoint, 3 account.</summary>
    public int? For { get; set; } = @for;

    public int? Type { get; set; } = type;
    public int? Display { get; set; } = display;
    public bool? IsActive { get; set; } = isActive;
    public TextI18NQuestioninputTexti18ninput? Title { get; set; } = title;
    public int? Order { get; set; } = order;
    /// <summary>
    /// Null leaves the choices out of the body, whereas an empty list is sent as [].
    /// </summary>
    public List<QuestionChoiceQuestioninputTexti18ninput>? Choices { get; set; } = choices;
    public bool? Randomize { get; set; } = randomize;
    public int? Semantic { get; set; } = semantic;
    public IriReference? AuthorAccount { get; set; } = authorAccount;
    public int? PhasingFlags { get; set; } = phasingFlags;
    public int? ViewmodeFlags { get; set; } = viewmodeFlags;
    public string? Extension { get; set; } = extension;
}

/// <summary>
/// Unlike the question that holds it, a choice has no unset state for its flag and order: one made
/// without arguments is written as {"isActive":false,"order":0}.
/// </summary>
public sealed class QuestionChoiceQuestioninputTexti18ninput(
    bool isActive = false, int order = 0, TextI18NQuestioninputTexti18ninput? text = null)
    : SchemaModel<QuestionChoiceQuestioninputTexti18ninput>
{
    public bool IsActive { get; set; } = isActive;
    public int Order { get; set; } = order;
    public TextI18NQuestioninputTexti18ninput? Text { get; set; } = text;
}

public sealed class TextI18NQuestioninputTexti18ninput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NQuestioninputTexti18ninput>(en, fr, it, es, fi);
