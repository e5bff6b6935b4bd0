/*
 * Runs the console's checkups against a local back end that holds a demo town, then reads back the
 * warnings logged, the requests received and the records stored. Those tests first go without
 * clean mode, where a checkup only reports, and then with it, where it also deletes and writes
 * back. The remaining tests leave the stored town alone and call loaders or static check helpers
 * on hand-built objects. Most expectations compare whole lists, so an extra warning or write fails
 * a test just as a missing one does.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class CheckupTests : ConsoleTest
{
    private Func<string?, string?, string?, Task>[] AllCheckups =>
    [
        Console.CheckupAccounts, Console.CheckupActivityDomains, Console.CheckupActivityTypes, Console.CheckupMainProjects,
        Console.CheckupMedias, Console.CheckupProjects, Console.CheckupProjectSurveys, Console.CheckupQuestions,
        Console.CheckupSettings, Console.CheckupViewpointSurveys,
    ];

    /// <summary>
    /// The three strings go in the order address, email, password, and the administrator's account
    /// is used for each checkup.
    /// </summary>
    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    [Fact]
    public void The_demo_town_passes_every_checkup_but_for_its_retired_activity()
    {
        foreach (var checkup in AllCheckups)
            Checkup(checkup);
        // The warnings of all the checkups are compared together, so any new flaw in the demo data
        // shows up here.
        Assert.Equal([$"Warning | <ActivityType id=\"{DemoIds.ActivityType(5)}\" label=\"swim\" /> | IsActive"], Warnings());
        // Signing in is itself a POST, so it is let through; any other request that is not a GET
        // would mean that a checkup wrote without clean mode.
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
    }

    [Fact]
    public void Clean_mode_deletes_what_lost_its_owner_and_writes_back_what_it_mended()
    {
        SignIn();
        var lost = Server.Records.Load(Collections.Projects,
            $$"""{"name": "Lost", "ownerAccount": "/api/accounts/0000000000000000000000aa", "state": 1}""");
        // The stored file comes back as a path, whose last segment is the id. The file has an
        // owner, but no project lists it.
        var orphan = Server.Records.AddMedia("orphan.png", [1, 2, 3], DemoIds.Owner.Id, "/api/accounts/" + DemoIds.Owner.Id)
            .Split('/')[^1];
        // One question that exists and one that does not, so the checkup has to mend the list
        // rather than delete the project.
        Server.Records.Edit(Collections.Projects, DemoIds.Project(1), project =>
            project["questions"] = new System.Text.Json.Nodes.JsonArray("/api/questions/" + DemoIds.Question(1),
                "/api/questions/0000000000000000000000ff"));
        var survey = Server.Records.Load(Collections.ViewpointSurveys,
            $$"""{"project": "/api/projects/0000000000000000000000bb", "answers": []}""");

        // Clean mode is still off: the checkup must warn about the missing question and leave the
        // ownerless project stored.
        Checkup(Console.CheckupProjects);
        Assert.Contains(Warnings(), line => line.EndsWith("| 1 | Questions", StringComparison.Ordinal));
        Assert.NotNull(Server.Records.Find(Collections.Projects, lost));
        // Drops the requests logged so far, so that the list read further down holds only those of
        // the clean run.
        Requests();

        Console.ShouldClean = true;

        // A sound account and sound surveys, so that the listings that decide a media object's use can end on a short page.
        Server.Records.Load(Collections.Accounts,
            """{"email": "fourth@example.org", "roles": ["ROLE_USER"], "rgpdAccepted": true, "answers": []}""");
        // Each of these names an existing project, account and question, so only the survey loaded
        // earlier is left to be deleted.
        for (var i = 0; i < 3; i++)
        {
            Server.Records.Load(Collections.ViewpointSurveys, new System.Text.Json.Nodes.JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
                ["answers"] = System.Text.Json.Nodes.JsonNode.Parse(
                    $$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
            });
        }

        Checkup(Console.CheckupProjects);
        // Has to come before the deletions below, which go ahead only once the listings that
        // decide them are known to be whole.
        PagesEndShort(Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys);
        Checkup(Console.CheckupMedias);
        Checkup(Console.CheckupViewpointSurveys);
        var writes = Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
        // The order counts: the mended project is written back before the lost one is deleted, and
        // the rest follows the order of the checkups.
        Assert.Equal(
            [$"PUT /api/projects/{DemoIds.Project(1)}", $"DELETE /api/projects/{lost}", $"DELETE /api/media_objects/{orphan}",
                $"DELETE /api/viewpoint_surveys/{survey}"],
            writes);
        Assert.Equal(["/api/questions/" + DemoIds.Question(1)],
            Server.Records.Find(Collections.Projects, DemoIds.Project(1))!["questions"]!.AsArray().Select(id => (string?)id));
        // The media checkup logs this error even though its deletion goes through, so the test has
        // to expect it.
        Stage.ExpectError("<Metadata");
    }

    [Fact]
    public void A_loader_serves_a_filled_cache_without_a_request_and_refuses_a_repeated_id()
    {
        Console.questions = [new Question { Id = "q1" }];
        Assert.Equal(["q1"], Stage.Await(Console.GetQuestions()).Keys);
        Assert.Empty(Requests());

        // The loader keys its result by id, so a second "q1" throws instead of replacing the
        // first.
        Console.questions = [new Question { Id = "q1" }, new Question { Id = "q1" }];
        Assert.ThrowsAny<ArgumentException>(() => Stage.Await(Console.GetQuestions()));
    }

    [Fact]
    public void A_failed_check_logs_its_context_and_says_that_it_failed()
    {
        // The result is true when the check failed, the reverse of what the name suggests, so a
        // caller can branch on the failure.
        Assert.False(TestOpenApi.Assert(true, "a"));
        Assert.True(TestOpenApi.Assert(false, "a", null, "X"));
        Assert.True(TestOpenApi.Assert(false));
        // A null part keeps its place as an empty field, and a check without parts logs the bare
        // level.
        Assert.Equal(["Warning | a |  | X", "Warning"], Warnings());
    }

    /// <summary>
    /// One choice out of 4 takes 1 value or 4, but not 2, while a yes or no takes only 1 even with
    /// 2 choices offered. "Choices n" is logged where fewer values are given than choices offered.
    /// </summary>
    [Theory]
    [InlineData(QuestionType.OneChoice, 4, 1, null)]
    [InlineData(QuestionType.OneChoice, 4, 4, null)]
    [InlineData(QuestionType.OneChoice, 4, 2, "Choices 1")]
    [InlineData(QuestionType.InputField, 0, 3, null)]
    [InlineData(QuestionType.YesNo, 2, 1, null)]
    [InlineData(QuestionType.YesNo, 2, 2, "Choices 1")]
    [InlineData(QuestionType.SimpleRate, 0, 1, null)]
    [InlineData(QuestionType.SimpleRate, 0, 0, "Choices 1")]
    [InlineData(QuestionType.SelectField, 3, 1, null)]
    [InlineData(QuestionType.SelectField, 3, 3, null)]
    [InlineData(QuestionType.SelectField, 3, 2, "Choices 1")]
    [InlineData(QuestionType.EmotionalLite, 2, 1, "Choices n")]
    [InlineData(QuestionType.MultipleChoice, 3, 2, "Choices n")]
    public void An_answer_needs_as_many_values_as_its_question_asks(QuestionType type, int offered, int given, string? failure)
    {
        var question = new Question { Id = "q", Type = type, Context = QuestionContext.Account };
        question.Choices.AddRange(Enumerable.Range(0, offered).Select(_ => new QuestionChoice()));
        var answer = new Answer { Question = new QuestionId("q"), Choices = [.. Enumerable.Repeat(0f, given)] };
        var found = Stage.Await(TestOpenApi.CheckupAnswer(new() { ["q"] = question }, new Account(), answer));
        // The question is returned even when the count of values is wrong.
        Assert.Same(question, found);
        // Keeps what follows the last bar and its space, so a line ending in "| Choices 1" gives
        // "Choices 1".
        Assert.Equal(failure is null ? [] : [failure], Warnings().Select(line => line[(line.LastIndexOf('|') + 2)..]));
    }

    [Fact]
    public void An_answer_without_a_question_logs_only_that()
    {
        // With no question to look up, the result is null and no further check adds a warning.
        var found = Stage.Await(TestOpenApi.CheckupAnswer([], new ProjectSurvey(), new Answer()));
        Assert.Null(found);
        Assert.Equal(["Warning | ProjectSurvey  | Answer  | Question"], Warnings());
    }

    /// <summary>
    /// Only the first "None" goes and the second stays. Both gyroscope names become "VrPedestrian",
    /// and the repeated name is not merged.
    /// </summary>
    [Theory]
    [InlineData(new[] { "None", "None", "ArGyro", "VrGyro" }, new[] { "None", "VrPedestrian", "VrPedestrian" }, true)]
    [InlineData(new[] { "VrFly" }, new[] { "VrFly" }, false)]
    public void View_modes_lose_the_first_none_and_the_gyroscope_names(string[] before, string[] after, bool changed)
    {
        // The modes are edited in place, so the test passes a list and compares that same list
        // afterwards.
        var modes = before.ToList();
        Assert.Equal(changed, TestOpenApi.CleanViewModes(modes));
        Assert.Equal(after, modes);
    }

    /// <summary>
    /// Equal neighbours are in order. An unset date fails even in first place, where it sorts
    /// before the others, and in last place it counts once although it also goes back.
    /// </summary>
    public static TheoryData<string, DateTime[], int> DateLists => new()
    {
        { "in order", [new(2026, 1, 1), new(2026, 1, 1), new(2026, 2, 1)], 0 },
        { "descending", [new(2026, 2, 1), new(2026, 1, 1)], 1 },
        { "unset", [new(2026, 1, 1), default], 1 },
        { "unset first", [default, new(2026, 1, 1)], 1 },
        { "alone", [new(1950, 6, 1)], 0 },
    };

    [Theory]
    [MemberData(nameof(DateLists))]
    public void Dates_must_be_set_and_must_not_go_back(string label, DateTime[] dates, int failures)
    {
        TestOpenApi.CheckupDates(label, dates);
        Assert.Equal(Enumerable.Repeat($"Warning | {label}", failures), Warnings());
    }
}
