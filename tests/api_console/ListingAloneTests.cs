using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// What the console deletes by what a listing lacks, on the demo town with records made as the server makes them: random ids,
/// its page size and its order of creation. A listing that cannot be told whole deletes nothing as unused.
/// </summary>
public class ListingAloneTests : ConsoleTest
{
    private int made;

    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    /// <summary>An id as the server makes one: 24 random hexadecimal digits.</summary>
    private static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    /// <summary>When the server stamps a record created now, each later than the one before.</summary>
    private string Created() => DateTime.UtcNow.AddSeconds(++made).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private string Media(string name) => Server.Records.AddMedia(name + ".png", [0x89, (byte)'P', (byte)'N', (byte)'G'],
        DemoIds.Owner.Id, Collections.Iri(Collections.Projects, DemoIds.Project(1))).Split('/')[^1];

    /// <summary>A record of the collection as a client would post it, which names the media object where given.</summary>
    private JsonObject Made(string collection, string? media = null, string? mainProject = null)
    {
        var mediaIri = media is null ? null : Collections.Iri(Collections.Media, media);
        var record = collection switch
        {
            Collections.Accounts => new JsonObject
            {
                ["email"] = $"made{made}@example.org",
                ["roles"] = new JsonArray("ROLE_USER"),
                ["rgpdAccepted"] = true,
                ["answers"] = new JsonArray(),
                ["image"] = mediaIri,
            },
            Collections.Projects => new JsonObject
            {
                ["name"] = $"Made {made}",
                ["state"] = 1,
                ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id),
                ["mainProject"] = mainProject is null ? null : Collections.Iri(Collections.MainProjects, mainProject),
                ["medias"] = mediaIri is null ? new JsonArray() : new JsonArray(mediaIri),
                ["questions"] = new JsonArray(),
            },
            _ => new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
                ["answers"] = JsonNode.Parse($$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
                ["image"] = mediaIri,
            },
        };
        record["createdAt"] = Created();
        return record;
    }

    /// <summary>
    /// Fills the collection up to whole pages with records made as the server makes them, then adds the record, made last and
    /// with an id that sorts below every other, alone on the next page, whose number it returns.
    /// </summary>
    private int OnAPageOfItsOwn(string collection, JsonObject record, int fullPages = 1)
    {
        var (size, count) = (Server.PageSize, Server.Records.All(collection).Count);
        var full = Math.Max(fullPages, (count + size - 1) / size) * size;
        for (var i = count; i < full; i++)
            Server.Records.Load(collection, Made(collection));
        var lowest = Server.Records.All(collection).Select(stored => (string)stored["id"]!).Min(StringComparer.Ordinal)!;
        string id;
        do
            id = "0" + NewId()[1..];
        while (string.CompareOrdinal(id, lowest) >= 0);
        record["id"] = id;
        record["createdAt"] = Created();
        Server.Records.Load(collection, record);
        return full / size + 1;
    }

    /// <summary>
    /// The listing that decides a record's use, the road that deletes it or drops it by what that listing lacks, and how many
    /// full pages come before the page given empty.
    /// </summary>
    public static TheoryData<string, string, int> Deciding => new()
    {
        { Collections.Accounts, "media", 1 },
        { Collections.Projects, "media", 1 },
        { Collections.ViewpointSurveys, "media", 1 },
        { Collections.Projects, "main project", 1 },
        { Collections.Accounts, "media", 2 },
        { Collections.ViewpointSurveys, "media", 2 },
        { Collections.Accounts, "question", 1 },
        { Collections.Projects, "question", 1 },
    };

    /// <summary>A question as the server holds one, by the author given, which the project given asks, if any.</summary>
    private string Question(string? author, string? askedBy)
    {
        var question = Server.Records.All(Collections.Questions)[0].DeepClone().AsObject();
        question["id"] = NewId();
        question["authorAccount"] = Collections.Iri(Collections.Accounts, author ?? NewId());
        question["createdAt"] = Created();
        var id = Server.Records.Load(Collections.Questions, question);
        if (askedBy is not null)
            Server.Records.Edit(Collections.Projects, askedBy, project => project["questions"]!.AsArray().Add(Collections.Iri(Collections.Questions, id)));
        return id;
    }

    /// <summary>
    /// A media object, main project or question that only the record on a page given empty uses (or writes), and one that
    /// nothing uses (or whose author is gone): while the listing cannot be told whole, clean mode deletes or drops neither,
    /// and says which listing and why. Once the listing ends on a short page the unused one goes, and the used one stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deciding))]
    public void What_a_record_on_a_page_given_empty_uses_is_kept(string collection, string kind, int fullPages)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        string used, unused, page;
        Func<string?, string?, string?, Task> checkup;
        if (kind == "media")
        {
            (used, unused) = (Media("used"), Media("unused"));
            page = OnAPageOfItsOwn(collection, Made(collection, media: used), fullPages).ToString(CultureInfo.InvariantCulture);
            checkup = Console.CheckupMedias;
        }
        else if (kind == "question")
        {
            // By an account alone on its page, or asked by a project alone on its page; the other by an author who is gone.
            var record = Made(collection);
            page = OnAPageOfItsOwn(collection, record, fullPages).ToString(CultureInfo.InvariantCulture);
            var user = (string)record["id"]!;
            (used, unused) = collection == Collections.Accounts
                ? (Question(user, DemoIds.Project(1)), Question(null, DemoIds.Project(1)))
                : (Question(DemoIds.Owner.Id, user), Question(DemoIds.Owner.Id, null));
            checkup = Console.CheckupQuestions;
        }
        else
        {
            JsonObject Main() => new() { ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id), ["deletingRequested"] = false };
            (used, unused) = (Server.Records.Load(Collections.MainProjects, Main()), Server.Records.Load(Collections.MainProjects, Main()));
            page = OnAPageOfItsOwn(collection, Made(collection, mainProject: used), fullPages).ToString(CultureInfo.InvariantCulture);

            // The server asked for the projects of each main project is busy too.
            Server.Faults.AnswerEvery("GET", "/api/projects?*mainProjectId=*", "[]"u8.ToArray());
            checkup = Console.CheckupMainProjects;
        }

        var (of, deleted) = kind switch
        {
            "media" => (Collections.Media, "media object as unused"),
            "question" => (Collections.Questions, collection == Collections.Accounts
                ? "question from the array as authorless"
                : "question from the array as unused"),
            _ => (Collections.MainProjects, "main project as unused"),
        };
        bool Kept(string id) => kind == "question"
            ? Console.questions.Any(record => record.Id == id)
            : Server.Records.Find(of, id) is not null;
        Server.Faults.AnswerEvery("GET", $"/api/{collection}?*page={page}*", "[]"u8.ToArray());
        Console.ShouldClean = true;
        Requests();

        Checkup(checkup);
        Assert.True(Kept(used));
        Assert.True(Kept(unused));
        Assert.DoesNotContain(Requests(), request => request.StartsWith("DELETE", StringComparison.Ordinal));
        var listing = collection switch
        {
            Collections.Accounts => "Account",
            Collections.Projects => "Project",
            _ => "ViewpointSurvey",
        };
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains($"deletes no {deleted}", StringComparison.Ordinal)
            && entry.Message.Contains($"the {listing} listing ended after page {int.Parse(page, CultureInfo.InvariantCulture) - 1} ",
                StringComparison.Ordinal));

        // What the server, asked directly, has as unused is kept for the listing, and the log says so.
        if (kind != "question")
        {
            Assert.Contains(Stage.Entries, entry => entry.Message.Contains(unused, StringComparison.Ordinal)
                && entry.Message.Contains("is unused by what the server has when asked directly, but is kept", StringComparison.Ordinal));
            Assert.DoesNotContain(Stage.Entries, entry => entry.Message.Contains("is used or owned by", StringComparison.Ordinal));
        }

        Server.Faults.Clear();
        if (kind != "media")
            Server.Faults.AnswerEvery("GET", "/api/projects?*mainProjectId=*", "[]"u8.ToArray());
        foreach (var deciding in (string[])[Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys])
        {
            while (Server.Records.All(deciding).Count is var count && (count <= Server.PageSize || count % Server.PageSize == 0))
                Server.Records.Load(deciding, Made(deciding));
        }

        Checkup(checkup);
        Assert.True(Kept(used));
        Assert.False(Kept(unused));
    }

    /// <summary>
    /// A listing with a page cut short, then a page given empty or the listing's true end: the page it was cut from, of how
    /// many, and whether the listing's last page is full.
    /// </summary>
    public static TheoryData<string, string, int, int, bool> CutPages => new()
    {
        { Collections.Accounts, "media", 2, 4, false },
        { Collections.Projects, "media", 2, 4, false },
        { Collections.ViewpointSurveys, "media", 2, 4, false },
        { Collections.Projects, "main project", 2, 4, false },
        { Collections.Accounts, "media", 1, 3, false },

        // Only the other end could tell these: the projects made last are all listed.
        { Collections.Projects, "media", 1, 3, false },
        { Collections.Projects, "media", 1, 2, true },
    };

    /// <summary>
    /// A page answered with its first records alone while the listing goes on to end on a short page, or on the projects made
    /// last: the records cut from that page are on no other, so what only they use must stay, and the log says which page.
    /// </summary>
    [Theory]
    [MemberData(nameof(CutPages))]
    public void What_a_record_cut_from_a_page_uses_is_kept(string collection, string kind, int cut, int pages, bool lastFull)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));

        // Whole pages but the last, which holds one record unless it is full.
        var size = Math.Max(Server.PageSize, (Server.Records.All(collection).Count + pages - 2) / (pages - 1));
        Server.PageSize = size;
        while (Server.Records.All(collection).Count < (pages - 1) * size + (lastFull ? size : 1))
            Server.Records.Load(collection, Made(collection));
        foreach (var deciding in (string[])[Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys])
        {
            while (deciding != collection && Server.Records.All(deciding).Count is var count && (count <= size || count % size == 0))
                Server.Records.Load(deciding, Made(deciding));
        }

        // The last record of the page that is cut uses the record, and nothing else does.
        var user = (string)Server.Records.All(collection)[cut * size - 1]["id"]!;
        string used, unused;
        Func<string?, string?, string?, Task> checkup;
        if (kind == "media")
        {
            (used, unused) = (Media("used"), Media("unused"));
            var iri = Collections.Iri(Collections.Media, used);
            Server.Records.Edit(collection, user, record =>
            {
                if (collection == Collections.Projects)
                    record["medias"] = new JsonArray(iri);
                else
                    record["image"] = iri;
            });
            checkup = Console.CheckupMedias;
        }
        else
        {
            JsonObject Main() => new() { ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id), ["deletingRequested"] = false };
            (used, unused) = (Server.Records.Load(Collections.MainProjects, Main()), Server.Records.Load(Collections.MainProjects, Main()));
            Server.Records.Edit(collection, user, record => record["mainProject"] = Collections.Iri(Collections.MainProjects, used));
            Server.Faults.AnswerEvery("GET", "/api/projects?*mainProjectId=*", "[]"u8.ToArray());
            checkup = Console.CheckupMainProjects;
        }

        var page = Stage.Await(RawPage(collection, cut));
        Assert.Equal(size, page.Count);
        Server.Faults.AnswerEvery("GET", $"/api/{collection}?*page={cut}", Encoding.UTF8.GetBytes(
            new JsonArray([.. page.Take(size - 3).Select(record => record!.DeepClone())]).ToJsonString()));
        var of = kind == "media" ? Collections.Media : Collections.MainProjects;
        Console.ShouldClean = true;
        Requests();

        Checkup(checkup);
        Assert.NotNull(Server.Records.Find(of, used));
        Assert.NotNull(Server.Records.Find(of, unused));
        Assert.DoesNotContain(Requests(), request => request.StartsWith("DELETE", StringComparison.Ordinal));
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains($"deletes no {(kind == "media" ? "media object" : "main project")} as unused", StringComparison.Ordinal)
            && entry.Message.Contains("cut short", StringComparison.Ordinal));

        Server.Faults.Clear();
        if (kind != "media")
            Server.Faults.AnswerEvery("GET", "/api/projects?*mainProjectId=*", "[]"u8.ToArray());
        if (lastFull)
            Server.Records.Load(collection, Made(collection));
        Checkup(checkup);
        Assert.NotNull(Server.Records.Find(of, used));
        Assert.Null(Server.Records.Find(of, unused));
    }

    /// <summary>
    /// The projects listed from the other end by creation show a listing cut short even when a project made last sorts first by
    /// id, and a page of theirs that the server did not sort, or one that holds only ties, shows nothing; nor do they for a
    /// listing that was not asked for in the order of creation, or that did not keep it.
    /// </summary>
    [Theory]
    [InlineData("sorted", true)]
    [InlineData("not sorted", false)]
    [InlineData("all created at once", false)]
    [InlineData("listed as stored", false)]
    [InlineData("listing not sorted", false)]
    public void The_projects_listed_from_the_other_end_tell_a_whole_listing_only_when_they_can(string answer, bool whole)
    {
        SignIn();
        var created = Server.Records.All(Collections.Projects).Select(record => (string)record["createdAt"]!).Distinct().Count();
        foreach (var record in Server.Records.All(Collections.Projects))
        {
            Server.Records.Edit(Collections.Projects, (string)record["id"]!, stored =>
                stored["createdAt"] = answer == "all created at once" ? "2026-01-01T08:00:00.000Z" : Created());
        }

        // One full page, then the end: only the other end can tell it whole.
        Server.PageSize = Server.Records.All(Collections.Projects).Count;
        if (answer == "not sorted")
        {
            // The newest first, and then the others in the order of creation: it begins and ends as a sorted page would.
            var all = Server.Records.All(Collections.Projects);
            Server.Faults.AnswerEvery("GET", "/api/projects?*desc*", Encoding.UTF8.GetBytes(
                new JsonArray([.. all[^1..].Concat(all[..^1]).Select(record => record.DeepClone())]).ToJsonString()));
        }
        else if (answer == "listing not sorted")
        {
            // Asked for the oldest first, a server that lists its first two projects the other way round, and ends with the
            // newest as a sorted listing would.
            var all = Server.Records.All(Collections.Projects);
            Server.Faults.AnswerEvery("GET", "/api/projects?*asc*page=1", Encoding.UTF8.GetBytes(
                new JsonArray([.. all[1..2].Concat(all[..1]).Concat(all[2..]).Select(record => record.DeepClone())]).ToJsonString()));
        }

        var service = new Services.Service(Address);
        Stage.Await(service.LoginAsync(DemoIds.Administrator.Email, Password));
        var read = Stage.Await(Console.ReadProjects(service, inCreationOrder: answer != "listed as stored"));
        Assert.True(created >= 1);
        var why = Stage.Await(new TestOpenApi.Asking(service).ProjectsNotWhole(read, readTwice: true));
        Assert.True(whole == (why is null), why);
    }

    /// <summary>A road that a direct question decides, and how the server answers it other than with the API's own 404.</summary>
    public static TheoryData<string, string> NotTheApisNotFound => new()
    {
        { "Medias checkup", "redirect to a 404" },
        { "Medias checkup", "HTML 404" },
        { "Sync", "redirect to a 404" },
        { "Sync", "HTML 404" },
    };

    /// <summary>
    /// A record that is there, asked for directly, answered with a 404 that a redirect led to or with a gateway's HTML page: it
    /// does not count as gone, and the run stops before it writes. The media objects of an owner missing from the accounts
    /// listing would go as ownerless; a project missing from the projects listing would be posted again as a copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotTheApisNotFound))]
    public void Only_the_apis_own_404_counts_as_gone(string road, string answer)
    {
        SignIn();
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        var (collection, asked) = road == "Sync"
            ? (Collections.Projects, DemoIds.Project(1))
            : (Collections.Accounts, DemoIds.Owner.Id);
        if (road == "Sync")
        {
            Run(() => Console.ProjectList(null));
            Console.projects = [.. Console.projects.Where(project => project.Id == asked)];
        }
        var path = $"/api/{collection}/{asked}";
        if (answer == "redirect to a 404")
            Server.Faults.RedirectNext("GET", path, $"/api/elsewhere/{asked}");
        else
        {
            Server.Faults.AnswerNext("GET", path, "<html><body><h1>404 Not Found</h1></body></html>"u8.ToArray(), "text/html",
                status: 404);
        }

        Server.Faults.AnswerEvery("GET", $"/api/{collection}?*page=1*", "[]"u8.ToArray());
        Console.ShouldClean = true;
        var records = Server.Records.All(Collections.Media).Count + Server.Records.All(Collections.Projects).Count;
        Requests();

        var failure = Assert.ThrowsAny<Exception>(() => Run(road == "Sync"
            ? Console.ProjectSync
            : () => Console.CheckupMedias(Address, DemoIds.Administrator.Email, Password))).ToString();
        Assert.Contains(answer == "redirect to a 404" ? "404 after a redirect" : "404 (<html>", failure);
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET ", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
        Assert.Equal(records, Server.Records.All(Collections.Media).Count + Server.Records.All(Collections.Projects).Count);
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains("stopped before its end: Asked directly for", StringComparison.Ordinal));
    }

    /// <summary>
    /// A server that ignores the page answers every page alike: each road stops at the first record that comes again, with the
    /// message of every listing, and writes nothing.
    /// </summary>
    [Theory]
    [InlineData("Clean Deleting Requested")]
    [InlineData("Sync")]
    public void A_listing_that_ignores_the_page_stops_at_its_second_page(string road)
    {
        SignIn();
        Run(() => Console.ProjectList(null));
        var first = Server.Records.All(Collections.Projects).Take(Server.PageSize).ToList();
        Server.Faults.AnswerEvery("GET", "/api/projects?*", Encoding.UTF8.GetBytes(
            new JsonArray([.. first.Select(record => record.DeepClone())]).ToJsonString()));
        Requests();

        var failure = Assert.ThrowsAny<Exception>(() => Run(road == "Sync" ? Console.ProjectSync : Console.CleanDeletingRequested))
            .ToString();
        Assert.Contains($"The Project listing holds {first[0]["id"]} twice, on page 1 and again on page 2, so nothing is done with it",
            failure);
        var requests = Requests();
        Assert.DoesNotContain(requests, request => !request.StartsWith("GET ", StringComparison.Ordinal));
        Assert.True(requests.Count < 10, string.Join("\n", requests));
    }

    /// <summary>
    /// Each deletion and write-back is told once the server has confirmed it, with its record, its kind and why, and each run
    /// ends with what it checked and did; a run that changed nothing says so. A question dropped from the array is told and
    /// counted so too.
    /// </summary>
    [Fact]
    public void A_run_says_what_it_deleted_and_wrote_back_and_ends_with_what_it_did()
    {
        var survey = Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
            ["answers"] = new JsonArray(),
            ["createdAt"] = Created(),
        });
        Server.Records.Edit(Collections.Projects, DemoIds.Project(2), project =>
            project["questions"]!.AsArray().Add($"/api/questions/{NewId()}"));
        var name = (string?)Server.Records.Find(Collections.Projects, DemoIds.Project(2))!["name"];
        var (surveys, projects) = (Server.Records.All(Collections.ViewpointSurveys).Count, Server.Records.All(Collections.Projects).Count);
        var seen = 0;
        List<string> Told()
        {
            var told = Stage.Entries.Skip(seen).Where(entry => entry.Level == LogLevel.Info
                && entry.Message.StartsWith("The ", StringComparison.Ordinal)).Select(entry => entry.Message).ToList();
            seen = Stage.Entries.Count;
            return told;
        }

        Checkup(Console.CheckupProjects);
        Assert.Equal([$"The Projects checkup is done: it checked {projects} projects, and deleted 0 records, wrote back 0 records: it changed nothing."],
            Told());

        Console.ShouldClean = true;
        Checkup(Console.CheckupProjects);
        Checkup(Console.CheckupViewpointSurveys);
        Assert.Equal(string.Join("\n",
        (string[])[
            $"The Projects checkup wrote back the project <Project id=\"{DemoIds.Project(2)}\" name=\"{name}\" />: ids of gone "
                + "questions dropped.",
            $"The Projects checkup is done: it checked {projects} projects, and deleted 0 records, wrote back 1 record.",
            $"The ViewpointSurveys checkup deleted the viewpoint survey ViewpointSurvey {survey}: it has no answers.",
            $"The ViewpointSurveys checkup is done: it checked {surveys} viewpoint survey{(surveys == 1 ? "" : "s")}, and deleted 1 record, wrote back 0 records.",
        ]), string.Join("\n", Told()));

        var authorless = Server.Records.All(Collections.Questions)[0].DeepClone().AsObject();
        (authorless["id"], authorless["authorAccount"]) = (NewId(), Collections.Iri(Collections.Accounts, NewId()));
        var question = Server.Records.Load(Collections.Questions, authorless);
        var questions = Server.Records.All(Collections.Questions).Count;
        Checkup(Console.CheckupQuestions);
        Assert.Collection(Told(),
            line => Assert.Matches($"^The Questions checkup dropped the question Question {question}: .* from the array, and the "
                + "server keeps it: its author is gone\\.$", line),
            line => Assert.Equal($"The Questions checkup is done: it checked {questions} questions, and deleted 0 records, wrote "
                + "back 0 records, and dropped 1 record from the array, which the server keeps.", line));
    }

    /// <summary>How a direct question may be answered with no record, on which road, and how the stop must read.</summary>
    public static TheoryData<string, string, string, string> NoRecordAnswers => new()
    {
        { "Sync", "<html><body>Welcome</body></html>", "text/html", "the server answered a success whose body could not be read (" },
        { "Sync", "null", "application/json", "the server answered with no record (an empty or null answer)" },
        { "Sync", "", "application/json", "the server answered with no record (an empty or null answer)" },
        { "Medias checkup", "null", "application/json", "the server answered with no record (an empty or null answer)" },
        { "Medias checkup", "", "application/json", "the server answered with no record (an empty or null answer)" },
    };

    /// <summary>
    /// A record that the listing lacks, asked for by its id and answered with no record: Sync would post a copy of the
    /// project, and the Medias checkup delete the media objects of an account that is there. Each stops, and says so once.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoRecordAnswers))]
    public void A_direct_question_answered_with_no_record_says_so_once(string road, string body, string type, string text)
    {
        SignIn();
        string failure;
        if (road == "Sync")
        {
            Run(() => Console.ProjectList(null));
            Server.Faults.AnswerEvery("GET", "/api/projects?*page=1*", "[]"u8.ToArray());
            Server.Faults.AnswerNext("GET", $"/api/projects/{DemoIds.Project(1)}", Encoding.UTF8.GetBytes(body), type);
            Console.projects = [.. Console.projects.Where(project => project.Id == DemoIds.Project(1))];
            Requests();
            failure = Assert.ThrowsAny<Exception>(() => Run(Console.ProjectSync)).Message;
            Assert.Contains($"Asked directly for Project {DemoIds.Project(1)}, which the listing lacks, {text}", failure);
        }
        else
        {
            // Every media object is then ownerless by the listing, and its account is asked for.
            Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
            Server.Faults.AnswerEvery("GET", "/api/accounts?*page=1*", "[]"u8.ToArray());
            Server.Faults.AnswerEvery("GET", "/api/accounts/*", Encoding.UTF8.GetBytes(body));
            Console.ShouldClean = true;
            Requests();
            failure = Assert.ThrowsAny<Exception>(() => Checkup(Console.CheckupMedias)).Message;
            Assert.Matches($"Asked directly for account [0-9a-f]{{24}}, {System.Text.RegularExpressions.Regex.Escape(text)}", failure);
        }

        Assert.DoesNotContain("answered The server answered", failure);
        Assert.DoesNotContain("500 (without a reason)", failure);
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET ", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
    }
}
