using Newtonsoft.Json;
using IModelWithId = Agorion.Model.IModelWithId;

namespace Services.Datas;

/// <summary>The answers that one user has given in one go.</summary>
public abstract class AbstractSurvey : IServiceData, IModelWithId
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("answers")] public List<Answer> Answers { get; set; } = [];
}
