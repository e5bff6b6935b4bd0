/*
 * Maps one kind of activity to and from JSON. ProjectActivity and SurveyActivity refer to it by
 * ActivityTypeId. It has no member for a domain; ProjectActivity is what brings a domain and its
 * types together.
 */
using Newtonsoft.Json;
using Body = Agorion.Model.ActivityTypeActivitytypeinputTexti18ninput;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.ActivityTypeIdsActivitytypeoutputTexti18noutput;

namespace Services.Datas;

/// <summary>An activity that a user can place in a model.</summary>
public class ActivityType : IModelWithId, IServiceData<ActivityType, ReadModel, Body>
{
    [JsonProperty("label")] public string? Label { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("isActive")] public bool IsActive { get; set; } = true;
    [JsonProperty("order")] public int Order { get; set; }
    [JsonProperty("title")] public TextI18N? Title { get; set; }

    public override string ToString() => $"<ActivityType id=\"{Id}\" label=\"{Label}\" />";
}
