/*
 * Holds application settings as a key and a value with a multilingual title and text, in a read
 * form with an id and a body form without. The value is plain text, so whoever expects a number or
 * a flag must parse it. Members left null in the body are not written.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A named value that the back end keeps for the application.</summary>
public sealed class SettingIdsSettingoutputTexti18noutput(
    string? key = null,
    TextI18NIdsSettingoutputTexti18noutput? title = null,
    string? value = null,
    TextI18NIdsSettingoutputTexti18noutput? text = null)
    : SchemaModel<SettingIdsSettingoutputTexti18noutput>, IModelWithId
{
    [JsonProperty] public string? Id { get; private set; }
    /// <summary>
    /// Distinct from the id: code may set the key, while the id comes from decoding only.
    /// </summary>
    public string? Key { get; set; } = key;
    public TextI18NIdsSettingoutputTexti18noutput? Title { get; set; } = title;
    public string? Value { get; set; } = value;
    public TextI18NIdsSettingoutputTexti18noutput? Text { get; set; } = text;
}

/// <summary>
/// Serves both title and text. It is another class than the one in the body, so it neither assigns
/// to that one nor equals it.
/// </summary>
public sealed class TextI18NIdsSettingoutputTexti18noutput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NIdsSettingoutputTexti18noutput>(en, fr, it, es, fi);

/// <summary>The body that creates or replaces a setting.</summary>
public sealed class SettingSettinginputTexti18ninput(
    string? key = null,
    TextI18NSettinginputTexti18ninput? title = null,
    string? value = null,
    TextI18NSettinginputTexti18ninput? text = null)
    : SchemaModel<SettingSettinginputTexti18ninput>
{
    public string? Key { get; set; } = key;
    public TextI18NSettinginputTexti18ninput? Title { get; set; } = title;
    public string? Value { get; set; } = value;
    public TextI18NSettinginputTexti18ninput? Text { get; set; } = text;
}

public sealed class TextI18NSettinginputTexti18ninput(
    string? en = null, string? fr = null, string? it = null, string? es = null, string? fi = null)
    : TextSchema<TextI18NSettinginputTexti18ninput>(en, fr, it, es, fi);
