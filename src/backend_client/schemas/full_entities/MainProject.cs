using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A main project with its owner nested in full.</summary>
public sealed class MainProject : SchemaModel<MainProject>
{
    public MainProject(
        bool deletingRequested = false, Account? ownerAccount = null, DateTime createdAt = default, DateTime updatedAt = default)
    {
        DeletingRequested = deletingRequested;
        OwnerAccount = Required(ownerAccount);
        CreatedAt = createdAt;
        UpdatedAt = updatedAt;
    }

    [JsonConstructor]
    private MainProject() { }

    public bool DeletingRequested { get; set; }
    [JsonProperty] public string? Id { get; private set; }
    public Account? OwnerAccount { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }
    [JsonProperty] public DateTime DeletingRequestedAt { get; private set; }
}
