/*
 * Maps one keyed setting to and from JSON, with a plain string value and a separate TextI18N text.
 */
using Newtonsoft.Json;
using Body = Agorion.Model.SettingSettinginputTexti18ninput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.SettingIdsSettingoutputTexti18noutput;

namespace Services.Datas;

/// <summary>A named value that the back end keeps for the application.</summary>
public class Setting : IModelWithId, IServiceData<Setting, ReadModel, Body>
{
    [JsonProperty("key")] public string? Key { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("title")] public TextI18N? Title { get; set; }
    /// <summary>
    /// A string whatever the setting means, so the reader must parse numbers or switches and allow
    /// for null.
    /// </summary>
    [JsonProperty("value")] public string? Value { get; set; }
    [JsonProperty("text")] public TextI18N? Text { get; set; }

    public override string ToString() => $"Setting {Id}: {Key}";
}
