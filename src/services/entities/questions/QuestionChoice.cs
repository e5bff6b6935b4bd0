using Newtonsoft.Json;
using Body = Agorion.Model.QuestionChoiceQuestioninputTexti18ninput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.QuestionChoiceIdsQuestionoutputTexti18noutput;

namespace Services.Datas;

/// <summary>One of the answers that a question offers.</summary>
public class QuestionChoice : IModelWithId, IServiceData<QuestionChoice, ReadModel, Body>
{
    private const int DerivedLabelLength = 10;

    private ExtensionClass extensionClass = new();
    private string? extensionRead;

    [JsonProperty("order")] public int Order { get; set; }

    /// <summary>Deprecated: neither written nor read.</summary>
    [JsonIgnore] public string? Id { get; set; }

    [JsonProperty("isActive")] public bool IsActive { get; set; } = true;
    [JsonProperty("text")] public TextI18N? Text { get; set; }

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
            extensionClass = ExtensionText.Read<ExtensionClass>(value, ExtensionClass.JsonSettings);
            extensionRead = value;
        }
    }

    /// <summary>The label that was set, or else the beginning of the text.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Include)]
    public string? Label
    {
        get => extensionClass.Label ?? string.Concat(((string)Text).EnumerateRunes().Take(DerivedLabelLength));
        set => extensionClass.Label = value;
    }

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsUnchanged;

        public string? Label { get; set; }
    }
}
