using System.Security.Cryptography;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Media;

/// <summary>Media records and their bytes, which never change under an id.</summary>
/// <param name="make">Makes the bytes of a promised medium from its recipe.</param>
internal sealed class MediaLibrary(RecordStore store, Func<string, byte[]> make)
{
    private const string Promises = "promised_media";

    /// <summary>Media made up as they are sent, by id: their first bytes, and their whole length. Kept for the process.</summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (byte[] Head, long Length)> large = [];

    /// <summary>Stores a file under a name of its own, since the client keeps all media in one folder. Returns its IRI.</summary>
    public string Add(string offeredName, byte[] bytes, string accountIri, string attachedTo)
    {
        var record = NewRecord(FreeName(offeredName, FileKind.Of(bytes).Extension), accountIri, attachedTo);
        Fill(record, bytes);
        return Collections.Iri(Collections.Media, record.Id());
    }

    /// <summary>Adds a medium whose bytes are made when somebody first asks about it. Returns its IRI.</summary>
    public string Promise(string filename, string recipe, string accountIri, string attachedTo)
    {
        var record = NewRecord(filename, accountIri, attachedTo);
        store.Put(Collections.Media, record);
        store.Put(Promises, new JsonObject { ["id"] = record.Id(), ["recipe"] = recipe });
        return Collections.Iri(Collections.Media, record.Id());
    }

    /// <summary>Keeps the promise of a record, if it is one, and brings the record up to date.</summary>
    public void Complete(JsonObject record)
    {
        var id = record.Id();
        // Made outside the transaction: it may take seconds, and other requests must go on.
        var bytes = store.Find(Promises, id).Text("recipe") is { } recipe ? make(recipe) : null;
        record.Merge(store.Transaction(() =>
        {
            var stored = store.Find(Collections.Media, id) ?? [];
            if (bytes != null && store.Find(Promises, id) != null)
                Fill(stored, bytes);
            return stored;
        }));
    }

    /// <summary>Adds a medium of any length, which never lies whole in memory: its first bytes, then zeros. Returns its IRI.</summary>
    public string AddLarge(string filename, byte[] head, long length, string accountIri, string attachedTo)
    {
        var iri = Add(filename, head, accountIri, attachedTo);
        var id = iri[(iri.LastIndexOf('/') + 1)..];
        large[id] = (head, length);
        var record = store.Find(Collections.Media, id)!;
        (record["filename"], record["length"]) = (filename, length);
        store.Put(Collections.Media, record);
        return iri;
    }

    public Reply Download(JsonObject record) =>
        large.TryGetValue(record.Id(), out var made)
            ? new Reply([], "application/octet-stream") { Stream = () => new Padded(made.Head, made.Length), StreamLength = made.Length }
            : new Reply(Read(record), "application/octet-stream");

    public byte[] Read(JsonObject record)
    {
        Complete(record);
        return store.FindFile(FileOf(record.Id())) ?? throw HttpError.NotFound();
    }

    public void Write(string id, byte[] bytes)
    {
        store.PutFile(FileOf(id), bytes);
        store.Delete(Promises, id);
    }

    public void Forget(string id)
    {
        store.DeleteFile(FileOf(id));
        store.Delete(Promises, id);
    }

    private static string FileOf(string id) => "media/" + id;

    private JsonObject NewRecord(string filename, string accountIri, string attachedTo) => new()
    {
        ["id"] = Documents.NewId(),
        ["uploadDate"] = store.Now,
        ["filename"] = filename,
        ["metadata"] = new JsonObject
        {
            ["createdAt"] = store.Now,
            ["updatedAt"] = store.Now,
            ["account"] = accountIri,
            ["attachedObjects"] = new JsonArray(attachedTo),
        },
    };

    private void Fill(JsonObject record, byte[] bytes)
    {
        record["length"] = bytes.Length;
        record["md5"] = Convert.ToHexStringLower(MD5.HashData(bytes));
        record["metadata"]!["mimeType"] = FileKind.Of(bytes).MimeType;
        store.Put(Collections.Media, record);
        Write(record.Id(), bytes);
    }

    private string FreeName(string offered, string extension)
    {
        var plain = Path.GetFileNameWithoutExtension(offered.Replace('\\', '/'))
            .Where(c => char.IsLetterOrDigit(c) || " -_".Contains(c));
        var stem = string.Concat(plain.Take(60)).Trim();
        if (stem is "" or "no_file_name_provided")
            stem = "file";

        var taken = store.All(Collections.Media).Select(media => media.Text("filename"))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var name = stem + extension;
        for (var number = 2; taken.Contains(name); number++)
            name = $"{stem} {number}{extension}";
        return name;
    }
}

/// <summary>The first bytes of a file, then zeros up to its length.</summary>
internal sealed class Padded(byte[] head, long length) : Stream
{
    private long position;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var given = (int)Math.Min(count, length - position);
        var span = buffer.AsSpan(offset, given);
        span.Clear();
        if (position < head.Length)
            head.AsSpan((int)position, (int)Math.Min(head.Length - position, given)).CopyTo(span);
        position += given;
        return given;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
