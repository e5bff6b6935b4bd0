using Agorion.LocalBackend.Accounts;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Media;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Testing;

/// <summary>A test's way to the records, past every right and every check. <see cref="Collections"/> has their names.</summary>
public sealed class RecordAccess
{
    private readonly RecordStore store;
    private readonly MediaLibrary media;
    private readonly Passwords passwords;

    internal RecordAccess(RecordStore store, MediaLibrary media, Passwords passwords)
    {
        this.store = store;
        this.media = media;
        this.passwords = passwords;
    }

    public List<JsonObject> All(string collection) => store.All(collection);

    public JsonObject? Find(string collection, string id) => store.Find(collection, id);

    /// <summary>
    /// Stores the record as it is, in place of one with the same id. Returns its id, which is made when absent.
    /// </summary>
    public string Load(string collection, JsonObject record)
    {
        record["id"] ??= Documents.NewId();
        store.Put(collection, record);
        return record.Id();
    }

    public string Load(string collection, string json) => Load(collection, JsonNode.Parse(json)!.AsObject());

    public void Edit(string collection, string id, Action<JsonObject> change) => store.Transaction(() =>
    {
        var record = Find(collection, id) ?? throw new KeyNotFoundException($"No record {id} in {collection}.");
        change(record);
        return Load(collection, record);
    });

    public void Delete(string collection, string id) => store.Delete(collection, id);

    public void SetPassword(string accountId, string password) => passwords.Set(accountId, password);

    /// <summary>Adds a sound medium and returns its IRI. It is open to visitors when it is attached to a project.</summary>
    public string AddMedia(string filename, byte[] bytes, string accountId, string attachedToIri) =>
        media.Add(filename, bytes, Collections.Iri(Collections.Accounts, accountId), attachedToIri);

    /// <summary>
    /// Adds a medium of any length, its first bytes followed by zeros, made as it is sent, and returns its IRI. Its type is that
    /// of its first bytes; it lasts for the process.
    /// </summary>
    public string AddLargeMedia(string filename, byte[] head, long length, string accountId, string attachedToIri) =>
        media.AddLarge(filename, head, length, Collections.Iri(Collections.Accounts, accountId), attachedToIri);

    /// <summary>Sets what a medium's download gives, and leaves its record as it is.</summary>
    public void SetMediaBytes(string id, byte[] bytes) => media.Write(id, bytes);

    public byte[] MediaBytes(string id) => media.Read(Find(Collections.Media, id) ?? throw HttpError.NotFound());
}
