/*
 * Serves projects on top of the plain collection routes, which call Narrow for a list, Create for
 * a POST and Update for a PUT. A project goes into the store together with a main project that
 * Begin saves first, and both refer to the same owner. Lists are open to visitors but narrowed to
 * what the caller may see, while the routes for one project want its owner or an administrator.
 * MapWorkflow adds routes of its own and has to be called besides the general mapping.
 */
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Town;
using static Agorion.LocalBackend.Api.Access;

namespace Agorion.LocalBackend.Api;

internal sealed class ProjectResource : Resource
{
    public const int Draft = 1;
    public const int Published = 2;

    /// <summary>
    /// Begin sets each of these to an empty list, so a new project has them even when the body
    /// leaves them out.
    /// </summary>
    private static readonly string[] Lists =
    [
        "credits", "activities", "landmarks", "viewpoints", "medias", "steps", "externalVideos", "externalRessources",
        "questions", "viewmodes",
    ];

    private readonly RecordStore store;

    public ProjectResource(RecordStore store)
        : base(Collections.Projects, Bodies.Project, new Rights(List: Access.Open, Get: Own, Post: Admin, Put: Own, Delete: Own))
    {
        this.store = store;
        Filters = [("ownerAccountId", "ownerAccount"), ("mainProjectId", "mainProject"), ("isPublic", "isPublic")];
        Orders = ["id", "createdAt", "updatedAt"];
    }

    /// <summary>Makes the record an empty draft under a new main project: no route creates one on its own.</summary>
    public static void Begin(RecordStore store, JsonObject record, string ownerIri)
    {
        var main = store.Save(Collections.MainProjects, new() { ["ownerAccount"] = ownerIri, ["deletingRequested"] = false });
        record["mainProject"] = Collections.Iri(Collections.MainProjects, main.Id());
        record["ownerAccount"] = ownerIri;
        record["state"] = Draft;
        record["bundle"] = new JsonObject { ["state"] = "Unknown", ["progression"] = 0 };
        foreach (var list in Lists)
            record[list] = new JsonArray();
    }

    /// <summary>
    /// The list is open, so this is where drafts are hidden: a visitor sees a project only when it
    /// is public and its state is 2.
    /// </summary>
    public override IEnumerable<JsonObject> Narrow(Request request, IEnumerable<JsonObject> records)
    {
        records = records.Where(project => request.IsAdmin
            || (project.Flag("isPublic") && project.Number("state") == Published)
            || (request.Caller != null && OwnerOf(project) == request.Caller.Id));

        var latitude = request.QueryNumber("latitude");
        var longitude = request.QueryNumber("longitude");
        var kilometres = request.QueryNumber("radius");
        // The search by distance needs all three values; with one missing, the list is not
        // narrowed by place.
        if (latitude == null || longitude == null || kilometres == null)
            return records;
        var centre = new GeoPoint(latitude.Value, longitude.Value);
        // The radius is in kilometres and the distance in metres. A project without a position
        // compares as null and drops out.
        return records.Where(project => PositionOf(project)?.MetresTo(centre) <= kilometres * 1000);
    }

    public override void Create(Request request, JsonObject record, JsonObject changes)
    {
        // Begin runs before the body is merged, so that its defaults do not overwrite what was
        // sent.
        Begin(store, record, changes.Text("ownerAccount") ?? request.RequireUser().Iri);
        base.Create(request, record, changes);
    }

    public override void Update(Request request, JsonObject record, JsonObject changes)
    {
        // A body cannot carry a credit's logo, so each stays with the credit at its position.
        foreach (var (credit, before) in changes.Items("credits").Zip(record.Items("credits")))
        {
            // This must precede the merge, which replaces the whole list. Zip stops at the shorter
            // list: with three stored credits and two sent, the third image goes with its credit.
            if (before.Text("image") is { } image)
                credit!["image"] = image;
        }

        base.Update(request, record, changes);
    }

    public void MapWorkflow(Router router)
    {
        // This GET changes the state, hence the mark as a writing route.
        router.Map("GET", "/api/projects/{id}/workflow", request => Move(request, "draft", Draft)).Writes = true;
        router.Map("POST", "/api/projects/{id}/workflow", request => Move(request, "publish", Published));
        router.Map("GET", "/api/projects/{id}/bundleprogress", Progress);
    }

    /// <summary>
    /// Matches exactly two numbers, longitude first, whereas GeoPoint takes latitude first: [4.8,
    /// 45.7] gives latitude 45.7. Anything else gives null.
    /// </summary>
    private static GeoPoint? PositionOf(JsonObject project) =>
        project.Items("coordinates").Select(value => value.AsNumber()).ToArray() is [{ } longitude, { } latitude]
            ? new GeoPoint(latitude, longitude)
            : null;

    private Reply Move(Request request, string action, int state)
    {
        var project = Open(store, request, Own);
        if (request.Query("action") != action)
            throw HttpError.BadRequest($"\"action\" must be {action}.");
        project["state"] = state;
        return Reply.Json(store.Save(Name, project));
    }

    private Reply Progress(Request request)
    {
        var bundle = Open(store, request, Own)["bundle"] as JsonObject ?? [];
        var members = bundle.Where(member => member.Key is "progression" or "progressionText" or "state");
        // A JSON node can have only one parent, so each value is cloned before it joins the new
        // object.
        var progress = new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, member.Value?.DeepClone())));
        return Reply.Json(new JsonObject { ["bundle"] = progress });
    }
}
