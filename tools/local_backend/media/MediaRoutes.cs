/*
 * Maps the media download and the uploads that change accounts, projects and surveys. Map
 * registers the routes through local helpers that all end in MapEdit, whose handler is Apply.
 * Apply opens the record, lets an Edit change it in memory and saves it; the Edit calls keep to
 * store an uploaded part as a medium. These routes use POST and PUT, so each runs in one
 * transaction, and an error undoes the new media together with the record's change.
 */
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Media;

/// <summary>The download, and the uploads: each part becomes a new medium, linked into the record that the path names.</summary>
internal sealed class MediaRoutes(RecordStore store, MediaLibrary library)
{
    /// <summary>
    /// Part is the name in the uploaded form, Member the property of the project's "bundle" that
    /// receives the IRI.
    /// </summary>
    private static readonly (string Part, string Member)[] BundleParts =
    [
        ("iosFile", "iosBundleFile"), ("androidFile", "androidBundleFile"), ("windowsFile", "windowsBundleFile"),
        ("logProcessFile", "logProcessFile"),
    ];

    /// <param name="keep">Stores the part of that name and returns its IRI.</param>
    private delegate void Edit(Request request, JsonObject record, Func<string, string> keep);

    public void Map(Router router, IReadOnlyDictionary<string, Resource> resources)
    {
        // The indexer throws if a collection is missing, so the dictionary must hold these before
        // Map is called.
        var accounts = resources[Collections.Accounts];
        var projects = resources[Collections.Projects];
        // A GET route runs outside a transaction, so a promised medium can be made during the
        // download without holding up other requests.
        router.Map("GET", "/api/media_objects/{id}/download", request =>
            library.Download(resources[Collections.Media].Open(store, request, Access.Own)));

        MapRemovable(accounts, "image", "image");
        MapRemovable(accounts, "companyImage", "companyImage");
        MapRemovable(projects, "image", "image");
        MapRemovable(projects, "top-view-image", "topViewImage");
        MapFile(projects, "model3d", "model3d");
        MapFile(resources[Collections.ViewpointSurveys], "image", "image");
        // Adds to a list, where the single-file routes replace the link they find. The list is
        // created for a project that has none.
        MapEdit("POST", projects, "media", (_, project, keep) =>
            (project["medias"] ??= new JsonArray()).AsArray().Add(keep("file")));
        MapEdit("POST", projects, "credits/{index}/image", SetLogo);
        MapEdit("POST", projects, "bundle/files", SetBundle);

        void MapRemovable(Resource owner, string path, string member)
        {
            MapFile(owner, path, member);
            // Takes the link off the record and asks for no upload. Removing an absent member is
            // no error.
            MapEdit("PUT", owner, path + "/delete", (_, record, _) => record.Remove(member));
        }

        void MapFile(Resource owner, string path, string member) =>
            MapEdit("POST", owner, path, (_, record, keep) => record[member] = keep("file"));

        void MapEdit(string method, Resource owner, string path, Edit edit) =>
            router.Map(method, $"/api/{owner.Name}/{{id}}/{path}", request => Apply(owner, request, edit));
    }

    private static void SetLogo(Request request, JsonObject project, Func<string, string> keep)
    {
        // An index out of range, negative ones included, gives null and so 400; one that is no
        // number gives 404 from PathNumber. Both come before the file is stored.
        var credit = project.Items("credits").ElementAtOrDefault(request.PathNumber("index"))
            ?? throw HttpError.BadRequest("The project has no credit at this index.");
        credit["image"] = keep("file");
    }

    private static void SetBundle(Request request, JsonObject project, Func<string, string> keep)
    {
        // Only the parts that were sent are replaced: a request with just "androidFile" sets
        // androidBundleFile and leaves the other links alone.
        var sent = BundleParts.Where(part => request.Uploads.Exists(upload => upload.Part == part.Part)).ToList();
        if (sent.Count == 0)
            throw HttpError.BadRequest("The request holds no bundle file.");

        var bundle = project["bundle"] ??= new JsonObject();
        foreach (var (part, member) in sent)
            bundle[member] = keep(part);
        // Set after any upload, even of a single part.
        bundle["state"] = "R";
        bundle["progression"] = 100;
    }

    private Reply Apply(Resource owner, Request request, Edit edit)
    {
        // The edit changes this object in memory, and the record's change is stored only by Save.
        // Keep, however, stores its medium at once, and relies on the transaction to take it back
        // if a later step throws.
        var record = owner.Open(store, request, Access.Own);
        edit(request, record, Keep);
        return Reply.Json(store.Save(owner.Name, record));

        string Keep(string part)
        {
            // The first part of that name decides: if it is empty, the request fails even when a
            // second one has bytes.
            if (request.Uploads.Find(upload => upload.Part == part) is not { Bytes.Length: > 0 } upload)
                throw HttpError.BadRequest($"The part \"{part}\" is missing or empty.");

            // It belongs to the record's owner, who must be able to read what an administrator put there.
            var account = Collections.Iri(Collections.Accounts, owner.OwnerOf(record) ?? request.RequireUser().Id);
            return library.Add(upload.FileName, upload.Bytes, account, Collections.Iri(owner.Name, record.Id()));
        }
    }
}
