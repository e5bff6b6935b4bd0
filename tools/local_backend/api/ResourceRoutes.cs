/*
 * Turns each Resource into HTTP routes over the shared RecordStore. A request passes the access
 * check first, then the resource's hooks, and a change is saved only after the hook has returned,
 * so a hook can refuse it by throwing. Lists run through filters, Narrow, sorting and paging in
 * that order, and only the page that remains is handed to Present.
 */
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Api;

/// <summary>List, get, post, put and delete, written once for every <see cref="Resource"/>.</summary>
internal sealed class ResourceRoutes(Router router, RecordStore store)
{
    /// <summary>
    /// Zero and negative sizes are refused, since they would leave each page empty.
    /// </summary>
    public int PageSize
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 10;

    public void Map(IEnumerable<Resource> resources)
    {
        foreach (var resource in resources)
        {
            var all = "/api/" + resource.Name;
            var one = all + "/{id}";
            router.Map("GET", all, request => List(resource, request));
            router.Map("GET", one, request => Get(resource, request));
            router.Map("DELETE", one, request => Delete(resource, request));
            // With Post set to None there is no route at all, as for main projects, which are made
            // along with a project.
            if (resource.Rights.Post != Access.None)
                router.Map("POST", all, request => Post(resource, request)).IgnoresToken = resource.PostIgnoresToken;
            if (resource.Rights.Put != Access.None)
                router.Map("PUT", one, request => Put(resource, request));
        }
    }

    private Reply List(Resource resource, Request request)
    {
        Resource.Require(request, resource.Rights.List);
        IEnumerable<JsonObject> records = store.All(resource.Name);
        if (resource.Rights.List == Access.Own && !request.IsAdmin)
        {
            // Require has already refused visitors, so Caller is set here. Asking for another
            // account's records is refused rather than answered with an empty list.
            request.RequireOwner(request.Query("ownerAccountId") ?? request.Caller!.Id);
            records = records.Where(record => resource.OwnerOf(record) == request.Caller!.Id);
        }

        records = Order(resource, request, resource.Narrow(request, Filter(resource, request, records)));
        // The query is deferred until ToList, so Present works on a fixed set of records and the
        // reply does not run the query again.
        var page = (resource.IsPaged ? Page(request, records) : records).ToList();
        resource.Present(page, inList: true);
        return Reply.List(page);
    }

    private Reply Get(Resource resource, Request request)
    {
        var record = resource.Open(store, request, resource.Rights.Get);
        resource.Present([record], inList: false);
        return Reply.Json(record);
    }

    private Reply Post(Resource resource, Request request)
    {
        Resource.Require(request, resource.Rights.Post);
        var record = new JsonObject { ["id"] = Documents.NewId() };
        // The body is read and checked before Create runs, so a malformed one reaches no hook.
        resource.Create(request, record, resource.Body.ReadBody(request, resource.Required));
        return Reply.Json(store.Save(resource.Name, record), 201);
    }

    private Reply Put(Resource resource, Request request)
    {
        var record = resource.Open(store, request, resource.Rights.Put);
        // The shape drops null members and the merge keeps absent ones, so sending null does not
        // clear a member.
        resource.Update(request, record, resource.Body.ReadBody(request));
        return Reply.Json(store.Save(resource.Name, record));
    }

    private Reply Delete(Resource resource, Request request)
    {
        // Called for its checks alone: it throws when the record is missing or the caller has no
        // right to it.
        resource.Open(store, request, resource.Rights.Delete);
        store.Delete(resource.Name, request.Id);
        resource.Deleted(request.Id);
        return Reply.NoContent;
    }

    private static IEnumerable<JsonObject> Filter(Resource resource, Request request, IEnumerable<JsonObject> records)
    {
        // Filters add up: a record must satisfy each key that the query carries.
        foreach (var (key, member) in resource.Filters.Where(filter => request.Query(filter.Key) != null))
        {
            // Repeated keys are joined by commas, so "for[]=a&for[]=b" and "for[]=a,b" both accept
            // either value.
            var wanted = request.Http.Query[key].ToString().Split(',').ToHashSet(StringComparer.OrdinalIgnoreCase);
            // A member that is absent counts as "false", so "isActive=false" also finds records
            // that never had the flag.
            records = records.Where(
                record => wanted.Contains(record.Reference(member) ?? record[member]?.ToJsonString() ?? "false"));
        }

        return records;
    }

    // The sorts are stable, so ties stay in order of creation and no record shows on two pages.
    private static IEnumerable<JsonObject> Order(Resource resource, Request request, IEnumerable<JsonObject> records)
    {
        // Each pass sorts the whole list again, so the last member in Orders weighs most, whatever
        // the order in the query. With "id" and "order" both asked for, "order" decides and "id"
        // settles ties.
        foreach (var member in resource.Orders)
        {
            // The pair lets one key serve members that hold numbers and members that hold text.
            Func<JsonObject, (double?, string?)> key = record => (record.Number(member), record.Text(member));
            records = request.Query($"order[{member}]")?.ToLowerInvariant() switch
            {
                null => records,
                "asc" => records.OrderBy(key),
                "desc" => records.OrderByDescending(key),
                _ => throw HttpError.BadRequest($"\"order[{member}]\" must be asc or desc."),
            };
        }

        return records;
    }

    private IEnumerable<JsonObject> Page(Request request, IEnumerable<JsonObject> records)
    {
        var page = request.QueryNumber("page") ?? 1;
        if (page < 1 || !double.IsInteger(page))
            throw HttpError.BadRequest("\"page\" must be a whole number from 1.");
        // Page 3 at 10 a page skips 20. The minimum is taken before the cast, so a huge page
        // number gives an empty page instead of overflowing.
        return records.Skip((int)Math.Min((page - 1) * PageSize, int.MaxValue)).Take(PageSize);
    }
}
