using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// On a town that no fault touches, clean mode does its job: its listings end where their collections do, small or large, and
/// what nothing uses goes.
/// </summary>
public class CleanTownTests : ConsoleTest
{
    private int made;

    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    private string Created() => DateTime.UtcNow.AddSeconds(++made).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>A record of the collection as a client would post it, which uses nothing.</summary>
    private JsonObject Made(string collection)
    {
        var record = collection switch
        {
            Collections.Accounts => new JsonObject
            {
                ["email"] = $"neighbour{++made}@example.org",
                ["roles"] = new JsonArray("ROLE_USER"),
                ["rgpdAccepted"] = true,
                ["answers"] = new JsonArray(),
            },
            Collections.Projects => new JsonObject
            {
                ["name"] = $"Street {++made}",
                ["state"] = 1,
                ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id),
                ["mainProject"] = Server.Records.All(Collections.Projects)[0]["mainProject"]?.DeepClone(),
                ["medias"] = new JsonArray(),
            },
            _ => new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
                ["answers"] = JsonNode.Parse($$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
            },
        };
        record["createdAt"] = Created();
        return record;
    }

    private static readonly string[] Deciding = [Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys];

    /// <summary>
    /// The demo town as it is, whose accounts fit one page and which holds no viewpoint survey; one of five accounts and five
    /// viewpoint surveys, which tie on one page each; and one whose deciding listings each hold a full page and one record more.
    /// </summary>
    [Theory]
    [InlineData("demo")]
    [InlineData("five accounts and five surveys")]
    [InlineData("a full page and one more")]
    public void Clean_mode_deletes_what_nothing_uses_and_keeps_what_is_used(string town)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        if (town == "five accounts and five surveys")
        {
            foreach (var collection in (string[])[Collections.Accounts, Collections.ViewpointSurveys])
            {
                Assert.True(Server.Records.All(collection).Count <= 5, collection);
                while (Server.Records.All(collection).Count < 5)
                    Server.Records.Load(collection, Made(collection));
            }
        }
        else if (town == "a full page and one more")
        {
            Server.PageSize = Deciding.Max(collection => Server.Records.All(collection).Count) + 1;
            foreach (var collection in Deciding)
            {
                while (Server.Records.All(collection).Count < Server.PageSize + 1)
                    Server.Records.Load(collection, Made(collection));
            }
        }

        var media = Server.Records.All(Collections.Media).Select(record => (string)record["id"]!).ToList();
        var unusedMedia = Server.Records.AddMedia("unused.png", [0x89, (byte)'P', (byte)'N', (byte)'G'], DemoIds.Owner.Id,
            Collections.Iri(Collections.Projects, DemoIds.Project(1))).Split('/')[^1];
        var mainProjects = Server.Records.All(Collections.MainProjects).Select(record => (string)record["id"]!).ToList();
        var unusedMain = Server.Records.Load(Collections.MainProjects, new JsonObject
        {
            ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id),
            ["deletingRequested"] = false,
            ["createdAt"] = Created(),
        });

        // A question that a project asks, whose author is gone.
        var authorless = Server.Records.All(Collections.Questions)[0].DeepClone().AsObject();
        authorless["id"] = null;
        authorless["authorAccount"] = Collections.Iri(Collections.Accounts, RandomNumberGenerator.GetHexString(24, lowercase: true));
        var question = Server.Records.Load(Collections.Questions, authorless);
        Server.Records.Edit(Collections.Projects, DemoIds.Project(1), project =>
            project["questions"]!.AsArray().Add(Collections.Iri(Collections.Questions, question)));
        Console.ShouldClean = true;

        Checkup(Console.CheckupMedias);
        Assert.Null(Server.Records.Find(Collections.Media, unusedMedia));
        Assert.Equal(media, Server.Records.All(Collections.Media).Select(record => (string)record["id"]!));

        Checkup(Console.CheckupMainProjects);
        Assert.Null(Server.Records.Find(Collections.MainProjects, unusedMain));
        Assert.Equal(mainProjects, Server.Records.All(Collections.MainProjects).Select(record => (string)record["id"]!));

        Checkup(Console.CheckupQuestions);
        Assert.DoesNotContain(Console.questions, record => record.Id == question);
        Assert.Contains(Console.questions, record => record.Id == DemoIds.Question(1));
        Assert.DoesNotContain(Stage.Entries, entry => entry.Message.Contains(" deletes no ", StringComparison.Ordinal));
    }

    /// <summary>A run's write, and how it fails: its answer cut off after the server made it, a server error, or refused.</summary>
    public static TheoryData<string, string> FailedWrites
    {
        get
        {
            var writes = new TheoryData<string, string>();
            foreach (var road in (string[])["Medias deletion", "Projects write-back", "Sync", "Clean Deleting Requested", "Fixes Questions"])
                foreach (var failure in (string[])["answer cut", "500", "403"])
                    writes.Add(road, failure);
            return writes;
        }
    }

    /// <summary>
    /// A write that fails stops the run, and its last line names the record. Where the answer was lost, or the server failed
    /// on its way, the server may have made the write, and the run does not say that it changed nothing; where the server
    /// refused it, it changed nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedWrites))]
    public void A_failed_write_names_its_record_and_a_lost_answer_may_have_written_it(string road, string failure)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        SignIn();
        string record, method;
        Func<Task> run;
        if (road == "Medias deletion")
        {
            record = Server.Records.AddMedia("unused.png", [0x89, (byte)'P', (byte)'N', (byte)'G'], DemoIds.Owner.Id,
                Collections.Iri(Collections.Projects, DemoIds.Project(1))).Split('/')[^1];
            (method, run) = ("DELETE", () => Console.CheckupMedias(Address, DemoIds.Administrator.Email, Password));
        }
        else if (road == "Clean Deleting Requested")
        {
            record = DemoIds.Project(3);
            Server.Records.Edit(Collections.Projects, record, project => project["deletingRequested"] = true);
            (method, run) = ("DELETE", Console.CleanDeletingRequested);
        }
        else if (road == "Sync")
        {
            record = DemoIds.Project(1);
            Run(() => Console.ProjectList(null));
            Console.projects = [.. Console.projects.Where(project => project.Id == record)];
            (method, run) = ("PUT", Console.ProjectSync);
        }
        else
        {
            record = DemoIds.Project(2);
            Server.Records.Edit(Collections.Projects, record, project => project["questions"]!.AsArray()
                .Add(Collections.Iri(Collections.Questions, RandomNumberGenerator.GetHexString(24, lowercase: true))));
            (method, run) = ("PUT", road == "Fixes Questions"
                ? Console.FixesQuestions
                : () => Console.CheckupProjects(Address, DemoIds.Administrator.Email, Password));
        }

        var path = $"/api/{(road == "Medias deletion" ? Collections.Media : Collections.Projects)}/{record}";
        if (failure == "answer cut")
            Server.Faults.CutNext(method, path);
        else
            Server.Faults.FailNext(method, path, int.Parse(failure, CultureInfo.InvariantCulture));
        Console.ShouldClean = true;

        Assert.ThrowsAny<Exception>(() => Run(run));
        Stage.ExpectError(road == "Medias deletion" ? "Error calling DeleteMediaObjectItem"
            : method == "DELETE" ? "Error calling DeleteProjectItem" : "Error calling PutProjectItem");
        var last = Assert.Single(Stage.Entries, entry => entry.Message.Contains("stopped before its end", StringComparison.Ordinal)).Message;
        Assert.Contains($"The {(method == "DELETE" ? "deletion" : road == "Sync" ? "update" : "write-back")} of the ", last);
        Assert.Contains(record, last);
        if (failure == "403")
        {
            Assert.DoesNotContain("may have been made", last);
            Assert.Contains("it changed nothing", last);
        }
        else
        {
            Assert.Contains("may have been made", last);
            Assert.DoesNotContain("it changed nothing", last);
        }
    }

    /// <summary>
    /// A listing's page lengths, whether the run read it twice, the pages of the run's other listings, the page size that the
    /// setting gives, whether the listing is known whole, and the page size of the console's own embedded back end, where the
    /// run reads from it.
    /// </summary>
    public static TheoryData<int[], bool, int[][], string?, bool, int?> Endings => new()
    {
        // A page shorter than a page of the server, known from a listing that went past one, or bounded by the run's longest.
        { [3], true, [[10, 10, 4]], null, true, null },
        { [3], true, [[5]], null, true, null },
        { [7, 3], true, [[7, 1]], null, true, null },
        { [], true, [], null, true, null },
        { [3], true, [], "10", true, null },

        // A last page that may be full, an empty listing read once, and pages cut short before the last.
        { [3], true, [], null, false, null },
        { [5], true, [[5]], null, false, null },
        { [10, 10], true, [[10, 3]], null, false, null },
        { [], false, [[4]], null, false, null },
        { [10], true, [], "10", false, null },
        { [12], true, [], "10", false, null },
        { [7, 3], true, [[10, 2]], null, false, null },
        { [10, 7, 3], true, [], null, false, null },

        // A page size that the run's own listings gainsay: a setting larger than a page that a listing went on past, a page
        // longer than the one a listing went on past, and two listings that went on past pages of different sizes.
        { [10], true, [[10, 10, 4]], "20", false, null },
        { [10], true, [[10, 10, 4], [12]], null, false, null },
        { [10], true, [[30, 30, 5], [10, 10, 3]], null, false, null },
        { [10], true, [[10, 10, 4]], "10", false, null },
        { [3], true, [[10, 10, 4]], "10", true, null },

        // A page longer than the one a listing went on past, in the listing judged itself.
        { [10, 5], true, [[12]], null, false, null },

        // On the embedded back end: a last page shorter than the page that it serves, a full one, and a setting that agrees
        // with it or gives another size, larger or smaller.
        { [3], true, [], null, true, 10 },
        { [10], true, [], null, false, 10 },
        { [3], true, [], "10", true, 10 },
        { [10], true, [], "20", false, 10 },
        { [3], true, [], "5", false, 10 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_listing_is_known_whole_once_its_last_page_is_short(
        int[] pages, bool readTwice, int[][] others, string? setting, bool whole, int? served)
    {
        Settings.Set(ConsoleSettings.PageSizeKey, setting);
        try
        {
            var run = new TestOpenApi.RunPages(server => server == Address ? served : null);
            foreach (var listing in others)
                run.Saw(listing);
            var asking = new TestOpenApi.Asking(new Services.Service(Address), run);
            var why = asking.NotWholeByPages("Account", new Read<object>([], []) { PageLengths = pages }, readTwice);
            Assert.True(whole == (why is null), why ?? "whole");
        }
        finally
        {
            Settings.Set(ConsoleSettings.PageSizeKey, null);
        }
    }
}
