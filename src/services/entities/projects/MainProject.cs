/*
 * Carries the record that groups projects, with its owner and its deletion request, to and from
 * JSON.
 */
using Newtonsoft.Json;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.MainProjectMainprojectoutputIdsOutput;

namespace Services.Datas;

/// <summary>Groups projects under one owner.</summary>
public class MainProject : IModelWithId, IServiceData<MainProject, ReadModel>
{
    [JsonProperty("id")] public string? Id { get; set; }
    /// <summary>
    /// Compare with == rather than "is null", so that a blank id also counts as no owner.
    /// </summary>
    [JsonProperty("ownerAccount")] public AccountId? OwnerAccount { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }
    /// <summary>
    /// Cannot be null: a date missing from the JSON reads as year 1.
    /// </summary>
    [JsonProperty("deletingRequestedAt")] public DateTime DeletingRequestedAt { get; set; }
    [JsonProperty("deletingRequested")] public bool DeletingRequested { get; set; }

    public override string ToString() => $"<MainProject id=\"{Id}\" />";
}
