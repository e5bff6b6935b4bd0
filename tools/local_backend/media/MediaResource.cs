/*
 * Sets who may reach media records and ties their life to that of their bytes. Its overrides let
 * MediaLibrary make promised bytes before a record is presented and drop the bytes once it is
 * deleted. Post and Put are open to nobody here, as media come in through the upload routes.
 */
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Storage;
using static Agorion.LocalBackend.Api.Access;

namespace Agorion.LocalBackend.Media;

internal sealed class MediaResource(MediaLibrary library)
    : Resource(Collections.Media, Shape.Record(), new Rights(List: Admin, Get: Own, Post: None, Put: None, Delete: Own))
{
    public override string? OwnerOf(JsonObject record) => record["metadata"].Reference("account");

    public override void Present(IReadOnlyList<JsonObject> records, bool inList)
    {
        // Making bytes can take seconds, so several records are completed in parallel. A failure
        // there arrives wrapped in an AggregateException, unlike that of a single record.
        if (records is [var only])
            library.Complete(only);
        else
            Parallel.ForEach(records, library.Complete);
    }

    public override void Deleted(string id) => library.Forget(id);

    // By what it was uploaded to, not by what lists it: anybody's project could list somebody's portrait.
    protected override bool IsPublic(JsonObject record) => record["metadata"].Items("attachedObjects")
        .Any(iri => iri.AsText()?.StartsWith(Collections.Iri(Collections.Projects, ""), StringComparison.Ordinal) == true);
}
