/*
 * Checks how the server stores, lists, filters and refuses records, how it treats uploads, and how
 * its planted faults behave. Most steps go over HTTP through Visitor or a logged-in peer, while
 * Server is used directly to set the page size, to look into or edit the stored records, and to
 * plant faults. Each test has a server of its own, so counts and fixed ids hold only as long as a
 * test accounts for what it has created itself.
 */
using System.Globalization;
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

public class RecordTests : ServerTest
{
    [Fact]
    public async Task PagesHoldEveryRecordOnceEvenAfterAnUpdate()
    {
        Server.PageSize = 5;
        // Gives the first question the highest order, so the default listing would show it last if
        // it were sorted by that field, or if an update moved a record to the end.
        await (await Admin()).Put("/api/questions/" + DemoIds.Question(1), new { order = 99 });

        var ids = (await Visitor.Collect("/api/questions")).Select(question => (string)question["id"]!);
        // The 12 questions come in pages of 5, 5 and 2, and must be in id order with none missing
        // or repeated.
        Assert.Equal(Enumerable.Range(1, 12).Select(DemoIds.Question), ids);
        Assert.Equal(5, (await Visitor.Get("/api/questions")).Json.AsArray().Count);
        // Proves that the update did take effect: sorted by order, descending, question 1 leads
        // with its 99.
        Assert.Equal(DemoIds.Question(1), (string)(await Visitor.Get("/api/questions?order[order]=desc")).Json[0]!["id"]!);
        // Seven matches need two pages, so the filters have to hold beyond the first page too. The
        // value True is capitalised on purpose to be read as a boolean.
        Assert.Equal(7, (await Visitor.Collect("/api/questions?for[]=1&for[]=3&isActive=True")).Count);
        (await Visitor.Get("/api/questions?page=0")).IsError(400);
        (await Visitor.Get("/api/questions/")).IsError(404);
    }

    /// <summary>
    /// The bodies run from broken syntax through a wrong root, wrong types, a repeated key and lone
    /// surrogates to values out of range: 1e99 fits a double but not a float, and month 13 does not
    /// exist. The last one refers to an account where a question belongs.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"name": 1}""")]
    [InlineData("""{"name": "a", "name": "b"}""")]
    [InlineData("""{"name": "\ud800"}""")]
    [InlineData("""{"\ud800": "a"}""")]
    [InlineData("""{"phasing": 1.5}""")]
    [InlineData("""{"altitude": 1e99}""")]
    [InlineData("""{"coordinates": [1, null]}""")]
    [InlineData("""{"steps": [{"startAt": "2025-13-01T00:00:00"}]}""")]
    [InlineData("""{"questions": ["/api/accounts/1"]}""")]
    public async Task ABodyThatCouldNotBeReadBackIsRefusedAndLeavesNothing(string body)
    {
        // Counts the main projects in the store itself, since a refused project must not leave
        // behind a main project made along with it.
        var before = Server.Records.All("main_projects").Count;
        (await (await Admin()).Post("/api/projects", body)).IsError(400);
        Assert.Equal(before, Server.Records.All("main_projects").Count);
    }

    /// <summary>A filter finds a record whose reference is spelled with a query, a fragment or an escape, by the id it names.</summary>
    [Theory]
    [InlineData("{0}?v=2")]
    [InlineData("{0}#top")]
    [InlineData("%{1:X2}{2}")]
    public async Task AReferenceInAnotherSpellingIsFilteredByTheIdItNames(string spelling)
    {
        var admin = await Admin();
        // The reference is a path, and its last segment is the id that the filter takes.
        var main = ((string)(await admin.Get(await NewProject(DemoIds.Owner))).Json["mainProject"]!).Split('/')[^1];
        var other = await NewProject(DemoIds.Owner);
        // The third spelling escapes the first character of the id: an id starting with 7 would
        // start with %37. The cast to int is needed because X2 formats a number, not a char.
        var spelled = "/api/main_projects/" + string.Format(CultureInfo.InvariantCulture, spelling, main, (int)main[0], main[1..]);
        // Writes to the store directly, so that the odd spelling is what the filter meets,
        // whatever a PUT would make of it.
        Server.Records.Edit("projects", other.Split('/')[^1], project => project["mainProject"] = spelled);

        Assert.Contains(other.Split('/')[^1],
            (await admin.Collect("/api/projects?mainProjectId=" + main)).Select(project => (string)project["id"]!));
    }

    /// <summary>
    /// The name alone has 9 &lt;&lt; 20 = 9,437,184 characters, and the refusal must still arrive
    /// as a readable JSON error.
    /// </summary>
    [Fact]
    public async Task AnOversizedBodyIsRefused() =>
        (await Visitor.Post("/api/accounts", new { fullName = new string('x', 9 << 20) })).IsError(413);

    [Fact]
    public async Task AProjectIsEditedUploadedToAndPublished()
    {
        var owner = await Visitor.As(DemoIds.Owner);
        var path = await NewProject(DemoIds.Owner);
        // Coordinates are longitude, then latitude. The body also sends isPublic and a state, yet
        // a visitor does not find the project until the publish action further down.
        await owner.Put(path, """
            {"name": "Dock", "isPublic": true, "coordinates": [10.0, 60.0], "credits": [{"name": "A"}, {"name": "B"}],
             "steps": [{"startAt": "0001-01-01T00:00:00"}], "state": 2}
            """);
        // Credits are counted from 0, so 1 is the second of the two and 2 is already out of range.
        var logo = (string)(await owner.Upload(path + "/credits/1/image", Png)).Json["credits"]![1]!["image"]!;
        (await owner.Upload(path + "/credits/2/image", Png)).IsError(400);
        (await owner.Upload(path + "/media", [])).IsError(400);
        await owner.Upload(path + "/bundle/files", "glTF"u8.ToArray(), "androidFile");

        // Replacing the credits without naming an image keeps the logo at the same index, and a
        // null name leaves the old one in place.
        var project = (await owner.Put(path, """{"credits": [{"name": "C"}, {"name": "D"}], "name": null}""")).Json;
        Assert.Equal(("Dock", logo), ((string)project["name"]!, (string)project["credits"]![1]!["image"]!));
        Assert.Equal("R", (string)(await owner.Get(path + "/bundleprogress")).Json["bundle"]!["state"]!);

        // One degree of longitude is 55.6 km at this latitude.
        const string around = "/api/projects?latitude=60&longitude=11&radius=";
        // The project lies one degree to the west, inside a radius of 56 but outside 55.
        // Unpublished, it is found by its owner only.
        Assert.Empty(await Visitor.Collect(around + "56"));
        Assert.Single(await owner.Collect(around + "56"));
        await owner.Post(path + "/workflow?action=publish", "{}");
        Assert.Single(await Visitor.Collect(around + "56"));
        Assert.Empty(await Visitor.Collect(around + "55"));
    }

    [Fact]
    public async Task UploadsGetTheirTypeFromTheirBytesAndASafeNameOfTheirOwn()
    {
        var owner = await Visitor.As(DemoIds.Owner);
        var path = await NewProject(DemoIds.Owner);
        // The folders in the name are dropped, and the extension follows the bytes: plan.png with
        // PDF content becomes plan.pdf.
        await owner.Upload(path + "/media", "%PDF-1.7"u8.ToArray(), name: "../../plan.png");
        await owner.Upload(path + "/media", Png);
        var iris = (await owner.Upload(path + "/media", Png)).Json["medias"]!.AsArray();

        // WhenAll returns the results in the order of the paths, so the names below can be
        // compared by position.
        var media = await Task.WhenAll(iris.Select(async iri => (await Visitor.Get((string)iri!)).Json));
        Assert.Equal(["plan.pdf", "file.png", "file 2.png"], media.Select(medium => (string)medium["filename"]!));
        Assert.Equal("application/pdf", (string)media[0]["metadata"]!["mimeType"]!);
        // The download goes out as a plain byte stream even for a PNG; the detected type is found
        // in the metadata only.
        var headers = (await Visitor.Get(iris[1] + "/download")).Response.Content.Headers;
        Assert.Equal(("application/octet-stream", Png.Length), (headers.ContentType!.ToString(), headers.ContentLength));
    }

    /// <summary>Tests of one process run servers side by side: an error names the fault of one of them alone.</summary>
    [Fact]
    public async Task APlantedFaultCountsAsServedOnceItsRequestHasMetItAndOnlyOnItsOwnServer()
    {
        // Both servers get the same fault for the same route, so only the error text can tell
        // whose fault was served.
        using var other = LocalBackendServer.Start();
        other.Faults.FailNext("GET", "/api/settings/*");
        Server.Faults.FailNext("GET", "/api/settings/*");
        var othersError = (await new Peer(other).Get("/api/settings/key/Unknown")).Text;
        Assert.True(other.Faults.Served(othersError));
        Assert.False(Server.Faults.Served(othersError));

        // Only now has this server's own fault been met, and neither server may claim the error of
        // the other.
        var error = (await Visitor.Get("/api/settings/key/Unknown")).Text;
        Assert.True(Server.Faults.Served(error));
        Assert.False(Server.Faults.Served(othersError));
        Assert.False(other.Faults.Served(error));
    }

    [Fact]
    public async Task PlantedFaultsStrikeOnceAndTheJournalSeesThem()
    {
        Server.Faults.FailNext("GET", "/api/settings/*", 503);
        Server.Faults.CutNext("GET", "/api/questions");
        var hold = Server.Faults.HoldNext("*", "/api/projects");

        // Not awaited, since the answer is held back until Release; awaiting it here would block
        // the test.
        var held = Visitor.Get("/api/projects?page=2");
        // Waits until the request has reached the server, so the ones below surely run while it is
        // held.
        await hold.Arrived;
        (await Visitor.Get("/api/settings/key/Unknown")).IsError(503);
        // The same request succeeds the second time, because a planted fault is used up by its
        // first match.
        Assert.Equal("[]", (await Visitor.Get("/api/settings/key/Unknown")).Text);
        await Assert.ThrowsAsync<HttpRequestException>(() => Visitor.Get("/api/questions"));
        Assert.False(held.IsCompleted || hold.Answered.IsCompleted);
        hold.Release();
        await hold.Answered;
        Assert.Equal(200, (await held).Status);
        // The star matched the GET, and the journal entry keeps the query that the pattern left
        // out.
        Assert.Equal("GET /api/projects?page=2", Server.Journal.First().ToString());

        // While suspended, the server gives no HTTP answer at all, so the client throws instead of
        // returning a status.
        Server.Suspend();
        await Assert.ThrowsAsync<HttpRequestException>(() => Visitor.Get("/api/questions"));
        Server.Resume();
        Assert.Equal("1.0.0", (await Visitor.Get("/api/settings/key/AppStoreVersion/value")).Text);
    }
}
