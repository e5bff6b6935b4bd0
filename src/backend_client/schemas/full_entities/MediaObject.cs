using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>A stored file, as the full entities nest it.</summary>
public sealed class MediaObject(MediaObjectMetadata? metadata = null) : SchemaModel<MediaObject>
{
    [JsonProperty] public string? Id { get; private set; }
    [JsonProperty] public string? Filename { get; private set; }
    [JsonProperty] public string? Md5 { get; private set; }
    [JsonProperty] public long Length { get; private set; }
    [JsonProperty] public DateTime UploadDate { get; private set; }
    public MediaObjectMetadata? Metadata { get; set; } = metadata;
}

public sealed class MediaObjectMetadata(
    string? mimeType = null,
    IriReference? account = null,
    DateTime createdAt = default,
    DateTime updatedAt = default,
    List<IriReference>? attachedObjects = null)
    : SchemaModel<MediaObjectMetadata>
{
    public string? MimeType { get; set; } = mimeType;
    public IriReference? Account { get; set; } = account;
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public List<IriReference>? AttachedObjects { get; set; } = attachedObjects;
}
