/*
 * Damages one stored record so that the client cannot read it, then checks that console operations
 * notice the gap. Plain lists may go on with a warning, but syncs, loaders, checkups and fixes
 * must fail and name the record before they write anything. Three of the tests prove this by
 * comparing a snapshot of the back end from Stored before and after, and by checking that the
 * request list holds no writing request. The theory runs the same check over the other
 * collections, with OperationsOn choosing the loader and sync for each.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>The client leaves out a record of a list answer that it cannot read; what is left is not the collection.</summary>
public class PartialListingTests : ConsoleTest
{
    /// <summary>
    /// Stored walks this list, so a collection that is missing here would not be compared, and a
    /// write to it would go unnoticed by the snapshots.
    /// </summary>
    private static readonly string[] AllCollections =
    [
        Collections.Accounts, Collections.ActivityDomains, Collections.ActivityTypes, Collections.MainProjects,
        Collections.Media, Collections.Projects, Collections.ProjectSurveys, Collections.Questions, Collections.Settings,
        Collections.Trajectories, Collections.ViewpointSurveys,
    ];

    [Fact]
    public void No_operation_writes_after_a_listing_that_left_a_project_out()
    {
        SignIn();
        var broken = DemoIds.Project(1);
        // The text is no date, so the client cannot build the project and leaves it out of the
        // list answer.
        Server.Records.Edit(Collections.Projects, broken, project => project["createdAt"] = "yesterday");
        Run(Console.MediaObjectList);
        // The snapshot comes after the damage is planted; taken earlier, it would differ from the
        // final one for that reason alone.
        var before = Stored();

        // Only reading, the list goes on, and says that it is partial.
        Run(() => Console.ProjectList(null));
        Assert.DoesNotContain(Console.projects, record => record.Id == broken);
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.StartsWith("The Project listing is partial", StringComparison.Ordinal));
        // Keeps the array itself, not a copy, because Assert.Same below asks whether the failing
        // operations left this very instance in place.
        var listed = Console.projects;

        Console.ShouldClean = true;
        // Points the pilot setting at the main project of the damaged project, so that
        // FixPilotProject is concerned with the record that is missing. The reference is a path
        // and its last segment is the id.
        Settings.Set(ConsoleSettings.PilotMainProjectKey, (string?)Server.Records.Find(Collections.Projects, broken)!
            ["mainProject"]!.GetValue<string>().Split('/')[^1]);
        var email = DemoIds.Administrator.Email;
        Func<string?, string?, string?, Task>[] checkups =
        [
            Console.CheckupMainProjects, Console.CheckupMedias, Console.CheckupProjects, Console.CheckupProjectSurveys,
            Console.CheckupQuestions, Console.CheckupViewpointSurveys,
        ];
        // The checkups take an address, an e-mail and a password, so each is wrapped in a lambda
        // to fit the same parameterless list as the other operations.
        Func<Task>[] writers =
        [
            Console.ProjectSync, Console.CleanDeletingRequested, Console.FixesQuestions, Console.FixPilotProject,
            .. checkups.Select(checkup => (Func<Task>)(() => checkup(Address, email, Password))),
        ];
        // An empty folder becomes the current directory, so that a file written with a relative
        // path shows up in the check after the loop.
        var folder = Directory.CreateTempSubdirectory("console-partial-").FullName;
        var former = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder;
        try
        {
            foreach (var operation in writers)
            {
                // The whole text of the exception is searched, inner exceptions included, since
                // the id and the unreadable value may stand at different depths.
                var failure = Assert.ThrowsAny<Exception>(() => Run(operation)).ToString();
                Assert.Contains(broken, failure);
                Assert.Contains("yesterday", failure);
            }

            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Environment.CurrentDirectory = former;
            // The folder is deleted only after the former directory is restored, because some
            // systems refuse to remove the current directory of a running process.
            Directory.Delete(folder, recursive: true);
        }

        Assert.Same(listed, Console.projects);
        // Besides reading, only requests for a token are allowed, since the checkups are handed
        // their own credentials. A PUT, DELETE or other POST fails the test.
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET ", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
        Assert.Equal(before, Stored());
    }

    /// <summary>
    /// The client reads the project, whose extension is a text; the text, cut short, cannot become its record. Every operation
    /// that reads projects fails naming the project and why, and writes nothing: "Clean Deleting Requested" too, though the
    /// project is not among those whose deletion was requested (the demo has one that is).
    /// </summary>
    [Fact]
    public void A_project_whose_extension_is_cut_short_is_named_with_the_reason()
    {
        SignIn();
        Run(Console.MediaObjectList);
        var broken = DemoIds.Project(3);
        // The text stops inside the string "ann@exa, before its closing quote, and that is why the
        // expected reason is an unterminated string.
        Server.Records.Edit(Collections.Projects, broken, project => project["extension"] = """{"SharedEmails":["ann@exa""");
        var before = Stored();
        var email = DemoIds.Administrator.Email;
        Console.ShouldClean = true;
        Func<Task>[] operations =
        [
            () => Console.ProjectList(null), Console.ProjectSync, Console.FixesQuestions, Console.CleanDeletingRequested,
            () => Console.CheckupProjects(Address, email, Password), () => Console.CheckupMedias(Address, email, Password),
        ];

        foreach (var operation in operations)
        {
            // Here only the outermost message is searched, unlike the test above: the id, the
            // member and the reason must be visible without opening inner exceptions.
            var failure = Assert.ThrowsAny<Exception>(() => Run(operation)).Message;
            Assert.Contains(broken, failure);
            Assert.Contains("Extension", failure);
            Assert.Contains("Unterminated string", failure);
        }

        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET ", StringComparison.Ordinal)
            && !request.StartsWith("POST /authentication_token", StringComparison.Ordinal));
        Assert.Equal(before, Stored());
    }

    /// <summary>The readers that take a filled array as the collection say so when a partial List filled it.</summary>
    [Fact]
    public void A_reader_of_an_array_from_a_partial_list_says_that_it_is_partial()
    {
        SignIn();
        // Accounts and questions each get one unreadable record while the projects stay whole, so
        // the last assertion can show that a complete array brings no such warning.
        Server.Records.Edit(Collections.Accounts, DemoIds.Owner.Id, account => account["createdAt"] = "yesterday");
        Server.Records.Edit(Collections.Questions, DemoIds.Question(2), question => question["order"] = "first");
        bool Said(string listing) => Stage.Entries.Any(entry => entry.Level == LogLevel.Warning
            && entry.Message.StartsWith($"The {listing} array is served as it was listed", StringComparison.Ordinal));

        Run(Console.AccountList);
        Run(() => Console.QuestionList(null));
        Run(() => Console.ProjectList(null));
        // Listing alone must not bring this message. It belongs to the later moment when another
        // operation takes the array as if it were the full collection.
        Assert.False(Said("Account") || Said("Question"));
        // The two operations that follow work from arrays filled earlier, and they have to pass
        // the gap on to the log even though they do not fail.
        Run(Console.ExtractEmails);
        Console.project = Console.projects.First(record => record.Id == DemoIds.Project(1));
        Run(Console.QuestionListProj);

        Assert.True(Said("Account"));
        Assert.True(Said("Question"));
        Assert.False(Said("Project"));
    }

    /// <summary>A record read alone comes without the empty entries of its lists, and a Put of it would send it so.</summary>
    [Fact]
    public void A_record_read_with_an_entry_dropped_says_so_before_it_is_written_back()
    {
        SignIn();
        // The null goes in front of the real answers, so the account itself stays readable and
        // only one entry of its list is dropped.
        Server.Records.Edit(Collections.Accounts, DemoIds.Citizen.Id, account => account["answers"]!.AsArray().Insert(0, null));
        Console.account = new Account { Id = DemoIds.Citizen.Id };

        Run(Console.AccountGet);

        Assert.Equal(DemoIds.Citizen.Id, Console.account!.Id);
        Assert.Contains(Stage.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.StartsWith("The Account record was read with something left out", StringComparison.Ordinal));
    }

    /// <summary>Each kind with a member that the client cannot read, and its sync and loader.</summary>
    public static TheoryData<string, string, string> Kinds => new()
    {
        { Collections.Accounts, "createdAt", "yesterday" },
        { Collections.ActivityDomains, "order", "first" },
        { Collections.ActivityTypes, "order", "first" },
        { Collections.MainProjects, "createdAt", "yesterday" },
        { Collections.Media, "uploadDate", "yesterday" },
        { Collections.ProjectSurveys, "createdAt", "yesterday" },
        { Collections.Questions, "order", "first" },
        { Collections.Settings, "title", "untitled" },
        { Collections.Trajectories, "startAt", "yesterday" },
        { Collections.ViewpointSurveys, "createdAt", "yesterday" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_sync_and_a_loader_fail_on_a_listing_that_left_a_record_out(string collection, string member, string value)
    {
        SignIn();
        Run(Console.MediaObjectList);
        // Takes the first record of the collection, or loads a minimal one when the demo has none,
        // so there is something to damage for each kind.
        var id = Server.Records.All(collection).FirstOrDefault()?["id"]?.GetValue<string>()
            ?? Server.Records.Load(collection, $$"""{"ownerAccount": "/api/accounts/{{DemoIds.Owner.Id}}"}""");
        Server.Records.Edit(collection, id, record => record[member] = value);
        var before = Stored();
        // Call this after the record is damaged and before the operations run: it empties the
        // cache at once, but only hands back the loader and the sync without starting them.
        var (load, sync) = OperationsOn(collection, id);

        // The loader goes first, while the array is still empty. The sync fills the array with one
        // record, and a loader run after it would no longer start from an empty cache.
        if (load is not null)
            Assert.Contains(id, Assert.ThrowsAny<Exception>(() => Run(load)).ToString());
        Assert.Contains(id, Assert.ThrowsAny<Exception>(() => Run(sync)).ToString());
        // Stricter than the project tests: neither the loader nor the sync is given credentials,
        // so not even a token request is expected.
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET ", StringComparison.Ordinal));
        Assert.Equal(before, Stored());
    }

    /// <summary>The loader of the collection, its cache empty, and its sync of an array that holds the record alone.</summary>
    private (Func<Task>? Load, Func<Task> Sync) OperationsOn(string collection, string id)
    {
        switch (collection)
        {
            case Collections.Accounts:
                // With the array empty the loader has to ask the back end and so meets the damaged
                // record. The new Account is put in only when the returned lambda runs. The other
                // cases follow the same pattern.
                Console.accounts = [];
                return (Console.GetAccounts, () => Sync(ref Console.accounts, new Account { Id = id }, Console.AccountSync));
            case Collections.ActivityDomains:
                Console.activityDomains = [];
                return (Console.GetActivityDomains,
                    () => Sync(ref Console.activityDomains, new ActivityDomain { Id = id }, Console.ActivityDomainSync));
            case Collections.ActivityTypes:
                Console.activityTypes = [];
                return (Console.GetActivityTypes,
                    () => Sync(ref Console.activityTypes, new ActivityType { Id = id }, Console.ActivityTypeSync));
            case Collections.MainProjects:
                Console.mainProjects = [];
                return (Console.GetMainProjects,
                    () => Sync(ref Console.mainProjects, new MainProject { Id = id }, Console.MainProjectSync));
            case Collections.Media:
                Console.medias = [];
                return (Console.GetMedias, () => Sync(ref Console.medias, new Media { Id = id }, Console.MediaObjectSync));
            case Collections.ProjectSurveys:
                Console.projectSurveys = [];
                return (Console.GetProjectSurveys,
                    () => Sync(ref Console.projectSurveys, new ProjectSurvey { Id = id }, Console.ProjectSurveySync));
            case Collections.Questions:
                Console.questions = [];
                return (Console.GetQuestions, () => Sync(ref Console.questions, new Question { Id = id }, Console.QuestionSync));
            case Collections.Settings:
                Console.settings = [];
                return (Console.GetSettings, () => Sync(ref Console.settings, new Setting { Id = id }, Console.SettingSync));
            // Trajectories have no loader here, hence the null and no cache to empty; the test
            // then runs the sync alone.
            case Collections.Trajectories:
                return (null, () => Sync(ref Console.trajectories, new Trajectory { Id = id }, Console.TrajectorySync));
            // This branch serves the viewpoint surveys, but it would also catch a name without a
            // case of its own. A collection added to Kinds needs its own case, or it would be
            // tested with the wrong operations.
            default:
                Console.viewpointSurveys = [];
                return (Console.GetViewpointSurveys,
                    () => Sync(ref Console.viewpointSurveys, new ViewpointSurvey { Id = id }, Console.ViewpointSurveySync));
        }
    }

    /// <summary>
    /// The array is passed by reference so that one generic helper can replace a field of the
    /// console. An async method cannot take such a parameter, so the task is returned instead of
    /// awaited.
    /// </summary>
    private static Task Sync<T>(ref T[] array, T record, Func<Task> sync)
    {
        array = [record];
        return sync();
    }

    /// <summary>Every record of the back end, as it keeps it, but for when an account last signed in.</summary>
    private List<string> Stored() =>
    [
        .. AllCollections.SelectMany(name => Server.Records.All(name).Select(record =>
        {
            // Signing in changes this member, and some operations sign in, so leaving it in would
            // make two snapshots differ without any real write.
            record.Remove("lastSeen");
            // The collection's name is put in front so that a failed comparison shows where the
            // record belongs. The lists are compared in order, so an added, removed or moved
            // record fails too.
            return name + " " + record.ToJsonString();
        })),
    ];
}
