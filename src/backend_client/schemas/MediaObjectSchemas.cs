/*
 * Describes a stored file by a record whose facts about the content come from decoding alone, and
 * by nested metadata that code may also set. The bytes themselves are not part of it.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>The record of a stored file.</summary>
public sealed class MediaObjectIdsMediaObjectoutput(MediaObjectMetadataIdsMediaObjectoutput? metadata = null)
    : SchemaModel<MediaObjectIdsMediaObjectoutput>, IModelWithId
{
    [JsonProperty] public string? Id { get; private set; }
    /// <summary>
    /// Stays at 0001-01-01 when the answer has no such member, so test for default before showing
    /// it.
    /// </summary>
    [JsonProperty] public DateTime UploadDate { get; private set; }
    [JsonProperty] public string? Filename { get; private set; }
    [JsonProperty] public long Length { get; private set; }
    [JsonProperty] public string? Md5 { get; private set; }
    public MediaObjectMetadataIdsMediaObjectoutput? Metadata { get; set; } = metadata;
}

public sealed class MediaObjectMetadataIdsMediaObjectoutput(
    string? mimeType = null,
    DateTime createdAt = default,
    DateTime updatedAt = default,
    IriReference? account = null,
    List<IriReference>? attachedObjects = null)
    : SchemaModel<MediaObjectMetadataIdsMediaObjectoutput>
{
    public string? MimeType { get; set; } = mimeType;
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public IriReference? Account { get; set; } = account;
    /// <summary>
    /// RecordList passes over lists of references, so an empty entry stays in this one as null;
    /// check each item before use.
    /// </summary>
    public List<IriReference>? AttachedObjects { get; set; } = attachedObjects;
}
