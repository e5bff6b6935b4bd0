/*
 * Describes a survey question and maps it to JSON. Most members are plain stored values, but
 * Label, MinLabel, MaxLabel and IsPublic live in a nested extension record, which Extension
 * exposes as a single JSON text. Setting Extension replaces that whole record, so a value given to
 * one of the four beforehand is lost; set Extension first and the others after it.
 */
using System.ComponentModel;
using Newtonsoft.Json;
using Body = Agorion.Model.QuestionQuestioninputTexti18ninput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.QuestionIdsQuestionoutputTexti18noutput;

namespace Services.Datas;

/// <summary>A question of a survey.</summary>
public class Question : IModelWithId, IServiceData<Question, ReadModel, Body>
{
    private ExtensionClass extensionClass = new();
    /// <summary>
    /// The text last given to Extension. Write receives it along with the record, because the
    /// record alone lacks the members it does not know.
    /// </summary>
    private string? extensionRead;

    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("order")] public int Order { get; set; }
    [JsonProperty("isActive")] public bool IsActive { get; set; } = true;
    [JsonProperty("authorAccount")] public AccountId? AuthorAccount { get; set; }
    /// <summary>
    /// Kept out of the JSON in both directions, so a question read from JSON has the default date
    /// here until code sets it.
    /// </summary>
    [JsonIgnore] public DateTime CreatedAt { get; set; }
    [JsonIgnore] public DateTime UpdatedAt { get; set; }
    [JsonProperty("semantic")] public QuestionSemantic Semantic { get; set; }
    [JsonProperty("for")] public QuestionContext Context { get; set; }
    [JsonProperty("type")] public QuestionType Type { get; set; }
    [JsonProperty("display")] public QuestionDisplay DisplayMode { get; set; }
    /// <summary>
    /// A set of phases, one bit each: Study and Design together are 2 + 8 = 10.
    /// </summary>
    [JsonProperty("phasingFlags")] public PhasingFlags PhasingFlags { get; set; }
    [JsonProperty("viewmodeFlags")] public ViewModesFlags ViewmodeFlags { get; set; }
    [JsonProperty("title")] public TextI18N? Title { get; set; }
    [JsonProperty("randomize")] public bool RandomizeAnswers { get; set; }

    [JsonProperty("choices", DefaultValueHandling = DefaultValueHandling.Include)]
    public List<QuestionChoice> Choices { get; set; } = [];

    /// <summary>
    /// The extension record as the JSON text that the back end keeps for it. Members that this record does not know are sent
    /// back as they were read.
    /// </summary>
    [JsonProperty("extension", DefaultValueHandling = DefaultValueHandling.Include)]
    public string? Extension
    {
        get => ExtensionText.Write(extensionClass, ExtensionClass.JsonSettings, extensionRead);
        set
        {
            // Parsing comes before the text is remembered, so if Read throws, the old record and
            // the old text still belong together.
            extensionClass = ExtensionText.Read<ExtensionClass>(value, ExtensionClass.JsonSettings);
            extensionRead = value;
        }
    }

    /// <summary>
    /// Serialized under its own key as well as inside the extension text. No key is given, so
    /// Json.NET derives it from the property name, and a rename changes the JSON.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public string? Label
    {
        get => extensionClass.Label;
        set => extensionClass.Label = value;
    }

    /// <summary>Names the low end of a rating scale.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public TextI18N? MinLabel
    {
        get => extensionClass.MinLabel;
        // What is stored is the result of EmptyAsNull, so the getter may not return the object
        // that was set.
        set => extensionClass.MinLabel = value.EmptyAsNull();
    }

    /// <summary>Names the high end of a rating scale.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public TextI18N? MaxLabel
    {
        get => extensionClass.MaxLabel;
        set => extensionClass.MaxLabel = value.EmptyAsNull();
    }

    /// <summary>
    /// Include overrides a serializer-wide setting that omits defaults, so false is written out
    /// too.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public bool IsPublic
    {
        get => extensionClass.IsPublic;
        set => extensionClass.IsPublic = value;
    }

    public override string ToString() => $"Question {Id}: {Label}";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsUnchanged;

        /// <summary>
        /// The attribute only changes which value Json.NET treats as the default when it omits or
        /// fills in defaults. It does not initialise the property, so Label is null in a new
        /// record.
        /// </summary>
        [DefaultValue("")] public string? Label { get; set; }
        public TextI18N? MinLabel { get; set; }
        public TextI18N? MaxLabel { get; set; }
        public bool IsPublic { get; set; }
    }
}
