using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>Clean mode deletes a record only once it has seen, whole, every record that could still use it.</summary>
public class CleanModeTests : ConsoleTest
{
    private static readonly string[] AllCollections =
    [
        Collections.Accounts, Collections.ActivityDomains, Collections.ActivityTypes, Collections.MainProjects,
        Collections.Media, Collections.Projects, Collections.ProjectSurveys, Collections.Questions, Collections.Settings,
        Collections.Trajectories, Collections.ViewpointSurveys,
    ];

    private Func<string?, string?, string?, Task>[] AllCheckups =>
    [
        Console.CheckupAccounts, Console.CheckupActivityDomains, Console.CheckupActivityTypes, Console.CheckupMainProjects,
        Console.CheckupMedias, Console.CheckupProjects, Console.CheckupProjectSurveys, Console.CheckupQuestions,
        Console.CheckupSettings, Console.CheckupViewpointSurveys,
    ];

    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    /// <summary>How a linked-data server may write a reference, and a form that names nothing.</summary>
    public static TheoryData<string, bool> ObjectForms => new()
    {
        { """{"@id": "IRI"}""", true },
        { """{"id": "IRI", "@type": "Thing"}""", true },
        { "{}", false },
        { """{"@id": 5}""", false },
    };

    /// <summary>
    /// A survey's project, a project's main project and a project's media, each written as an object. Read, they keep every
    /// record used and Sync whole; unread, they stop every checkup and the sync before anything is written.
    /// </summary>
    [Theory]
    [MemberData(nameof(ObjectForms))]
    public void A_reference_written_as_an_object_keeps_its_record_used(string form, bool readable)
    {
        SignIn();
        Run(Console.MediaObjectList);
        JsonNode Form(JsonNode? iri) => JsonNode.Parse(form.Replace("IRI", iri!.GetValue<string>()))!;
        Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Form(Collections.Iri(Collections.Projects, DemoIds.Project(1))),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
            ["answers"] = JsonNode.Parse($$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
        });
        Server.Records.Edit(Collections.Projects, DemoIds.Project(2), record => record["mainProject"] = Form(record["mainProject"]));
        Server.Records.Edit(Collections.Projects, DemoIds.Project(1), record =>
            record["medias"] = new JsonArray([.. record["medias"]!.AsArray().Select(Form)]));
        Assert.Equal(5, Server.Records.Find(Collections.Projects, DemoIds.Project(1))!["medias"]!.AsArray().Count);
        var before = Stored();
        Requests();

        Console.ShouldClean = true;
        foreach (var checkup in AllCheckups)
        {
            if (readable)
                Checkup(checkup);
            else if (checkup != Console.CheckupActivityDomains && checkup != Console.CheckupActivityTypes
                && checkup != Console.CheckupSettings && checkup != Console.CheckupAccounts)
                Assert.Contains("reference", Assert.ThrowsAny<Exception>(() => Checkup(checkup)).ToString());
        }

        Assert.DoesNotContain(Requests(), IsWrite);
        Assert.Equal(before, Stored());

        if (!readable)
        {
            Assert.ThrowsAny<Exception>(() => Run(Console.ProjectSync));
            Assert.DoesNotContain(Requests(), IsWrite);
            Assert.Equal(before, Stored());
            return;
        }

        Run(() => Console.ProjectList(null));
        Run(Console.ProjectSync);
        var projects = Server.Records.All(Collections.Projects);
        Assert.Equal(projects.Select(record => $"PUT /api/projects/{record["id"]}").Order(),
            Requests().Where(IsWrite).Order());
        Assert.Equal(Iris(before, DemoIds.Project(1), "medias"), Iris(Stored(), DemoIds.Project(1), "medias"));
        Assert.Equal(Iris(before, DemoIds.Project(2), "mainProject"), Iris(Stored(), DemoIds.Project(2), "mainProject"));
    }

    /// <summary>Each checkup that deletes by what the projects use, and whether a project goes between two pages or the
    /// second page comes back empty.</summary>
    public static TheoryData<string, bool> PagingFaults => new()
    {
        { nameof(TestOpenApi.CheckupMedias), true },
        { nameof(TestOpenApi.CheckupMedias), false },
        { nameof(TestOpenApi.CheckupMainProjects), true },
        { nameof(TestOpenApi.CheckupMainProjects), false },
        { nameof(TestOpenApi.CheckupViewpointSurveys), true },
        { nameof(TestOpenApi.CheckupViewpointSurveys), false },
    };

    /// <summary>
    /// With pages of three, the fourth project slides onto the first page when a project of it goes meanwhile, and is never
    /// seen; an empty second page hides it too. What it alone uses looks unused, and nothing said that a project was missed.
    /// </summary>
    [Theory]
    [MemberData(nameof(PagingFaults))]
    public void A_project_missed_between_pages_keeps_what_it_uses(string checkup, bool deletedBetween)
    {
        SignIn();
        Run(Console.MediaObjectList);
        Server.PageSize = 3;
        var listed = Server.Records.All(Collections.Projects).Select(record => record["id"]!.GetValue<string>()).ToList();
        Assert.True(listed.Count > 4);
        var (gone, slid) = (listed[0], listed[3]);
        Server.Records.Load(Collections.ViewpointSurveys, new JsonObject
        {
            ["project"] = Collections.Iri(Collections.Projects, slid),
            ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
            ["answers"] = JsonNode.Parse($$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
        });
        Console.ShouldClean = true;
        Requests();

        var firstPage = Server.Faults.HoldNext("GET", "/api/projects");
        var run = (Task)typeof(TestOpenApi).GetMethod(checkup)!.Invoke(Console, [Address, DemoIds.Administrator.Email, Password])!;
        Stage.Until(() => firstPage.Arrived.IsCompleted);
        var secondPage = deletedBetween ? Server.Faults.HoldNext("GET", "/api/projects") : null;
        if (!deletedBetween)
            Server.Faults.AnswerNext("GET", "/api/projects", "[]"u8.ToArray());
        firstPage.Release();
        if (secondPage is not null)
        {
            Stage.Until(() => secondPage.Arrived.IsCompleted);
            Server.Records.Delete(Collections.Projects, gone);
            secondPage.Release();
        }

        Stage.Until(() => run.IsCompleted);
        Stage.Await(run);

        Assert.DoesNotContain(Requests(), IsWrite);
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains("deletes and writes nothing", StringComparison.Ordinal)
            && entry.Message.Contains(slid, StringComparison.Ordinal));
        if (checkup == nameof(TestOpenApi.CheckupMedias))
            Stage.ExpectError("<Metadata");
    }

    private static bool IsWrite(string request) => !request.StartsWith("GET ", StringComparison.Ordinal)
        && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal);

    /// <summary>The IRIs of a project's member as stored, in whichever form each stands.</summary>
    private static List<string?> Iris(List<string> stored, string project, string member)
    {
        var record = JsonNode.Parse(stored.Single(line => line.StartsWith(Collections.Projects + " ", StringComparison.Ordinal)
            && line.Contains($"\"id\":\"{project}\"", StringComparison.Ordinal))[(Collections.Projects.Length + 1)..])!;
        static string? Iri(JsonNode? node) => node is JsonObject named ? (string?)named["@id"] ?? (string?)named["id"] : (string?)node;
        return record[member] is JsonArray list ? [.. list.Select(Iri)] : [Iri(record[member])];
    }

    /// <summary>Every record of the back end, as it keeps it, but for when an account last signed in.</summary>
    private List<string> Stored() =>
    [
        .. AllCollections.SelectMany(name => Server.Records.All(name).Select(record =>
        {
            record.Remove("lastSeen");
            return name + " " + record.ToJsonString();
        })),
    ];
}
