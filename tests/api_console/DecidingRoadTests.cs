using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// Every road that deletes a record, or drops or re-points a reference, by what other collections lack, against the faults of
/// reading that once made it lose what is used. Each road runs on the planted town twice: on a twin server as it stands, and
/// here with the fault. A fault that the run cannot see through may make it do less than on the twin, never other.
/// </summary>
public partial class DecidingRoadTests : ConsoleTest
{
    public DecidingRoadTests()
        : base(demoData: false)
    {
        Data = new CheckupData(Server);
        Data.Plant();
        Console.ShouldClean = true;

        // The orphan media object is logged when it is found unused: its line, and no other.
        var orphan = $"<Metadata image/png account:{CheckupData.Owner} />\n{CheckupData.Iri("projects", CheckupData.Project)}\n";
        Stage.Tolerate(message => message == orphan);
    }

    private CheckupData Data { get; }

    private static readonly string[] AllCollections =
    [
        Collections.Accounts, Collections.ActivityDomains, Collections.ActivityTypes, Collections.MainProjects,
        Collections.Media, Collections.Projects, Collections.ProjectSurveys, Collections.Questions, Collections.Settings,
        Collections.Trajectories, Collections.ViewpointSurveys,
    ];

    /// <summary>The roads, each on the server at the address; a fix runs through the console's login, made there.</summary>
    public static TheoryData<string> Roads =>
    [
        nameof(TestOpenApi.CheckupMainProjects), nameof(TestOpenApi.CheckupMedias), nameof(TestOpenApi.CheckupProjects),
        nameof(TestOpenApi.CheckupProjectSurveys), nameof(TestOpenApi.CheckupViewpointSurveys), "FixesQuestions",
        "FixesActivities",
    ];

    private Task Road(string road, string address) => road switch
    {
        "FixesQuestions" => Fix(address, Console.FixesQuestions),
        "FixesActivities" => Fix(address, Console.FixesActivities),
        _ => (Task)typeof(TestOpenApi).GetMethod(road)!.Invoke(Console, [address, DemoIds.Administrator.Email, Password])!,
    };

    private async Task Fix(string address, Func<Task> fix)
    {
        // Its sign-in becomes the console's.
        await Console.CheckupAccounts(address, DemoIds.Administrator.Email, Password);
        await fix();
    }

    /// <summary>
    /// Each road, the collection whose listing decides it, and the fault: every reference of the town spelled another way, or
    /// a server that answers every later page of that collection empty, in both readings alike.
    /// </summary>
    public static TheoryData<string, string, string> RoadsByFault()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var road in Roads)
        {
            foreach (var spelling in (string[])["query", "fragment", "encoded", "empty last segment"])
                cases.Add(road, "every", spelling);
        }

        (string Road, string[] Deciding)[] listings =
        [
            (nameof(TestOpenApi.CheckupMainProjects), [Collections.Accounts, Collections.Projects]),
            (nameof(TestOpenApi.CheckupMedias), [Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys]),
            (nameof(TestOpenApi.CheckupProjects), [Collections.Accounts, Collections.Questions]),
            (nameof(TestOpenApi.CheckupProjectSurveys), [Collections.Projects, Collections.Questions]),
            (nameof(TestOpenApi.CheckupViewpointSurveys), [Collections.Projects, Collections.Questions]),
            ("FixesQuestions", [Collections.Questions]),
            ("FixesActivities", [Collections.ActivityTypes]),
        ];
        foreach (var (road, deciding) in listings)
        {
            foreach (var collection in deciding)
                cases.Add(road, collection, "later pages empty");
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(RoadsByFault))]
    public void A_road_deletes_and_drops_nothing_more_for_a_fault_of_reading(string road, string deciding, string fault)
    {
        using var twin = LocalBackendServer.Start(
            new LocalBackendOptions { DemoPassword = Password, DemoData = false, Report = _ => { } });
        new CheckupData(twin).Plant();
        if (deciding == Collections.ActivityTypes)
        {
            // The fix's one type of order 11 comes first, and a sound survey uses a type of the page that is missed.
            foreach (var records in (RecordAccess[])[Server.Records, twin.Records])
            {
                records.Edit(Collections.ActivityTypes, CheckupData.Type(1), type => type["order"] = 11);
                records.Edit(Collections.ActivityTypes, CheckupData.Type(3), type => type["order"] = 1);
                records.Edit(Collections.ViewpointSurveys, CheckupData.ViewpointSurvey, survey => survey["activities"] =
                    JsonNode.Parse($$"""[{"activityType": "{{CheckupData.Iri(Collections.ActivityTypes, CheckupData.Type(3))}}"}]"""));
            }
        }

        var (twinFiles, files) = (Files(twin), Files(Server));
        Run(() => Road(road, twin.Address));
        var expected = Named(twin, twinFiles);

        if (fault == "later pages empty")
        {
            Server.PageSize = 1;
            Server.Faults.AnswerEvery("GET", $"/api/{deciding}?*page=2*", "[]"u8.ToArray());

            // The media that the missed pages use read as unused, and are logged so, before the server is asked.
            Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        }
        else
            Spell(fault);
        var before = Named(Server, files);
        var stored = Raw();
        Requests();

        if (fault == "empty last segment")
        {
            // Such a reference names no record, as "{}" does: the reading fails before anything is written.
            Assert.Contains("last segment is empty", Assert.ThrowsAny<Exception>(() => Run(() => Road(road, Address))).ToString());
            Assert.DoesNotContain(Requests(), IsWrite);
            Assert.Equal(stored, Raw());
            return;
        }

        Run(() => Road(road, Address));
        var after = Named(Server, files);
        if (fault != "later pages empty")
        {
            var differing = expected.Keys.Union(after.Keys).Where(key => expected.GetValueOrDefault(key) != after.GetValueOrDefault(key))
                .Select(key => $"{key}\nafter: {after.GetValueOrDefault(key)}\ntwin:  {expected.GetValueOrDefault(key)}").ToList();
            Assert.True(differing.Count == 0, string.Join("\n\n", differing));
            return;
        }

        foreach (var (key, was) in before)
            Assert.True(after.GetValueOrDefault(key) is var now && (now == was || now == expected.GetValueOrDefault(key)),
                $"{key}\nbefore: {was}\nafter:  {after.GetValueOrDefault(key)}\ntwin:   {expected.GetValueOrDefault(key)}");
    }

    /// <summary>
    /// A reference to the orphan media object, added by an account that the media object does not name as attached, between
    /// the checkup's two readings of the accounts: their ids are the same, and only the second reading sees it used.
    /// </summary>
    [Fact]
    public void A_reference_added_between_the_two_readings_keeps_its_record()
    {
        var orphan = Data.Planted["orphan"];
        var run = HeldAt("GET", "/api/accounts", 3, () => Server.Records.Edit(Collections.Accounts, CheckupData.Citizen,
            account => account["image"] = CheckupData.Iri(Collections.Media, orphan)),
            () => Road(nameof(TestOpenApi.CheckupMedias), Address));

        Stage.Await(run);
        Assert.NotNull(Server.Records.Find(Collections.Media, orphan));
        Assert.Contains(Stage.Entries, entry => entry.Message.Contains("is used in the second reading", StringComparison.Ordinal)
            && entry.Message.Contains(orphan, StringComparison.Ordinal));
    }

    /// <summary>Roads whose second reading of the deciding collection is the one guard against a record that slides.</summary>
    public static TheoryData<string, string, int> SlidingRoads => new()
    {
        { "FixesQuestions", Collections.Questions, 2 },
        { "FixesActivities", Collections.ActivityTypes, 1 },
        { nameof(TestOpenApi.CheckupProjects), Collections.Questions, 2 },
    };

    /// <summary>
    /// The first record of the deciding collection goes while its second page is held, so the record after the first page
    /// slides onto it and is never seen; the dropped ids are gone, so the server asked directly cannot tell. The second
    /// reading holds other records, and the run writes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlidingRoads))]
    public void A_record_that_slides_between_pages_of_the_deciding_listing_stops_the_run(string road, string deciding, int size)
    {
        if (road.StartsWith("Fixes", StringComparison.Ordinal))
            Run(() => Console.CheckupAccounts(Address, DemoIds.Administrator.Email, Password));
        Server.PageSize = size;
        var listed = Server.Records.All(deciding).Select(record => (string)record["id"]!).ToList();
        Requests();

        var run = HeldAt("GET", $"/api/{deciding}", 2, () => Server.Records.Delete(deciding, listed[0]), road switch
        {
            "FixesQuestions" => Console.FixesQuestions,
            "FixesActivities" => Console.FixesActivities,
            _ => () => Road(road, Address),
        });

        Stage.Await(run);
        Assert.DoesNotContain(Requests(), IsWrite);
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains("deletes and writes nothing", StringComparison.Ordinal)
            && entry.Message.Contains(listed[size], StringComparison.Ordinal));
    }

    /// <summary>A write-back road, the request held while its record is changed, and the member that the owner changes.</summary>
    public static TheoryData<string, string, int, string, string, string> WriteBacks => new()
    {
        { nameof(TestOpenApi.CheckupProjects), "/api/questions", 1, Collections.Projects, CheckupData.Id("proj", 13), "medias" },
        { nameof(TestOpenApi.CheckupProjects), "/api/questions", 1, Collections.Projects, CheckupData.Id("proj", 21), "steps" },
        {
            nameof(TestOpenApi.CheckupViewpointSurveys), "/api/viewpoint_surveys", 2, Collections.ViewpointSurveys,
            CheckupData.Id("vsur", 3), "activities"
        },
    };

    /// <summary>
    /// The owner changes the record while the checkup's reading after it is held. The write-back carries what it mends alone,
    /// so the owner's change stays, and a media object that the owner added is not left unused.
    /// </summary>
    [Theory]
    [MemberData(nameof(WriteBacks))]
    public void A_write_back_keeps_what_the_owner_changed_after_the_checkup_read_it(
        string road, string held, int nth, string collection, string id, string member)
    {
        var added = member switch
        {
            "medias" => new JsonArray(CheckupData.Iri(Collections.Media, Data.Planted["orphan"])),
            "steps" => JsonNode.Parse("""[{"title": "Added", "startAt": "2026-04-01T08:00:00Z", "endAt": "2026-05-01T08:00:00Z"}]"""),
            _ => JsonNode.Parse($$"""[{"activityType": "{{CheckupData.Iri(Collections.ActivityTypes, CheckupData.Type(2))}}"}]"""),
        };
        var run = HeldAt("GET", held, nth, () => Server.Records.Edit(collection, id, record => record[member] = added!.DeepClone()),
            () => Road(road, Address));

        Stage.Await(run);
        Assert.Contains(Server.Journal.Select(entry => entry.ToString()), request => request == $"PUT /api/{collection}/{id}");
        Assert.Equal(added!.ToJsonString(), Server.Records.Find(collection, id)![member]!.ToJsonString());
        if (member == "medias")
        {
            Run(() => Road(nameof(TestOpenApi.CheckupMedias), Address));
            Assert.NotNull(Server.Records.Find(Collections.Media, Data.Planted["orphan"]));
        }
    }

    /// <summary>A road that writes back or deletes a record by a member of its own, and that member, changed by the owner.</summary>
    public static TheoryData<string, string, int, string, string, string, string> MendedMemberChanges => new()
    {
        {
            nameof(TestOpenApi.CheckupProjects), "/api/questions", 1, Collections.Projects, CheckupData.Id("proj", 21), "questions",
            $"""["{CheckupData.Iri(Collections.Questions, CheckupData.Question(2))}"]"""
        },
        {
            nameof(TestOpenApi.CheckupViewpointSurveys), "/api/viewpoint_surveys", 2, Collections.ViewpointSurveys,
            CheckupData.Id("vsur", 3), "answers",
            $$"""[{"question": "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(2))}}", "choices": [1]}]"""
        },
        {
            nameof(TestOpenApi.CheckupViewpointSurveys), "/api/viewpoint_surveys", 2, Collections.ViewpointSurveys,
            CheckupData.Id("vsur", 2), "answers",
            $$"""[{"question": "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(2))}}", "choices": [1]}]"""
        },
        {
            "FixesQuestions", "/api/questions", 1, Collections.Projects, CheckupData.Id("proj", 21), "questions",
            $"""["{CheckupData.Iri(Collections.Questions, CheckupData.Question(2))}"]"""
        },
        {
            "FixesActivities", "/api/viewpoint_surveys", 2, Collections.ViewpointSurveys, CheckupData.Id("vsur", 5), "activities",
            $$"""[{"activityType": "{{CheckupData.Iri(Collections.ActivityTypes, CheckupData.Type(2))}}"}]"""
        },
        {
            "FixesAnswers", "/api/project_surveys", 1, Collections.ViewpointSurveys, CheckupData.Id("vsur", 4), "answers",
            $$"""[{"question": "{{CheckupData.Iri(Collections.Questions, CheckupData.Question(3))}}", "choices": [0, 1]}]"""
        },
    };

    /// <summary>
    /// The owner changes the very member that the run mends, or whose emptiness deletes the record, while the run's reading
    /// after it is held: read again before the write, the record is left as the owner made it, and the log says so.
    /// </summary>
    [Theory]
    [MemberData(nameof(MendedMemberChanges))]
    public void A_record_whose_mended_member_the_owner_changed_after_the_checkup_read_it_is_left_as_the_owner_made_it(
        string road, string held, int nth, string collection, string id, string member, string json)
    {
        var added = JsonNode.Parse(json)!;
        if (road.StartsWith("Fixes", StringComparison.Ordinal))
            Run(() => Console.CheckupAccounts(Address, DemoIds.Administrator.Email, Password));
        var run = HeldAt("GET", held, nth, () => Server.Records.Edit(collection, id, record => record[member] = added.DeepClone()),
            road switch
            {
                "FixesQuestions" => Console.FixesQuestions,
                "FixesActivities" => Console.FixesActivities,
                "FixesAnswers" => Console.FixesAnswers,
                _ => () => Road(road, Address),
            });

        Stage.Await(run);
        Assert.DoesNotContain(Server.Journal.Select(entry => entry.ToString()),
            request => request is var text && !text.StartsWith("GET ", StringComparison.Ordinal) && text.EndsWith(id, StringComparison.Ordinal));
        Assert.Equal(added.ToJsonString(), Server.Records.Find(collection, id)![member]!.ToJsonString());
        Assert.Contains(Stage.Entries, entry => entry.Message.Contains("has changed on the server since it was read", StringComparison.Ordinal)
            && entry.Message.Contains(id, StringComparison.Ordinal));
    }

    /// <summary>A page that fails, and how the failure must name the collection, the page and the reason.</summary>
    public static TheoryData<string, int, string, string> ListingFaults => new()
    {
        { "repeated", 2, "", "The Project listing holds * twice, on page 1 and again on page 2" },
        { "500", 2, """{"code": 500, "message": "Planted fault."}""", "The Project listing failed at page 2, * 500 (Planted fault.)" },
        { "500", 1, "", "The Project listing failed at page 1, so nothing is done with it: 500 (without a reason)" },
    };

    [Theory]
    [MemberData(nameof(ListingFaults))]
    public void A_failed_listing_names_its_collection_page_and_reason_and_nothing_is_written(
        string fault, int page, string body, string text)
    {
        Server.PageSize = 20;
        if (fault == "repeated")
            body = new JsonArray(Server.Records.All(Collections.Projects)[0].DeepClone()).ToJsonString();
        Server.Faults.AnswerEvery("GET", $"/api/projects?*page={page}*", System.Text.Encoding.UTF8.GetBytes(body),
            status: fault == "repeated" ? 200 : 500);

        var failure = Assert.ThrowsAny<Exception>(() => Run(() => Road(nameof(TestOpenApi.CheckupProjects), Address))).ToString();
        Assert.Matches("(?s)" + Regex.Escape(text).Replace(@"\*", ".*", StringComparison.Ordinal), failure);
        Assert.DoesNotContain(Requests(), IsWrite);
    }

    /// <summary>What the server answers when the media checkup asks it for the record that its orphan is attached to.</summary>
    public static TheoryData<string, int, string> AskingFaults => new()
    {
        { "gone for good", 410, """{"code": 410, "message": "Planted fault."}""" },
        { "forbidden", 403, """{"code": 403, "message": "Planted fault."}""" },
        { "failed", 500, "" },
        { "no record", 200, "null" },
        { "cut", 200, "" },
    };

    /// <summary>Only a 404 counts as gone: any other answer to a direct question stops the run before that deletion.</summary>
    [Theory]
    [MemberData(nameof(AskingFaults))]
    public void An_answer_other_than_not_found_to_a_direct_question_stops_the_run_before_it_deletes(
        string fault, int status, string body)
    {
        var attachedTo = $"/api/{Collections.Projects}/{CheckupData.Project}";
        if (fault == "cut")
            Server.Faults.CutNext("GET", attachedTo);
        else
            Server.Faults.AnswerNext("GET", attachedTo, System.Text.Encoding.UTF8.GetBytes(body), status: status);
        var stored = Raw();
        Requests();

        var failure = Assert.ThrowsAny<Exception>(() => Run(() => Road(nameof(TestOpenApi.CheckupMedias), Address))).ToString();
        Assert.Contains($"Asked directly for project {CheckupData.Project}", failure);
        Assert.DoesNotContain(Requests(), IsWrite);
        Assert.Equal(stored, Raw());
    }

    /// <summary>
    /// Starts the run, and holds the <paramref name="nth"/> request that matches; the change is made while it waits, and the
    /// run is then let go and waited for.
    /// </summary>
    private Task HeldAt(string method, string path, int nth, Action change, Func<Task> start)
    {
        var hold = Server.Faults.HoldNext(method, path);
        var run = start();
        for (var count = 1; ; count++)
        {
            Stage.Until(() => hold.Arrived.IsCompleted || run.IsCompleted);
            Assert.False(run.IsCompleted, $"The run ended before request {nth} to {path}.");
            if (count == nth)
                break;
            var next = Server.Faults.HoldNext(method, path);
            hold.Release();
            hold = next;
        }

        change();
        hold.Release();

        Stage.Until(() => run.IsCompleted);
        return run;
    }

    /// <summary>Rewrites every reference of the town into the spelling, in every collection.</summary>
    private void Spell(string spelling)
    {
        JsonNode? Spelled(JsonNode? node) => node switch
        {
            JsonObject record => Each(record),
            JsonArray list => new JsonArray([.. list.Select(Spelled)]),
            JsonValue value when Text(value) is { } text && Reference().IsMatch(text) => JsonValue.Create(spelling switch
            {
                "query" => text + "?v=2",
                "fragment" => text + "#top",
                "encoded" => text[..(text.LastIndexOf('/') + 1)] + $"%{(int)text[text.LastIndexOf('/') + 1]:X2}"
                    + text[(text.LastIndexOf('/') + 2)..],
                _ => text + "/",
            }),
            _ => node?.DeepClone(),
        };
        JsonObject Each(JsonObject record) => new([.. record.Select(member => KeyValuePair.Create(member.Key, Spelled(member.Value)))]);

        foreach (var collection in AllCollections)
        {
            foreach (var record in Server.Records.All(collection))
                Server.Records.Edit(collection, (string)record["id"]!, stored =>
                {
                    foreach (var (key, value) in Each(record).ToList())
                        stored[key] = value?.DeepClone();
                });
        }
    }

    [GeneratedRegex("^/api/[a-z_]+/[^/?#]+$")]
    private static partial Regex Reference();

    /// <summary>
    /// Every record of the server by collection and id, with each reference as the id that it names and each media object by
    /// its file's name, since the twin gives its media other ids; without the times that a write or a sign-in sets.
    /// </summary>
    private static Dictionary<string, string> Named(LocalBackendServer server, Dictionary<string, string> media)
    {
        string Id(string id) => media.GetValueOrDefault(id, id);
        JsonNode? Of(JsonNode? node) => node switch
        {
            JsonObject record => new JsonObject([.. record.Where(member => member.Key is not ("createdAt" or "updatedAt" or "uploadDate" or "lastSeen" or "rgpdAcceptedAt"))
                .Select(member => KeyValuePair.Create(member.Key, Of(member.Value)))]),
            JsonArray list => new JsonArray([.. list.Select(Of)]),
            JsonValue value when Text(value) is { } text && text.StartsWith("/api/", StringComparison.Ordinal) =>
                JsonValue.Create(Id(Uri.UnescapeDataString(text.Split('#')[0].Split('?')[0].Split('/')[^1]))),
            JsonValue value when Text(value) is { } bare && media.ContainsKey(bare) => JsonValue.Create(Id(bare)),
            _ => node?.DeepClone(),
        };

        return AllCollections.SelectMany(collection => server.Records.All(collection)
                .Select(record => KeyValuePair.Create($"{collection} {Id((string)record["id"]!)}", Of(record)!.ToJsonString())))
            .ToDictionary();
    }

    /// <summary>The file's name of each media object by its id, taken before a run deletes any.</summary>
    private static Dictionary<string, string> Files(LocalBackendServer server) =>
        server.Records.All(Collections.Media).ToDictionary(record => (string)record["id"]!, record => "file " + record["filename"]);

    private static string? Text(JsonValue value) => value.TryGetValue(out string? text) ? text : null;

    /// <summary>Every record as the server keeps it, but for when an account last signed in.</summary>
    private List<string> Raw() =>
    [
        .. AllCollections.SelectMany(collection => Server.Records.All(collection).Select(record =>
        {
            record.Remove("lastSeen");
            return record.ToJsonString();
        })),
    ];

    private static bool IsWrite(string request) => !request.StartsWith("GET ", StringComparison.Ordinal)
        && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal);
}
