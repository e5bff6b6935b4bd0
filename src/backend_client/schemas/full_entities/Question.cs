using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A question with its author nested in full.</summary>
public sealed class Question(
    int order = 0,
    int type = 0,
    int @for = 0,
    bool isActive = false,
    TextI18N? title = null,
    List<QuestionChoice>? choices = null,
    int display = 0,
    bool randomize = false,
    int semantic = 0,
    Account? authorAccount = null,
    int phasingFlags = 0,
    int viewmodeFlags = 0,
    string? extension = null)
    : SchemaModel<Question>
{
    public int Order { get; set; } = order;
    [JsonProperty] public string? Id { get; private set; }
    [JsonProperty] public DateTime CreatedAt { get; private set; }
    public int Type { get; set; } = type;

    /// <summary>Where the question is asked: 1 project, 2 viewpoint, 3 account.</summary>
    public int For { get; set; } = @for;

    public bool IsActive { get; set; } = isActive;
    [JsonProperty] public DateTime UpdatedAt { get; private set; }
    public TextI18N? Title { get; set; } = title;
    public List<QuestionChoice>? Choices { get; set; } = choices;
    public int Display { get; set; } = display;
    public bool Randomize { get; set; } = randomize;
    public int Semantic { get; set; } = semantic;
    public Account? AuthorAccount { get; set; } = authorAccount;
    public int PhasingFlags { get; set; } = phasingFlags;
    public int ViewmodeFlags { get; set; } = viewmodeFlags;
    public string? Extension { get; set; } = extension;
}

public sealed class QuestionChoice(bool isActive = false, int order = 0, TextI18N? text = null) : SchemaModel<QuestionChoice>
{
    public bool IsActive { get; set; } = isActive;
    public int Order { get; set; } = order;
    public TextI18N? Text { get; set; } = text;
    [JsonProperty] public string? Id { get; private set; }
}

public sealed class TextI18N(string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18N>(en, fr, it, es, fi);

public sealed class Answer : AnswerSchema<Answer>
{
    public Answer(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private Answer() { }
}
