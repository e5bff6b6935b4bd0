using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>A text of the back end in the six languages. As a string it is the text of the current language.</summary>
public class TextI18N : IServiceData
{
    public TextI18N() { }

    /// <summary>The same text in every language.</summary>
    public TextI18N(string? text) => En = Fr = It = Fi = Es = Ca = text;

    [JsonProperty("en")] public string? En { get; set; }
    [JsonProperty("fr")] public string? Fr { get; set; }
    [JsonProperty("it")] public string? It { get; set; }
    [JsonProperty("fi")] public string? Fi { get; set; }
    [JsonProperty("SPANISH", DefaultValueHandling = DefaultValueHandling.Include)] public string? Es { get; set; }
    [JsonProperty("CATALAN", DefaultValueHandling = DefaultValueHandling.Include)] public string? Ca { get; set; }

    // The back end has no member for Catalan, so it travels behind the Spanish text. A text with neither sends none, as it
    // came: any other reader of the back end would show a lone "|".
    [JsonProperty("es")]
    private string? Packed
    {
        get => string.IsNullOrEmpty(Es) && string.IsNullOrEmpty(Ca) ? null : $"{Es}|{Ca}";
        set
        {
            if (value?.Split('|') is not { } parts)
                return;

            Es = string.IsNullOrEmpty(Es) ? parts[0] : Es;
            Ca = string.IsNullOrEmpty(Ca) ? parts[^1] : Ca;
        }
    }

    public static implicit operator string(TextI18N? text) => text.GetLocalized() ?? "";

    public override string? ToString() => this.GetLocalized();
}
