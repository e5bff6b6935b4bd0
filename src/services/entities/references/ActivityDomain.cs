/*
 * Maps a category of activities to and from JSON, with a plain label beside a TextI18N title.
 * ProjectActivity refers to it by ActivityDomainId and does not embed it.
 */
using Newtonsoft.Json;
using Body = Agorion.Model.ActivityDomainActivitydomaininputTexti18ninput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.ActivityDomainIdsActivitydomainoutputTexti18noutput;

namespace Services.Datas;

/// <summary>A category of activities.</summary>
public class ActivityDomain : IModelWithId, IServiceData<ActivityDomain, ReadModel, Body>
{
    [JsonProperty("label")] public string? Label { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    /// <summary>
    /// Without the initializer a new domain would start inactive, as bool defaults to false.
    /// </summary>
    [JsonProperty("isActive")] public bool IsActive { get; set; } = true;
    [JsonProperty("order")] public int Order { get; set; }
    [JsonProperty("title")] public TextI18N? Title { get; set; }

    public override string ToString() => $"<ActivityDomain id=\"{Id}\" label=\"{Label}\" />";
}
