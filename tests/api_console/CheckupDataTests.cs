/*
 * Runs the console's checkups against the records of CheckupData and compares three things: the
 * log, the requests that would write, and what the server holds afterwards. The sound records are
 * loaded before each test; a test that wants faults calls Plant first. Expected warnings and
 * writes are compared in order, so they depend on the order of AllCheckups and on the order in
 * which the records are loaded. Further tests leave partial arrays or another login in the console
 * and check that clean mode does not act on them.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>The checkups on a small town of their own: what they log, and what they change, on sound and on planted data.</summary>
public class CheckupDataTests : ConsoleTest
{
    /// <summary>
    /// The demo data is switched off, so the expected lines only have to account for the records of
    /// CheckupData. xUnit creates the class anew for each test, which loads the sound records each
    /// time.
    /// </summary>
    public CheckupDataTests()
        : base(demoData: false) => Data = new CheckupData(Server);

    private CheckupData Data { get; }

    /// <summary>
    /// The order matters: the lines of PlantedLines and the expected writes of clean mode follow
    /// it, and both are compared as sequences.
    /// </summary>
    private Func<string?, string?, string?, Task>[] AllCheckups =>
    [
        Console.CheckupAccounts, Console.CheckupActivityDomains, Console.CheckupActivityTypes, Console.CheckupMainProjects,
        Console.CheckupMedias, Console.CheckupProjects, Console.CheckupProjectSurveys, Console.CheckupQuestions,
        Console.CheckupSettings, Console.CheckupViewpointSurveys,
    ];

    /// <summary>
    /// Hands over the administrator's address and password, with which the checkup signs in by
    /// itself; no SignIn is needed before it.
    /// </summary>
    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    /// <summary>The requests since the last call that are neither reads nor sign-ins.</summary>
    private List<string> Writes() =>
    [
        .. Requests().Where(request => !request.StartsWith("GET ", StringComparison.Ordinal)
            && request != "POST /authentication_token"),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_data_passes_every_checkup_and_nothing_is_written(bool clean)
    {
        // Sound data must give the same result in both modes. In clean mode, a checkup that takes
        // a sound record for a faulty one would show up as a write.
        Console.ShouldClean = clean;
        foreach (var checkup in AllCheckups)
            Checkup(checkup);
        Assert.Empty(Stage.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
        Assert.Empty(Writes());
    }

    /// <summary>
    /// The form in which the log names an account. The account with the short id is written out
    /// instead, since this builds a full 24-character id.
    /// </summary>
    private static string Account(int number, string email) =>
        $"<Account id=\"{CheckupData.Id("acc", number)}\" email=\"{email}\" />";

    private static string Project(int number, string name) => $"<Project id=\"{CheckupData.Id("proj", number)}\" name=\"{name}\" />";

    /// <summary>
    /// "Play" is the activity name in the planted projects; the sound ones have "Garden".
    /// </summary>
    private const string Activity = "<Activity name=\"Play\" />";

    /// <summary>
    /// The missing question of CheckupData.Plant; the number must match the one used there.
    /// </summary>
    private static readonly string Gone2 = CheckupData.Id("gone", 2);

    /// <summary>Every warning, in order; a "*" in an expected line stands for any text.</summary>
    private void AssertWarnings(string[] expected)
    {
        // Takes warnings only. Errors are left to the tests, which expect the one about media
        // metadata separately.
        var warnings = Stage.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        // Zip stops at the end of the shorter list, so without this a missing or surplus warning
        // at the end would go unnoticed.
        Assert.Equal(expected.Length, warnings.Count);
        foreach (var (line, warning) in expected.Zip(warnings))
        {
            // "a * b" splits into "a " and " b", which the warning must start and end with. Only
            // the first and last parts are compared, so text between two stars would not be
            // checked.
            var parts = line.Split('*');
            Assert.True(parts.Length == 1 ? warning == line
                : warning.StartsWith(parts[0], StringComparison.Ordinal) && warning.EndsWith(parts[^1], StringComparison.Ordinal),
                $"Expected {line}\n     got {warning}");
        }
    }

    /// <summary>
    /// Needs Data.Plant to have run, since it looks up media ids in Planted. Lines without the
    /// "Warning |" prefix are logged as warnings too: they name a record alone and, apart from
    /// questions 8 and 9, these are the records that clean mode deletes or rewrites. Planted
    /// records without a line, such as projects 23 to 27 and viewpoint surveys 5 and 6, must draw
    /// no warning, because the count has to match.
    /// </summary>
    private string[] PlantedLines() =>
    [
        "Warning | <Account id=\"acc0042\" email=\"short@example.org\" /> | Id",
        $"Warning | {Account(11, "no address")} | Email",
        $"Warning | {Account(12, "admin-only@example.org")} | Roles",
        $"Warning | {Account(12, "admin-only@example.org")} | RolesFlags",
        $"Warning | {Account(13, "no-roles@example.org")} | RolesFlags",
        $"Warning | {Account(14, "no-consent@example.org")} | RgpdAccepted",
        $"Warning | {Account(15, "leaving@example.org")} | DeletingRequested",
        "Warning | DeletingRequestedAt",
        $"Warning | {Account(16, "no-image@example.org")} | Image",
        $"Warning | {Account(17, "lost-answer@example.org")} | Answer {Gone2} | Question",
        $"Warning | {Account(17, "lost-answer@example.org")} | Answer {Gone2} |  | Context",
        $"Warning | {Account(17, "lost-answer@example.org")} | 1 | Answers",

        "Warning | Distinct",
        $"Warning | <ActivityDomain id=\"{CheckupData.Domain(4)}\" label=\"domain4\" /> | IsActive",
        $"Warning | <ActivityType id=\"{CheckupData.Type(4)}\" label=\"type4\" /> | Title | Type 4 | Fr",
        $"Warning | <ActivityType id=\"{CheckupData.Type(5)}\" label=\"type5\" /> | Order",

        $"Warning | <MainProject id=\"{CheckupData.Id("main", 2)}\" /> | Not Used",
        $"<MainProject id=\"{CheckupData.Id("main", 2)}\" />",
        $"Warning | <MainProject id=\"{CheckupData.Id("main", 3)}\" /> | OwnerAccount",
        $"<MainProject id=\"{CheckupData.Id("main", 3)}\" />",
        $"Warning | <MainProject id=\"{CheckupData.Id("main", 4)}\" /> | DeletingRequested",

        $"Warning | Media {Data.Planted["orphan"]}: orphan.png | 0 | Not used",
        $"Media {Data.Planted["orphan"]}: orphan.png",
        $"Warning | Media {Data.Planted["uploader gone"]}: uploader gone.png | Account",
        $"Media {Data.Planted["uploader gone"]}: uploader gone.png",

        $"Warning | {Project(11, "owner gone")} | {Activity} | ActivityDomain",
        $"Warning | {Project(11, "owner gone")} | OwnerAccount",
        Project(11, "owner gone"),
        $"Warning | {Project(12, "unknown domain")} | {Activity} | ActivityDomain",
        Project(12, "unknown domain"),
        $"Warning | {Project(13, "unknown type")} | {Activity} | ActivityTypes",
        Project(13, "unknown type"),
        $"Warning | {Project(14, "no types")} | {Activity} | 0 | ActivityTypes",
        $"Warning | {Project(15, "four types")} | {Activity} | 4 | ActivityTypes",
        $"Warning | {Project(16, "two area points")} | {Activity} | AreaPoints",
        $"Warning | {Project(17, "start equal to end")} | <Step * | Steps",
        Project(18, "None"),
        Project(19, "ArGyro"),
        Project(20, "VrGyro"),
        $"Warning | {Project(21, "missing question")} | {Gone2} | Questions",
        $"Warning | {Project(21, "missing question")} | 1 | Questions",
        Project(21, "missing question"),
        $"Warning | {Project(22, "published with bundle state P")} | P | BundleState",

        $"Warning | ProjectSurvey {CheckupData.Id("psur", 2)} | Project",
        $"ProjectSurvey {CheckupData.Id("psur", 2)}",
        $"Warning | ProjectSurvey {CheckupData.Id("psur", 3)} | Answers",
        $"Warning | ProjectSurvey {CheckupData.Id("psur", 4)} | Answer {CheckupData.Question(3)} | Question {CheckupData.Question(3)}:  | Context",
        $"Warning | ProjectSurvey {CheckupData.Id("psur", 4)} | Answer {CheckupData.Question(3)} | Question {CheckupData.Question(3)}:  | Context",

        $"Warning | Question {CheckupData.Question(8)}:  | Not Used",
        $"Question {CheckupData.Question(8)}: ",
        $"Warning | Question {CheckupData.Question(9)}:  | AuthorAccount",
        $"Question {CheckupData.Question(9)}: ",

        "Warning | Distinct",
        "Warning | Setting set000000000000000000005: Blank | Title |  | En",
        "Warning | Setting set000000000000000000005: Blank | Title |  | Fr",
        "Warning | Setting set000000000000000000005: Blank | Text |  | En",
        "Warning | Setting set000000000000000000005: Blank | Text |  | Fr",
        "Warning",
        "Warning",

        $"Warning | ViewpointSurvey {CheckupData.Id("vsur", 2)} | Answers",
        $"ViewpointSurvey {CheckupData.Id("vsur", 2)}",
        $"Warning | ViewpointSurvey {CheckupData.Id("vsur", 3)} | Answer {Gone2} | Question",
        $"Warning | ViewpointSurvey {CheckupData.Id("vsur", 3)} | 1 | Answers",
        $"ViewpointSurvey {CheckupData.Id("vsur", 3)}",
        $"Warning | ViewpointSurvey {CheckupData.Id("vsur", 4)} | Answer {CheckupData.Question(3)} | Question {CheckupData.Question(3)}:  | Choices n",
    ];

    [Fact]
    public void Planted_faults_are_each_reported_and_nothing_is_written_outside_clean_mode()
    {
        Data.Plant();
        foreach (var checkup in AllCheckups)
            Checkup(checkup);
        AssertWarnings(PlantedLines());
        // Exactly one such error is expected, for a medium uploaded by the owner and attached to
        // the sound project. It is an error, not a warning, so AssertWarnings does not see it.
        Assert.Equal([$"<Metadata image/png account:{CheckupData.Owner} />\n{CheckupData.Iri("projects", CheckupData.Project)}\n"],
            Stage.ExpectError("<Metadata").Select(entry => entry.Message));
        Assert.Empty(Writes());
    }

    [Fact]
    public void Clean_mode_changes_exactly_the_planted_records()
    {
        Data.Plant();
        // Empties the list of requests, so that Writes below returns only what the checkups sent.
        Requests();
        Console.ShouldClean = true;
        PagesEndShort(Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys);
        foreach (var checkup in AllCheckups)
            Checkup(checkup);
        // The same error turns up in clean mode; its text is compared in the test above, not here.
        Stage.ExpectError("<Metadata");

        string Path(string collection, string id) => $"/api/{collection}/{id}";
        string ProjectPath(int number) => Path("projects", CheckupData.Id("proj", number));
        // Some faults are only reported: projects 14 to 17 and 22 draw warnings but no request.
        // Project 11 is deleted and not repaired first, although its domain is unknown as well.
        Assert.Equal(
        [
            "DELETE " + Path("main_projects", CheckupData.Id("main", 2)),
            "DELETE " + Path("main_projects", CheckupData.Id("main", 3)),
            "DELETE " + Path("media_objects", Data.Planted["orphan"]),
            "DELETE " + Path("media_objects", Data.Planted["uploader gone"]),
            "DELETE " + ProjectPath(11),
            "PUT " + ProjectPath(12),
            "PUT " + ProjectPath(13),
            "PUT " + ProjectPath(18),
            "PUT " + ProjectPath(19),
            "PUT " + ProjectPath(20),
            "PUT " + ProjectPath(21),
            "DELETE " + Path("project_surveys", CheckupData.Id("psur", 2)),
            "DELETE " + Path("viewpoint_surveys", CheckupData.Id("vsur", 2)),
            "PUT " + Path("viewpoint_surveys", CheckupData.Id("vsur", 3)),
        ], Writes());

        // Reads the server's own store, so the assertions below do not depend on what the console
        // has in its arrays.
        JsonObject Stored(string collection, string id) => Server.Records.Find(collection, id)!;
        JsonObject StoredProject(int number) => Stored(Collections.Projects, CheckupData.Id("proj", number));
        List<string?> Texts(JsonNode? list) => [.. list!.AsArray().Select(item => (string?)item)];

        // The fallbacks are those of the greatest order; the view modes are rewritten from their flags.
        Assert.Equal(CheckupData.Iri(Collections.ActivityDomains, CheckupData.Domain(2)),
            (string?)StoredProject(12)["activities"]![0]!["activityDomain"]);
        // Index 1 is where the unknown type stood; type 3, with order 11, takes its place.
        Assert.Equal(CheckupData.Iri(Collections.ActivityTypes, CheckupData.Type(3)),
            (string?)StoredProject(13)["activities"]![0]!["activityTypes"]![1]);
        // "None" is dropped, while "ArGyro" and "VrGyro" both come back as "VrPedestrian":
        // ["ArGyro", "VrFly"] turns into ["VrPedestrian", "VrFly"].
        Assert.Equal(["VrFly"], Texts(StoredProject(18)["viewmodes"]));
        Assert.Equal(["VrPedestrian", "VrFly"], Texts(StoredProject(19)["viewmodes"]));
        Assert.Equal(["VrPedestrian"], Texts(StoredProject(20)["viewmodes"]));
        Assert.Equal([CheckupData.Iri(Collections.Questions, CheckupData.Question(1))], Texts(StoredProject(21)["questions"]));
        // The project is sent back as a whole, so a credit image lost on the way would be lost on
        // the server. Only the last segment is compared, which is the id.
        Assert.Equal(Data.Media["credit of a repaired project"],
            ((string?)StoredProject(19)["credits"]![0]!["image"])?.Split('/')[^1]);
        // The answer to the missing question is gone and the sound one, to question 5, is left.
        Assert.Equal([CheckupData.Iri(Collections.Questions, CheckupData.Question(5))],
            Stored(Collections.ViewpointSurveys, CheckupData.Id("vsur", 3))["answers"]!.AsArray()
                .Select(answer => (string?)answer!["question"]));

        // Used three times, or only by a project without a bundle record: kept.
        Assert.NotNull(Stored(Collections.Media, Data.Planted["used three times"]));
        Assert.NotNull(Stored(Collections.Media, Data.Media["image of a project without bundle"]));
        // A deletion request on a main project is reported but not carried out by the checkups.
        Assert.NotNull(Stored(Collections.MainProjects, CheckupData.Id("main", 4)));

        // A second run finds nothing more to change.
        foreach (var checkup in AllCheckups)
            Checkup(checkup);
        Assert.Empty(Writes());
    }

    /// <summary>
    /// Each name selects a case of Leave in the test below. "Clean Deleting Requested" has no case
    /// of its own and runs through the default, as any new name would until it gets one.
    /// </summary>
    public static TheoryData<string> Remnants => ["List Account", "Questions", "Clean Deleting Requested"];

    /// <summary>What another operation left in the arrays never passes for the whole collection.</summary>
    [Theory]
    [MemberData(nameof(Remnants))]
    public void The_writing_checkups_and_fixes_ignore_what_other_operations_left_in_the_arrays(string remnant)
    {
        SignIn();
        // Brings the console's arrays into the state that the chosen operation leaves behind.
        void Leave()
        {
            switch (remnant)
            {
                case "List Account":
                    Run(() => Console.ProjectList(CheckupData.Citizen));
                    // Makes sure that the array really is partial, with one project of two; with a
                    // full array the test would prove nothing.
                    Assert.Equal([CheckupData.CitizensProject], Console.projects.Select(record => record.Id));
                    break;
                case "Questions":
                    Run(() => Console.CheckupQuestions(Address, DemoIds.Administrator.Email, Password));
                    break;
                default:
                    Run(Console.CleanDeletingRequested);
                    break;
            }
        }

        // Clean mode makes the mistake visible. Were the citizen's one project taken for the whole
        // collection, the media of project 1 would look unused and be deleted.
        Console.ShouldClean = true;
        Func<Task>[] writing =
        [
            () => Console.CheckupMainProjects(Address, DemoIds.Administrator.Email, Password),
            () => Console.CheckupMedias(Address, DemoIds.Administrator.Email, Password),
            () => Console.CheckupProjects(Address, DemoIds.Administrator.Email, Password),
            () => Console.CheckupProjectSurveys(Address, DemoIds.Administrator.Email, Password),
            () => Console.CheckupViewpointSurveys(Address, DemoIds.Administrator.Email, Password),
            Console.FixesQuestions, Console.FixesAnswers, Console.FixesActivities,
        ];
        foreach (var operation in writing)
        {
            // Repeated before each operation, because the previous one has loaded arrays of its
            // own.
            Leave();
            Run(operation);
        }

        // All records are sound, so any write means that an operation judged them by an incomplete
        // array. The writes of Leave would count here as well.
        Assert.Empty(Writes());
        Assert.Empty(Stage.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void A_checkup_reads_through_its_own_login_whoever_the_console_is_signed_in_as()
    {
        // Gives the citizen the password that the checkups and the sign-in use, so that the
        // console can sign in under the e-mail set next.
        Server.Records.SetPassword(CheckupData.Citizen, Password);
        Console.account!.Email = "citizen@example.org";
        SignIn();
        // With clean mode on, records missing from a partial read could lead to deletions, so an
        // empty list of writes shows that the citizen's login was not the one used.
        Console.ShouldClean = true;
        Checkup(Console.CheckupMedias);
        Checkup(Console.CheckupMainProjects);
        Assert.Empty(Writes());
        Assert.Empty(Stage.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message));
    }

    [Fact]
    public void The_account_checkup_leaves_the_console_signed_out_when_its_sign_in_is_refused()
    {
        SignIn();
        // The service of the successful sign-in. The checkup has to replace it even though its own
        // sign-in fails, or later calls would go on under the former login.
        var former = Console.service;
        Assert.ThrowsAny<Exception>(() => Run(() => Console.CheckupAccounts(Address, DemoIds.Administrator.Email, "wrong")));
        Assert.NotSame(former, Console.service);
        // The new service has no login, so an ordinary operation must fail too.
        Assert.ThrowsAny<Exception>(() => Run(Console.AccountList));
        Stage.ExpectError("");
    }

    [Fact]
    public void The_pilot_fix_exports_every_question_of_the_published_project_whatever_the_array_holds()
    {
        SignIn();
        // The main project is found by its id, while "Harbour" is the first part of the exported
        // file's name; the published project itself is called "Sound".
        Settings.Set(ConsoleSettings.PilotMainProjectKey, CheckupData.MainProject);
        Settings.Set(ConsoleSettings.PilotProjectKey, "Harbour");
        // Holds one question of seven, so an export made from the array would be too short.
        Console.questions = [new Services.Datas.Question { Id = CheckupData.Question(1) }];
        var folder = Directory.CreateTempSubdirectory("console-pilot-").FullName;
        var former = Environment.CurrentDirectory;
        // The export writes to the current directory. That is a setting of the whole process, so
        // it is put back in the finally block even when the test fails.
        Environment.CurrentDirectory = folder;
        try
        {
            Run(Console.FixPilotProject);
            var exported = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(folder, "Harbour-Question.json")))!.AsArray();
            // Compares order as well as content: the questions must come out as 1 to 7, as the
            // project lists them.
            Assert.Equal(Enumerable.Range(1, 7).Select(CheckupData.Question), exported.Select(question => (string?)question!["id"]));
        }
        finally
        {
            // Goes back before deleting, since Windows refuses to delete a directory that is a
            // process's current one.
            Environment.CurrentDirectory = former;
            Directory.Delete(folder, recursive: true);
        }
    }
}
