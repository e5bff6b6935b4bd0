using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Api;

internal enum Access
{
    /// <summary>The route does not exist.</summary>
    None,
    Open,
    User,

    /// <summary>The record's owner or an administrator. A list holds the caller's own records.</summary>
    Own,
    Admin,
}

internal sealed record Rights(Access List, Access Get, Access Post, Access Put, Access Delete);

/// <summary>One collection: who may do what, what a body holds, and hooks for what differs from the plain routes.</summary>
internal class Resource(string name, Shape body, Rights rights)
{
    public string Name => name;

    public Shape Body => body;

    public Rights Rights => rights;

    /// <summary>The member that refers to the owning account.</summary>
    public string OwnerMember { get; init; } = "ownerAccount";

    public bool IsPaged { get; init; } = true;

    /// <summary>Query keys, each with the member that must have its value or refer to it.</summary>
    public (string Key, string Member)[] Filters { get; init; } = [];

    /// <summary>The members that "order[member]=asc" or "desc" may name.</summary>
    public string[] Orders { get; init; } = [];

    /// <summary>The members that a POST must carry.</summary>
    public string[] Required { get; init; } = [];

    /// <summary>Whether a POST is answered whatever token comes with it.</summary>
    public bool PostIgnoresToken { get; init; }

    public virtual string? OwnerOf(JsonObject record) => record.Reference(OwnerMember);

    /// <summary>The record that the path names, once the caller has been found to have this access to it.</summary>
    public JsonObject Open(RecordStore store, Request request, Access access)
    {
        var record = store.Find(Name, request.Id);
        if (record != null && access == Access.Own)
        {
            if (request.Http.Method != "GET" || !IsPublic(record))
                request.RequireOwner(OwnerOf(record));
        }
        else if (access != Access.Own)
        {
            Require(request, access);
        }

        return record ?? throw HttpError.NotFound();
    }

    public static void Require(Request request, Access access)
    {
        if (access == Access.Admin)
            request.RequireAdmin();
        else if (access != Access.Open)
            request.RequireUser();
    }

    /// <summary>Narrows a list further than the filters do.</summary>
    public virtual IEnumerable<JsonObject> Narrow(Request request, IEnumerable<JsonObject> records) => records;

    /// <summary>Turns stored records into what a GET answers.</summary>
    public virtual void Present(IReadOnlyList<JsonObject> records, bool inList)
    {
    }

    /// <summary>Makes a new record, which has its id already, from the body of a POST.</summary>
    public virtual void Create(Request request, JsonObject record, JsonObject changes) => Update(request, record, changes);

    /// <summary>Applies the body of a PUT: absent members are kept, and the others replaced whole.</summary>
    public virtual void Update(Request request, JsonObject record, JsonObject changes)
    {
        if (changes.ContainsKey(OwnerMember) && Rights.Put == Access.Own)
            request.RequireOwner(changes.Reference(OwnerMember));
        record.Merge(changes);
    }

    public virtual void Deleted(string id)
    {
    }

    /// <summary>Whether anybody may read this record of a collection whose records are otherwise their owners'.</summary>
    protected virtual bool IsPublic(JsonObject record) => false;

    /// <summary>Keeps "{flag}At" at the time when the flag turned true. A date is left out, never null.</summary>
    protected static void StampFlag(JsonObject record, string flag, string now)
    {
        if (record.Flag(flag))
            record[flag + "At"] ??= now;
        else
            record.Remove(flag + "At");
    }
}
