using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A main project, which groups projects under one owner, as it is read.</summary>
public sealed class MainProjectMainprojectoutputIdsOutput : SchemaModel<MainProjectMainprojectoutputIdsOutput>, IModelWithId
{
    public MainProjectMainprojectoutputIdsOutput(
        IriReference? ownerAccount = null,
        DateTime createdAt = default,
        DateTime updatedAt = default,
        bool deletingRequested = false)
    {
        OwnerAccount = Required(ownerAccount);
        CreatedAt = createdAt;
        UpdatedAt = updatedAt;
        DeletingRequested = deletingRequested;
    }

    [JsonConstructor]
    private MainProjectMainprojectoutputIdsOutput() { }

    [JsonProperty] public string? Id { get; private set; }
    public IriReference? OwnerAccount { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }
    [JsonProperty] public DateTime DeletingRequestedAt { get; private set; }
    public bool DeletingRequested { get; set; }
}

/// <summary>The body that replaces a main project.</summary>
public sealed class MainProjectMainprojectinputInput : SchemaModel<MainProjectMainprojectinputInput>
{
    public MainProjectMainprojectinputInput(
        IriReference? ownerAccount = null,
        DateTime createdAt = default,
        DateTime updatedAt = default,
        bool deletingRequested = false)
    {
        OwnerAccount = Required(ownerAccount);
        CreatedAt = createdAt;
        UpdatedAt = updatedAt;
        DeletingRequested = deletingRequested;
    }

    [JsonConstructor]
    private MainProjectMainprojectinputInput() { }

    public IriReference? OwnerAccount { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }
    public bool DeletingRequested { get; set; }
}
