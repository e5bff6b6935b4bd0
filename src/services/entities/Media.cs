/*
 * Carries a stored file's record and its nested metadata to and from JSON, under the names that
 * the attributes give.
 */
using Newtonsoft.Json;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.MediaObjectIdsMediaObjectoutput;

namespace Services.Datas;

/// <summary>The record of a file that the back end stores.</summary>
public class Media : IModelWithId, IServiceData<Media, ReadModel>
{
    [JsonProperty("filename")] public string? Filename { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    /// <summary>
    /// Not nullable: if the JSON leaves it out, it stays at the DateTime default, in year 1.
    /// </summary>
    [JsonProperty("uploadDate")] public DateTime UploadDate { get; set; }

    /// <summary>Bytes.</summary>
    [JsonProperty("length")] public long Length { get; set; }

    [JsonProperty("md5")] public string? Md5 { get; set; }
    [JsonProperty("metadata")] public MediaMetadata? Metadata { get; set; }

    public override string ToString() => $"Media {Id}: {Filename}";
}

public class MediaMetadata : IServiceData
{
    [JsonProperty("mimeType")] public string? MimeType { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }

    /// <summary>Who uploaded the file.</summary>
    [JsonProperty("account")] public AccountId? Account { get; set; }

    /// <summary>
    /// Starts as an empty list, so ToString can walk it when the JSON has no such member.
    /// </summary>
    [JsonProperty("attachedObjects")] public List<CustomId> AttachedObjects { get; set; } = [];

    /// <summary>
    /// The account prints as its bare id, the attached objects as whole IRIs, one to a line; a null
    /// entry gives an empty line.
    /// </summary>
    public override string ToString() =>
        $"<Metadata {MimeType} account:{Account} />\n{string.Concat(AttachedObjects.Select(id => $"{id?.Uri}\n"))}";
}
