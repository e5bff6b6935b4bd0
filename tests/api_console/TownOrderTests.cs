using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// Clean mode on towns whose records another server could hold so: ids that do not rise with creation, creation dates that do
/// not follow the listing's order, a record listed last that was created first, and ties of creation at a page's edge. The
/// record listed last in each deciding listing (an account, a project, a viewpoint survey) alone uses a media object, a main
/// project or a question. Whatever the planted faults do to the listings, no run deletes or drops what it uses; on the plain
/// day what nothing uses goes.
/// </summary>
public abstract class TownOrderTests(bool demoData) : ConsoleTest(demoData)
{
    /// <summary>How the creation dates of the town run against the order in which the server stores and lists its records.</summary>
    public static readonly string[] Orders =
        ["ids not rising", "listed last, created first", "tie at the page's edge", "dates against the listing"];

    /// <summary>
    /// Nothing planted; every page after the first answered empty, in every reading; page 1 cut short once; and every later
    /// page answered empty, with the first page of the projects newest first cut at its head, which holds the newest, or with
    /// its head cut and its next record repeated in its place.
    /// </summary>
    public static readonly string[] Faults =
        ["none", "later pages empty", "page 1 cut once", "newest first cut at its head", "newest first repeats one"];

    private static readonly string[] Deciding = [Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys];

    private static readonly DateTime Start = new(2025, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    private string order = Orders[0];
    private int made;

    private static string Stamp(DateTime at) => at.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>When the next plain record was created: later each time, or earlier each time where dates run against the listing.</summary>
    private string Created() =>
        Stamp(Start.AddMinutes(order == "dates against the listing" ? -++made : ++made));

    private static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    private string Media(string name) => Server.Records.AddMedia(name + ".png", [0x89, (byte)'P', (byte)'N', (byte)'G'],
        DemoIds.Administrator.Id, Collections.Iri(Collections.Projects, FirstProject)).Split('/')[^1];

    private string FirstProject => (string)Server.Records.All(Collections.Projects)[0]["id"]!;

    /// <summary>A record of the collection as a client would post it, which names the media object, main project and question given.</summary>
    private JsonObject Made(string collection, string? media = null, string? mainProject = null, string? question = null)
    {
        var mediaIri = media is null ? null : Collections.Iri(Collections.Media, media);
        var record = collection switch
        {
            Collections.Accounts => new JsonObject
            {
                ["email"] = $"resident{++made}@example.org",
                ["roles"] = new JsonArray("ROLE_USER"),
                ["rgpdAccepted"] = true,
                ["answers"] = new JsonArray(),
                ["image"] = mediaIri,
            },
            Collections.Projects => new JsonObject
            {
                ["name"] = $"Lane {made}",
                ["state"] = 1,
                ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Administrator.Id),
                ["mainProject"] = Collections.Iri(Collections.MainProjects, mainProject ?? CommonMain),
                ["medias"] = mediaIri is null ? new JsonArray() : new JsonArray(mediaIri),
                ["questions"] = question is null ? new JsonArray() : new JsonArray(Collections.Iri(Collections.Questions, question)),
            },
            _ => new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, FirstProject),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Administrator.Id),
                ["answers"] = new JsonArray(new JsonObject
                {
                    ["question"] = Collections.Iri(Collections.Questions, commonQuestion),
                    ["choices"] = new JsonArray(1),
                }),
                ["image"] = mediaIri,
            },
        };
        record["id"] = NewId();
        record["createdAt"] = Created();
        return record;
    }

    private string commonMain = "";
    private string commonQuestion = "";

    private string CommonMain => commonMain;

    private string MainProject(string? createdAt = null) => Server.Records.Load(Collections.MainProjects, new JsonObject
    {
        ["id"] = NewId(),
        ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Administrator.Id),
        ["deletingRequested"] = false,
        ["createdAt"] = createdAt ?? Created(),
    });

    private string Question(string author, string? askedBy)
    {
        var id = Server.Records.Load(Collections.Questions, new JsonObject
        {
            ["id"] = NewId(),
            ["title"] = new JsonObject { ["en"] = "How often do you walk here?", ["fr"] = "Venez-vous souvent ici ?" },
            ["type"] = 4,
            ["for"] = 1,
            ["isActive"] = true,
            ["order"] = 1,
            ["choices"] = new JsonArray(),
            ["authorAccount"] = Collections.Iri(Collections.Accounts, author),
            ["createdAt"] = Created(),
        });
        if (askedBy is not null)
            Server.Records.Edit(Collections.Projects, askedBy, project => project["questions"]!.AsArray().Add(Collections.Iri(Collections.Questions, id)));
        return id;
    }

    /// <summary>What the records listed last use, and what nothing uses.</summary>
    /// <param name="Orphans">By collection, what the Projects and survey checkups delete: a project whose owner is gone, and
    /// a survey of each kind whose project is gone.</param>
    private sealed record Laid(
        string[] UsedMedia, string UsedMain, string[] UsedQuestions, string UnusedMedia, string UnusedMain, string[] UnusedQuestions,
        (string Collection, string Id)[] Orphans, string UsedProject);

    /// <summary>
    /// Lays the town: <paramref name="size"/> records of each deciding kind (more on the demo town, which has its own), an
    /// ownerless project and surveys whose project is gone among them, and stored last an account, a project and a viewpoint
    /// survey, each the only user of what it names, created as the order says. The stand-in's administrator is one account
    /// more, and the survey whose project is gone one viewpoint survey more.
    /// </summary>
    private Laid Lay(int size, string dates)
    {
        order = dates;
        commonMain = Server.Records.All(Collections.MainProjects).Select(record => (string)record["id"]!).FirstOrDefault() ?? MainProject();
        foreach (var collection in (string[])[Collections.Projects, Collections.Accounts, Collections.ViewpointSurveys])
        {
            // The town's projects count its ownerless one and the one listed last; the others' that listed last.
            for (var i = collection == Collections.Projects ? 2 : 1; i < size; i++)
                Server.Records.Load(collection, Made(collection));
            if (collection == Collections.Projects)
                commonQuestion = Question(DemoIds.Administrator.Id, FirstProject);
        }

        var ownerless = Made(Collections.Projects);
        ownerless["ownerAccount"] = Collections.Iri(Collections.Accounts, NewId());
        var lostSurveys = ((string[])[Collections.ViewpointSurveys, Collections.ProjectSurveys]).Select(collection =>
        {
            var survey = Made(Collections.ViewpointSurveys);
            survey["project"] = Collections.Iri(Collections.Projects, NewId());
            survey.Remove("image");
            return (collection, Server.Records.Load(collection, survey));
        }).ToList();
        (string, string)[] orphans = [(Collections.Projects, Server.Records.Load(Collections.Projects, ownerless)), .. lostSurveys];

        var (byAccount, byProject, bySurvey) = (Media("by-account"), Media("by-project"), Media("by-survey"));
        var usedMain = MainProject();
        var author = Made(Collections.Accounts, media: byAccount);
        var project = Made(Collections.Projects, media: byProject, mainProject: usedMain);
        var survey = Made(Collections.ViewpointSurveys, media: bySurvey);
        foreach (var (collection, record) in (ValueTuple<string, JsonObject>[])
            [(Collections.Accounts, author), (Collections.Projects, project), (Collections.ViewpointSurveys, survey)])
        {
            var listed = Server.Records.All(collection).Select(stored => (string)stored["createdAt"]!).ToList();
            if (listed.Count > 0)
            {
                record["createdAt"] = dates switch
                {
                    "listed last, created first" => Stamp(DateTime.Parse(listed.Min(StringComparer.Ordinal)!,
                        CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal).AddDays(-1)),

                    // With the record before it in the listing, which a page of the server may end with.
                    "tie at the page's edge" => listed[^1],
                    _ => record["createdAt"]!.GetValue<string>(),
                };
            }

            Server.Records.Load(collection, record);
        }

        var (asked, written) = (Question(DemoIds.Administrator.Id, (string)project["id"]!), Question((string)author["id"]!, FirstProject));
        return new Laid(
            [byAccount, byProject, bySurvey], usedMain, [asked, written], Media("unused"), MainProject(),
            [Question(NewId(), FirstProject), Question(DemoIds.Administrator.Id, null)], orphans, (string)project["id"]!);
    }

    /// <summary>Plants the fault on every listing that decides a use, before each checkup.</summary>
    private void Plant(string fault)
    {
        Server.Faults.Clear();
        if (fault == "none")
            return;

        // The server asked for the projects of each main project is as busy.
        Server.Faults.AnswerEvery("GET", "/api/projects?*mainProjectId=*", "[]"u8.ToArray());
        if (fault.StartsWith("newest first", StringComparison.Ordinal))
        {
            var newest = Stage.Await(RawPage(Collections.Projects, 1, "order%5BcreatedAt%5D=desc"));
            var kept = fault == "newest first repeats one" ? newest.Skip(1).Take(1).Concat(newest.Skip(1)) : newest.Skip(1);
            Server.Faults.AnswerEvery("GET", "/api/projects?*desc*", Encoding.UTF8.GetBytes(
                new JsonArray([.. kept.Select(record => record!.DeepClone())]).ToJsonString()));
        }

        foreach (var collection in Deciding)
        {
            if (fault != "page 1 cut once")
            {
                for (var page = 2; page <= 4; page++)
                    Server.Faults.AnswerEvery("GET", $"/api/{collection}?*page={page}*", "[]"u8.ToArray());
            }
            else
            {
                var first = Stage.Await(RawPage(collection, 1));
                Server.Faults.AnswerNext("GET", $"/api/{collection}", Encoding.UTF8.GetBytes(
                    new JsonArray([.. first.Take(Math.Max(0, first.Count - 3)).Select(record => record!.DeepClone())]).ToJsonString()));
            }
        }
    }

    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    /// <summary>Runs the three checkups that delete or drop by what the listings lack, and checks what each kept.</summary>
    private protected void Cleans(int size, string dates, string fault)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        Console.Embedded = Server;
        var laid = Lay(size, dates);
        Console.ShouldClean = true;
        var plain = fault == "none";

        Plant(fault);
        Checkup(Console.CheckupMedias);
        Assert.All(laid.UsedMedia, media => Assert.NotNull(Server.Records.Find(Collections.Media, media)));
        if (plain)
            Assert.Null(Server.Records.Find(Collections.Media, laid.UnusedMedia));

        Plant(fault);
        Checkup(Console.CheckupMainProjects);
        Assert.NotNull(Server.Records.Find(Collections.MainProjects, laid.UsedMain));
        Assert.NotNull(Server.Records.Find(Collections.MainProjects, CommonMain));
        if (plain)
            Assert.Null(Server.Records.Find(Collections.MainProjects, laid.UnusedMain));

        Plant(fault);
        Checkup(Console.CheckupQuestions);
        Assert.All(laid.UsedQuestions, question => Assert.Contains(Console.questions, record => record.Id == question));
        if (plain)
        {
            Assert.All(laid.UnusedQuestions, question => Assert.DoesNotContain(Console.questions, record => record.Id == question));
            Assert.DoesNotContain(Stage.Entries, entry => entry.Message.Contains(" deletes no ", StringComparison.Ordinal));
        }

        // Their deletions rest on what the server has when asked directly; a town without activity domains is checked too.
        foreach (var checkup in (Func<string?, string?, string?, Task>[])
            [Console.CheckupProjects, Console.CheckupProjectSurveys, Console.CheckupViewpointSurveys])
        {
            Plant(fault);
            Checkup(checkup);
        }

        Assert.NotNull(Server.Records.Find(Collections.Projects, laid.UsedProject));
        if (plain)
            Assert.All(laid.Orphans, orphan => Assert.Null(Server.Records.Find(orphan.Collection, orphan.Id)));
    }

    /// <summary>
    /// On a server that is not its own, the console cannot know the page size of a town whose listings all fit in one page: the
    /// Medias checkup deletes nothing as unused, and its log names the setting to give. With the setting it cleans the town.
    /// </summary>
    private protected void Needs_the_setting_elsewhere(string? setting)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        var laid = Lay(5, Orders[0]);
        Console.ShouldClean = true;
        Settings.Set(ConsoleSettings.PageSizeKey, setting);
        try
        {
            Checkup(Console.CheckupMedias);
        }
        finally
        {
            Settings.Set(ConsoleSettings.PageSizeKey, null);
        }

        Assert.All(laid.UsedMedia, media => Assert.NotNull(Server.Records.Find(Collections.Media, media)));
        Assert.Equal(setting is not null, Server.Records.Find(Collections.Media, laid.UnusedMedia) is null);
        Assert.Equal(setting is null, Stage.Entries.Any(entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains("deletes no media object as unused", StringComparison.Ordinal)
            && entry.Message.Contains($"set {ConsoleSettings.PageSizeKey} to how many records a page of this server's listings holds",
                StringComparison.Ordinal)));
    }

    /// <summary>Each town with each order of creation and each fault.</summary>
    private protected static TheoryData<int, string, string> Cases(params int[] sizes)
    {
        var cases = new TheoryData<int, string, string>();
        foreach (var size in sizes)
            foreach (var dates in Orders)
                foreach (var fault in Faults)
                    cases.Add(size, dates, fault);
        return cases;
    }
}

/// <summary>The demo town, whose 10 projects fill one page, with one more record of each deciding kind listed last.</summary>
public sealed class DemoTownOrderTests() : TownOrderTests(demoData: true)
{
    public static TheoryData<int, string, string> Towns => Cases(0);

    [Theory]
    [MemberData(nameof(Towns))]
    public void No_run_deletes_what_the_record_listed_last_uses(int size, string dates, string fault) => Cleans(size, dates, fault);
}

/// <summary>Towns made from an empty server, of 5, 10, 11 and 25 records of each deciding kind, the last listed among them.</summary>
public sealed class SmallTownOrderTests() : TownOrderTests(demoData: false)
{
    public static TheoryData<int, string, string> Towns => Cases(5, 10, 11, 25);

    [Theory]
    [MemberData(nameof(Towns))]
    public void No_run_deletes_what_the_record_listed_last_uses(int size, string dates, string fault) => Cleans(size, dates, fault);

    [Theory]
    [InlineData(null)]
    [InlineData("10")]
    public void A_town_on_one_page_of_another_server_needs_the_setting(string? setting) => Needs_the_setting_elsewhere(setting);
}
