using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;
using static Agorion.LocalBackend.Api.Access;

namespace Agorion.LocalBackend.Api;

/// <summary>What an account sends about a project: surveys of both kinds, and trajectories.</summary>
internal sealed class ContributionResource : Resource
{
    private readonly RecordStore store;

    public ContributionResource(RecordStore store, string name, Shape body, Access post)
        : base(name, body, new Rights(List: Own, Get: Own, Post: post, Put: Own, Delete: Own))
    {
        this.store = store;
        OwnerMember = "account";
        Filters = [("projectId", "project"), ("ownerAccountId", "account")];
        Required = post == Access.Open ? ["project"] : ["account", "project"];
    }

    public override void Create(Request request, JsonObject record, JsonObject changes)
    {
        // Nothing vouches for the account that a visitor names, so the record is kept as nobody's.
        if (request.Caller == null)
            changes.Remove("account");
        base.Create(request, record, changes);
        if (store.Find(Collections.Projects, record.Reference("project")) == null)
            throw HttpError.BadRequest("\"project\" refers to no project.");
    }

    public override void Present(IReadOnlyList<JsonObject> records, bool inList)
    {
        foreach (var record in records.Where(_ => inList))
            record.Remove("points");
    }
}
