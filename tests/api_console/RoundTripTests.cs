/*
 * Runs each group of console operations on a planted town and checks that the stored records
 * differ afterwards in the expected ways only. Operations pairs an operation's name with the
 * changes it may make, and Steps turns that name into the console calls to run. The test takes a
 * Snapshot on either side of those calls, and Changes, with Same as its test of equality, reduces
 * the two to a list of texts. Both lists must use the same key form, which Record and Snapshot
 * each build. The constructor has to plant the town and sign in before the first snapshot is
 * taken.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// Each of the console's operations on the planted town, with every record of the back end compared before and after: what
/// changes is what the operation is meant to change, and nothing else.
/// </summary>
public class RoundTripTests : ConsoleTest
{
    /// <summary>
    /// Snapshot reads these collections alone, so a change in a collection missing from this list
    /// would pass unnoticed.
    /// </summary>
    private static readonly string[] AllCollections =
    [
        Collections.Accounts, Collections.ActivityDomains, Collections.ActivityTypes, Collections.MainProjects, Collections.Media,
        Collections.Projects, Collections.ProjectSurveys, Collections.Questions, Collections.Settings, Collections.Trajectories,
        Collections.ViewpointSurveys,
    ];

    /// <summary>Stamps that the back end sets on every write or sign-in.</summary>
    private static readonly string[] Stamps = ["updatedAt", "lastSeen"];

    /// <summary>
    /// xUnit builds the class anew for each row of Operations, so this planting runs before every
    /// operation.
    /// </summary>
    public RoundTripTests()
        : base(demoData: false)
    {
        Data = new CheckupData(Server);
        var data = Data;
        data.Plant();
        string Q(int number) => CheckupData.Iri(Collections.Questions, CheckupData.Question(number));

        // Birth dates and extensions that no operation is meant to touch, also on records that the fixes and checkups write.
        data.Load(Collections.Accounts, CheckupData.AccountJson(CheckupData.Id("acc", 30), "born@example.org",
            """ "birthdate": "1990-05-01T00:00:00.000Z", "extension": "{\"theme\":\"dark\"}" """));
        // The expected lists name, for instance, the viewmodes of project 19 but not its
        // extension, so a write that loses or alters this text shows up as one change too many.
        foreach (var (collection, id) in new[]
        {
            (Collections.Projects, CheckupData.Id("proj", 19)), (Collections.Projects, CheckupData.Id("proj", 21)),
            (Collections.ViewpointSurveys, CheckupData.Id("vsur", 3)), (Collections.ViewpointSurveys, CheckupData.Id("vsur", 4)),
            (Collections.ViewpointSurveys, CheckupData.Id("vsur", 5)), (Collections.ProjectSurveys, CheckupData.ProjectSurvey),
            (Collections.Questions, CheckupData.Question(3)),
        })
            Server.Records.Edit(collection, id, record => record["extension"] = """{"Note":"kept"}""");

        // Noughts and ones that may be indexes or one value per choice, which no fix may rewrite.
        data.Load(Collections.ViewpointSurveys, CheckupData.ViewpointSurveyJson(CheckupData.Id("vsur", 30), CheckupData.Citizen,
            $$""" "answers": [{"question": "{{Q(3)}}", "choices": [1, 0]}] """));
        // No expected list names a record numbered 30, so a fix that took [1] or [0] here for
        // flags and rewrote it would fail the test with an extra answers change.
        data.Load(Collections.ProjectSurveys, $$"""
            {"id": "{{CheckupData.Id("psur", 30)}}", "project": "{{CheckupData.Iri(Collections.Projects, CheckupData.Project)}}",
             "account": "{{CheckupData.Iri(Collections.Accounts, CheckupData.Citizen)}}",
             "answers": [{"question": "{{Q(2)}}", "choices": [1]}, {"question": "{{Q(4)}}", "choices": [0], "freeText": "Yes"}]}
            """);
        // Signing in comes before the test's first snapshot, so whatever it writes is in both
        // snapshots and is not counted as the operation's work.
        SignIn();
    }

    /// <summary>
    /// Kept for the test method, which looks up the ids of planted media by name in Planted.
    /// </summary>
    private CheckupData Data { get; }

    /// <summary>
    /// Gives the key under which Snapshot files the record. A row adds a space and a member's name
    /// when the record stays and only that member may change.
    /// </summary>
    private static string Record(string collection, string kind, int number) => $"{collection}/{CheckupData.Id(kind, number)}";

    /// <summary>
    /// Each row holds a name that Steps understands and the complete list of changes allowed. An
    /// entry without a member stands for a record gone or new, and an empty list means that nothing
    /// may change.
    /// </summary>
    public static TheoryData<string, string[]> Operations => new()
    {
        { "checkups", [] },
        {
            "checkups in clean mode",
            [
                Record(Collections.MainProjects, "main", 2), Record(Collections.MainProjects, "main", 3),
                "media: orphan", "media: uploader gone",
                Record(Collections.Projects, "proj", 11),
                Record(Collections.Projects, "proj", 12) + " activities", Record(Collections.Projects, "proj", 13) + " activities",
                Record(Collections.Projects, "proj", 18) + " viewmodes", Record(Collections.Projects, "proj", 19) + " viewmodes",
                Record(Collections.Projects, "proj", 20) + " viewmodes", Record(Collections.Projects, "proj", 21) + " questions",
                Record(Collections.ProjectSurveys, "psur", 2), Record(Collections.ViewpointSurveys, "vsur", 2),
                Record(Collections.ViewpointSurveys, "vsur", 3) + " answers",
            ]
        },
        {
            "fixes",
            [
                Record(Collections.Projects, "proj", 21) + " questions", Record(Collections.ViewpointSurveys, "vsur", 4) + " answers",
                Record(Collections.ViewpointSurveys, "vsur", 5) + " activities",
            ]
        },
        { "clean-up", [Record(Collections.Projects, "proj", 24)] },
        {
            // The back end gives the user role to every account that it is sent, to these two planted without it as well.
            "lists and syncs", [Record(Collections.Accounts, "acc", 12) + " roles", Record(Collections.Accounts, "acc", 13) + " roles"]
        },
        { "extraction and download", [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void An_operation_changes_what_it_mends_and_nothing_else(string operation, string[] expected)
    {
        // Called ahead of the snapshot, so that anything it did to the records would belong to the
        // starting state.
        if (operation == "checkups in clean mode")
            PagesEndShort(Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys);
        var before = Snapshot();
        var folder = Directory.CreateTempSubdirectory("console-round-trip-").FullName;
        var former = Environment.CurrentDirectory;
        // Files that a step writes under a relative path land in this temporary folder. The
        // current directory belongs to the whole process, so it must be put back even when a step
        // fails.
        Environment.CurrentDirectory = folder;
        try
        {
            foreach (var step in Steps(operation))
                Run(step);
        }
        finally
        {
            // The directory is restored before the folder is deleted, because Windows refuses to
            // delete the current directory of a running process.
            Environment.CurrentDirectory = former;
            Directory.Delete(folder, recursive: true);
        }

        // The media checkup names each orphan's metadata as an error.
        if (operation.StartsWith("checkups", StringComparison.Ordinal))
            Stage.ExpectError("<Metadata");
        // Operations is static and cannot know the ids planted for this instance, so "media:
        // orphan" becomes the media collection's key with the id that Planted holds under
        // "orphan".
        var named = expected.Select(change => change.StartsWith("media: ", StringComparison.Ordinal)
            ? $"{Collections.Media}/{Data.Planted[change["media: ".Length..]]}"
            : change);
        // Sorting both sides makes the order of changes irrelevant, while a missing, extra or
        // repeated entry still fails.
        Assert.Equal(named.Order(), Changes(before, Snapshot()).Order());
    }

    /// <summary>
    /// There is no yield here, so the body runs at the call, and the flags and settings it changes
    /// are in place before the first step. The default arm takes any name not matched above it: a
    /// new row in Operations needs its own arm, or it would run the extraction and the download.
    /// </summary>
    private IEnumerable<Func<Task>> Steps(string operation)
    {
        // The checkups run in this order on the same records, so in clean mode a later one works
        // on what the earlier ones left.
        Func<string?, string?, string?, Task>[] checkups =
        [
            Console.CheckupAccounts, Console.CheckupActivityDomains, Console.CheckupActivityTypes, Console.CheckupMainProjects,
            Console.CheckupMedias, Console.CheckupProjects, Console.CheckupProjectSurveys, Console.CheckupQuestions,
            Console.CheckupSettings, Console.CheckupViewpointSurveys,
        ];
        switch (operation)
        {
            case "checkups" or "checkups in clean mode":
                // Within this arm the comparison is true for "checkups in clean mode" alone.
                Console.ShouldClean = operation != "checkups";
                // The lambda reads the account's address when its step runs, not when the list is
                // built.
                return checkups.Select(checkup => (Func<Task>)(() => checkup(Address, Console.account!.Email, Password)));
            case "fixes":
                return [Console.FixesQuestions, Console.FixesAnswers, Console.FixesActivities];
            case "clean-up":
                return [Console.CleanDeletingRequested];
            case "lists and syncs":
                // The lists come first because they fill the console's arrays, which the syncs
                // then send back.
                return
                [
                    Console.AccountList, Console.MediaObjectList, Console.SettingList, Console.ActivityDomainList,
                    Console.ActivityTypeList, () => Console.ProjectList(null), () => Console.QuestionList(null),
                    () => Console.ProjectSurveyList(null), () => Console.ViewpointSurveyList(null), Console.MainProjectList,
                    () => Console.TrajectoryList(null, null),
                    Console.AccountSync, Console.MediaObjectSync, Console.SettingSync, Console.ActivityDomainSync,
                    Console.ActivityTypeSync, Console.ProjectSync, Console.QuestionSync, Console.ProjectSurveySync,
                    Console.ViewpointSurveySync, Console.MainProjectSync, Console.TrajectorySync,
                ];
            default:
                Settings.Set(ConsoleSettings.DemoProjectsKey, CheckupData.Project);
                return [Console.ExtractEmails, Console.DownloadDemo];
        }
    }

    /// <summary>
    /// The clones keep a later write to a stored record from altering the snapshot. Two records of
    /// one collection with the same id would make ToDictionary throw.
    /// </summary>
    private Dictionary<string, JsonObject> Snapshot() => AllCollections
        .SelectMany(collection => Server.Records.All(collection)
            .Select(record => (Key: $"{collection}/{(string?)record["id"]}", Record: (JsonObject)record.DeepClone())))
        .ToDictionary(entry => entry.Key, entry => entry.Record);

    /// <summary>
    /// A record gone or new, as "collection/id", and each member changed or dropped, as "collection/id member". A member that a
    /// write adds where the record had none is not counted, save the extension: the entities send a value for every member,
    /// and read an absent one as that value. The stamps are not compared, nor the ids that the back end gives choices.
    /// </summary>
    private static List<string> Changes(Dictionary<string, JsonObject> before, Dictionary<string, JsonObject> after)
    {
        var changes = new List<string>();
        foreach (var (key, old) in before)
        {
            // A record that is gone counts once, under its key; its members are not listed as
            // well.
            if (!after.TryGetValue(key, out var now))
            {
                changes.Add(key);
                continue;
            }

            // Only members the record had before are walked. One that was dropped reads as null
            // now, so it counts if it held a value, and not if it was null already.
            changes.AddRange(old.Where(member => !Stamps.Contains(member.Key) && !Same(member.Value, now[member.Key]))
                .Select(member => $"{key} {member.Key}"));
            // The walk over the old members cannot see one that was absent, so an extension that a
            // write makes up is looked for separately.
            if (now["extension"] is not null && old["extension"] is null)
                changes.Add($"{key} extension");
        }

        changes.AddRange(after.Keys.Except(before.Keys));
        return changes;
    }

    /// <summary>
    /// Compares by meaning, and the order of the arms matters: numbers first, so 1 equals 1.0, then
    /// instants, so "1990-05-01T00:00:00.000Z" equals "1990-05-01T00:00:00+00:00", and only then
    /// the JSON text. Arrays must agree in length and order. For objects only the old members are
    /// checked, so a nested member that was added passes, as does a different nested id. A null
    /// equals an absent member, but never a value.
    /// </summary>
    private static bool Same(JsonNode? old, JsonNode? now) => (old, now) switch
    {
        (null, null) => true,
        (JsonObject a, JsonObject b) => a.All(member => member.Key == "id" || Same(member.Value, b[member.Key])),
        (JsonArray a, JsonArray b) => a.Count == b.Count && a.Zip(b).All(pair => Same(pair.First, pair.Second)),
        (JsonValue a, JsonValue b) when a.TryGetValue(out decimal x) && b.TryGetValue(out decimal y) => x == y,
        (JsonValue a, JsonValue b) when Instant(a) is { } x && Instant(b) is { } y => x == y,
        (JsonValue a, JsonValue b) => a.ToJsonString() == b.ToJsonString(),
        _ => false,
    };

    /// <summary>
    /// Twenty characters is the length of "1990-05-01T00:00:00Z", so the same text without its
    /// zone, at 19, gives null and is compared as plain text. The T at index 10 keeps other strings
    /// from being parsed as dates.
    /// </summary>
    private static DateTimeOffset? Instant(JsonValue value) =>
        value.TryGetValue(out string? text) && text.Length >= 20 && text[10] == 'T'
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant)
            ? instant
            : null;
}
