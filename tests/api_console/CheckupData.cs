/*
 * Fills a local backend with a small set of linked records for the checkups to read. The
 * constructor loads the sound ones at once; Plant adds the faulty ones and has to run before
 * anything is looked up in Planted. Records are JSON templates with the caller's members merged
 * in, and they go straight into the server's store, so a reference may name a record that is
 * loaded later or not at all. Ids are fixed by kind and number, which lets the tests spell them
 * out; media ids come from the server and are kept in Media and Planted.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// A small town for the checkups, loaded as it is, past the stand-in's checks. The sound part passes every checkup and uses
/// each of the twelve kinds of media reference once; each planted record holds one fault.
/// </summary>
internal sealed class CheckupData
{
    /// <summary>
    /// The three dates ascend, so a record reads as created, then updated, then last seen. Seen
    /// also dates the deletion request of planted account 15.
    /// </summary>
    public const string Created = "2026-01-01T08:00:00.000Z";
    public const string Updated = "2026-02-01T08:00:00.000Z";
    public const string Seen = "2026-03-01T08:00:00.000Z";

    private readonly LocalBackendServer server;

    public CheckupData(LocalBackendServer server)
    {
        this.server = server;
        // Comes after the field is set, since loading works through the server field.
        LoadSound();
    }

    /// <summary>
    /// Not loaded here: this account is named by the demo ids, and the accounts that LoadSound adds
    /// are numbered from 2.
    /// </summary>
    public static string Admin => DemoIds.Administrator.Id;

    public static string Owner { get; } = Id("acc", 2);

    public static string Citizen { get; } = Id("acc", 3);

    public static string MainProject { get; } = Id("main", 1);

    public static string Project { get; } = Id("proj", 1);

    /// <summary>A draft without a bundle record or media, the one project that the citizen owns.</summary>
    public static string CitizensProject { get; } = Id("proj", 2);

    /// <summary>
    /// Numbers 1 and 2 are sound, 3 and 4 are added by Plant.
    /// </summary>
    public static string Domain(int number) => Id("dom", number);

    /// <summary>
    /// Numbers 1 to 3 are sound, 4 and 5 are added by Plant.
    /// </summary>
    public static string Type(int number) => Id("type", number);

    /// <summary>Of account context: 1 yes/no, 7 select field; of project context: 2 one choice, 4 input field; of viewpoint
    /// context: 3 multiple choice, 5 simple rate, 6 emotional lite.</summary>
    public static string Question(int number) => Id("ques", number);

    public static string ProjectSurvey { get; } = Id("psur", 1);

    public static string ViewpointSurvey { get; } = Id("vsur", 1);

    /// <summary>Media by the one reference that uses each.</summary>
    public Dictionary<string, string> Media { get; } = [];

    /// <summary>The planted records by the fault that each holds.</summary>
    public Dictionary<string, string> Planted { get; } = [];

    /// <summary>
    /// Pads the number with zeros so that kind and number together fill 24 characters: "acc" and 2
    /// give "acc", twenty zeros and "2". A kind longer than 24 characters would make the pad width
    /// negative and throw.
    /// </summary>
    public static string Id(string kind, int number) => kind + number.ToString().PadLeft(24 - kind.Length, '0');

    public static string Iri(string collection, string id) => Collections.Iri(collection, id);

    /// <summary>
    /// Text that is not valid JSON, or not an object, throws here, so a slip in a template stops
    /// the test while loading. The returned value is the record's id, which Plant keeps and builds
    /// references from.
    /// </summary>
    public string Load(string collection, string json) => server.Records.Load(collection, JsonNode.Parse(json)!.AsObject());

    /// <summary>
    /// The text goes into the JSON without escaping, so it must hold no quotation mark or
    /// backslash. "Welcome" gives "Welcome" in English and "Welcome (fr)" in French, so the two
    /// languages can be told apart.
    /// </summary>
    private static string Title(string text) => $$"""{"en": "{{text}}", "fr": "{{text}} (fr)"}""";

    /// <summary>
    /// Stores a small file named after its use and returns its IRI for a record's JSON. Being
    /// attached to a record does not make a medium used: a record has to hold the IRI as well.
    /// </summary>
    private string AddMedia(string use, string account, string attachedTo)
    {
        var id = server.Records.AddMedia(use + ".png", [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3], account, attachedTo)
            .Split('/')[^1];
        // The use is the key, so it has to be unique; a second medium of the same use would
        // replace the first one's id here.
        Media[use] = id;
        return Iri(Collections.Media, id);
    }

    /// <summary>A sound account; <paramref name="members"/> add to it or replace.</summary>
    public static string AccountJson(string id, string email, string members = "") => Merged($$"""
        {"id": "{{id}}", "email": "{{email}}", "roles": ["ROLE_USER"], "rgpdAccepted": true, "rgpdToAccept": false,
         "deletingRequested": false, "createdAt": "{{Created}}", "updatedAt": "{{Updated}}", "lastSeen": "{{Seen}}",
         "answers": []}
        """, members);

    /// <summary>
    /// Puts members, a list of JSON properties without the outer braces, over a template. It works
    /// on the top level only: "roles": [] replaces the whole list, and an "activities" member
    /// replaces the template's activities rather than adding to them.
    /// </summary>
    private static string Merged(string json, string members)
    {
        var record = JsonNode.Parse(json)!.AsObject();
        if (members != "")
        {
            // A JSON node can have one parent only, so the value is cloned before it is put into
            // the other object. An explicit null stays as a null member.
            foreach (var (key, value) in JsonNode.Parse("{" + members + "}")!.AsObject().ToList())
                record[key] = value?.DeepClone();
        }

        return record.ToJsonString();
    }

    /// <summary>
    /// The order of loading does not follow the references: accounts answer questions that are
    /// loaded further down. That works because the store takes records unchecked.
    /// </summary>
    private void LoadSound()
    {
        var projectIri = Iri(Collections.Projects, Project);
        var ownerIri = Iri(Collections.Accounts, Owner);
        // Both media are added while this text is being built, thus before the account itself;
        // they are attached to its IRI, which is known in advance.
        Load(Collections.Accounts, AccountJson(Owner, "owner@example.org", $$"""
            "image": "{{AddMedia("Image", Owner, ownerIri)}}", "companyImage": "{{AddMedia("CompanyImage", Owner, ownerIri)}}"
            """));
        // Answers the two questions of account context, 1 and 7. Each takes a single number here,
        // not one entry for each choice.
        Load(Collections.Accounts, AccountJson(Citizen, "citizen@example.org", $$"""
            "answers": [{"question": "{{Iri(Collections.Questions, Question(1))}}", "choices": [1]},
                        {"question": "{{Iri(Collections.Questions, Question(7))}}", "choices": [2]}]
            """));

        // Never seen since it registered: no date to check.
        var newcomer = JsonNode.Parse(AccountJson(Id("acc", 4), "newcomer@example.org"))!.AsObject();
        // Merged can add or replace a member but not take one out, so it is removed from the
        // parsed record.
        newcomer.Remove("lastSeen");
        server.Records.Load(Collections.Accounts, newcomer);

        // The two sound shapes of a setting: this one has a value and no texts, the next has a
        // title and a text and no value. Plant breaks each shape once.
        Load(Collections.Settings, """{"id": "set000000000000000000001", "key": "Version", "value": "1.0"}""");
        Load(Collections.Settings,
            $$"""{"id": "set000000000000000000002", "key": "Notice", "title": {{Title("Welcome")}}, "text": {{Title("Hello")}}}""");

        // Domain 2 has the greatest order, which makes it the one that clean mode puts in place of
        // an unknown domain. Planted domains have order 1 so as not to change that.
        for (var number = 1; number <= 2; number++)
        {
            Load(Collections.ActivityDomains, $$"""
                {"id": "{{Domain(number)}}", "label": "domain{{number}}", "isActive": true, "order": {{number}},
                 "title": {{Title("Domain " + number)}}}
                """);
        }

        // Type 3 has order 11, not 3, so the fallback to the greatest order only finds it when
        // orders are compared as numbers: as text, "2" would come after "11". Planted types must
        // stay below 11.
        foreach (var (number, order) in new[] { (1, 1), (2, 2), (3, 11) })
        {
            Load(Collections.ActivityTypes, $$"""
                {"id": "{{Type(number)}}", "label": "type{{number}}", "isActive": true, "order": {{order}},
                 "title": {{Title("Type " + number)}}}
                """);
        }

        // Type, context and number of choices of each question.
        (int Type, int Context, int Choices)[] questions = [(2, 3, 0), (3, 1, 3), (1, 2, 3), (4, 1, 0), (5, 2, 0), (9, 2, 2), (7, 3, 3)];
        // Index 0 becomes question 1: type 2, context 3, no choices. Contexts run 3 for account, 1
        // for project and 2 for viewpoint, and the answers in this class rely on which question
        // has which.
        for (var index = 0; index < questions.Length; index++)
        {
            var (type, context, choices) = questions[index];
            // Choices are numbered from 1. With a count of 0 the range is empty and the question
            // gets an empty list.
            var choiceList = string.Join(", ", Enumerable.Range(1, choices)
                .Select(order => $$"""{"isActive": true, "order": {{order}}, "text": {{Title("Choice " + order)}}}"""));
            Load(Collections.Questions, $$"""
                {"id": "{{Question(index + 1)}}", "type": {{type}}, "for": {{context}}, "isActive": true, "order": {{index + 1}},
                 "title": {{Title("Question " + (index + 1))}}, "choices": [{{choiceList}}],
                 "authorAccount": "{{ownerIri}}", "createdAt": "{{Created}}", "updatedAt": "{{Updated}}"}
                """);
        }

        Load(Collections.MainProjects, $$"""
            {"id": "{{MainProject}}", "ownerAccount": "{{ownerIri}}", "deletingRequested": false, "createdAt": "{{Created}}",
             "updatedAt": "{{Updated}}"}
            """);
        // Published, hence with a bundle, which ProjectJson insists on for state 2. It holds nine
        // of the twelve media references; the owner's account has two and the viewpoint survey has
        // the last. By the template it also lists all seven questions and the main project, so
        // none of them counts as unused.
        Load(Collections.Projects, ProjectJson(Project, "Sound", $$"""
            "state": 2,
            "image": "{{AddMedia("ImageId", Owner, projectIri)}}",
            "topViewImage": "{{AddMedia("TopViewImageId", Owner, projectIri)}}",
            "model3d": "{{AddMedia("Model3D", Owner, projectIri)}}",
            "medias": ["{{AddMedia("Medias", Owner, projectIri)}}"],
            "credits": [{"order": 1, "name": "Council", "image": "{{AddMedia("Credit", Owner, projectIri)}}"}],
            "bundle": {"state": "R", "iosBundleFile": "{{AddMedia("IosBundleFile", Owner, projectIri)}}",
                       "androidBundleFile": "{{AddMedia("AndroidBundleFile", Owner, projectIri)}}",
                       "windowsBundleFile": "{{AddMedia("WindowsBundleFile", Owner, projectIri)}}",
                       "logProcessFile": "{{AddMedia("LogProcessFile", Owner, projectIri)}}"}
            """));

        Load(Collections.Projects, ProjectJson(CitizensProject, "Sound draft", $$"""
            "ownerAccount": "{{Iri(Collections.Accounts, Citizen)}}"
            """));

        // A choice question is answered with one flag for each choice, so [0, 1, 0] picks the
        // second of question 2's three choices. The input field has its answer in freeText.
        Load(Collections.ProjectSurveys, $$"""
            {"id": "{{ProjectSurvey}}", "project": "{{projectIri}}", "account": "{{Iri(Collections.Accounts, Citizen)}}",
             "answers": [{"question": "{{Iri(Collections.Questions, Question(2))}}", "choices": [0, 1, 0]},
                         {"question": "{{Iri(Collections.Questions, Question(4))}}", "choices": [0], "freeText": "More trees"}]}
            """);
        // Covers the viewpoint questions: flags for 3 and 6, which have three and two choices, and
        // a single number for 5, which has none. The screenshot is uploaded by the citizen but
        // attached to the project.
        Load(Collections.ViewpointSurveys, ViewpointSurveyJson(ViewpointSurvey, Citizen, $$"""
            "image": "{{AddMedia("ScreenShot", Citizen, projectIri)}}",
            "answers": [{"question": "{{Iri(Collections.Questions, Question(3))}}", "choices": [0, 1, 1]},
                        {"question": "{{Iri(Collections.Questions, Question(5))}}", "choices": [4]},
                        {"question": "{{Iri(Collections.Questions, Question(6))}}", "choices": [1, 0]}]
            """));
    }

    /// <summary>Adds one record for each fault, each otherwise sound, and names it in <see cref="Planted"/>.</summary>
    public void Plant()
    {
        // Ids of the kind "gone" belong to no loaded record. Each number stands for one missing
        // target, and number 2, the question, is repeated in the expected log lines of the tests.
        var gone = Id("gone", 1);
        var goneIri = Iri(Collections.Accounts, gone);
        var missingQuestion = Iri(Collections.Questions, Id("gone", 2));
        string Q(int number) => Iri(Collections.Questions, Question(number));
        // Loads a record and files its id under the fault. A name used twice keeps the later
        // record: "missing question" ends as viewpoint survey 3, not project 21.
        string Plant(string fault, string collection, string json) => Planted[fault] = Load(collection, json);

        // Seven characters instead of the 24 that Id makes, so it is written out by hand.
        Plant("short id", Collections.Accounts, AccountJson("acc0042", "short@example.org"));
        Plant("bad e-mail", Collections.Accounts, AccountJson(Id("acc", 11), "no address"));
        // Draws two warnings, for the roles and for their flags, while the empty list of the next
        // account draws only the second.
        Plant("admin role only", Collections.Accounts,
            AccountJson(Id("acc", 12), "admin-only@example.org", """ "roles": ["ROLE_ADMIN"] """));
        Plant("no roles", Collections.Accounts, AccountJson(Id("acc", 13), "no-roles@example.org", """ "roles": [] """));
        Plant("no consent", Collections.Accounts,
            AccountJson(Id("acc", 14), "no-consent@example.org", """ "rgpdAccepted": false """));
        Plant("deletion requested", Collections.Accounts, AccountJson(Id("acc", 15), "leaving@example.org",
            $$""" "deletingRequested": true, "deletingRequestedAt": "{{Seen}}" """));
        Plant("missing image", Collections.Accounts, AccountJson(Id("acc", 16), "no-image@example.org",
            $$""" "image": "{{Iri(Collections.Media, Id("gone", 3))}}" """));
        Plant("answer to a missing question", Collections.Accounts, AccountJson(Id("acc", 17), "lost-answer@example.org",
            $$""" "answers": [{"question": "{{missingQuestion}}", "choices": [1]}] """));

        Plant("repeated label", Collections.ActivityDomains, $$"""
            {"id": "{{Domain(3)}}", "label": "domain1", "isActive": true, "order": 1, "title": {{Title("Again")}}}
            """);
        Plant("inactive", Collections.ActivityDomains, $$"""
            {"id": "{{Domain(4)}}", "label": "domain4", "isActive": false, "order": 1, "title": {{Title("Retired")}}}
            """);
        // The French title is a single space, so a check for an empty string alone would let it
        // pass.
        Plant("blank French", Collections.ActivityTypes, $$"""
            {"id": "{{Type(4)}}", "label": "type4", "isActive": true, "order": 4, "title": {"en": "Type 4", "fr": " "} }
            """);
        Plant("order 0", Collections.ActivityTypes, $$"""
            {"id": "{{Type(5)}}", "label": "type5", "isActive": true, "order": 0, "title": {{Title("Type 5")}}}
            """);
        Plant("repeated key", Collections.Settings, """{"id": "set000000000000000000003", "key": "Version", "value": "2.0"}""");
        // With neither a value nor texts it counts as a text setting, and is warned about four
        // times: title and text, each in English and French.
        Plant("text setting without texts", Collections.Settings, """{"id": "set000000000000000000005", "key": "Blank"}""");
        Plant("value setting with a title", Collections.Settings,
            $$"""{"id": "set000000000000000000004", "key": "Count", "value": "3", "title": {{Title("Count")}}}""");

        // No project names this main project. The next two get a project each further down, so
        // that being unused is not a second fault of theirs.
        Plant("unused main project", Collections.MainProjects, $$"""
            {"id": "{{Id("main", 2)}}", "ownerAccount": "{{Iri(Collections.Accounts, Owner)}}", "deletingRequested": false}
            """);
        var ownerlessMain = Plant("main project of a gone owner", Collections.MainProjects, $$"""
            {"id": "{{Id("main", 3)}}", "ownerAccount": "{{goneIri}}", "deletingRequested": false}
            """);
        var leavingMain = Plant("main project with a deletion request", Collections.MainProjects, $$"""
            {"id": "{{Id("main", 4)}}", "ownerAccount": "{{Iri(Collections.Accounts, Owner)}}", "deletingRequested": true}
            """);
        Plant("unused question", Collections.Questions, $$"""
            {"id": "{{Question(8)}}", "type": 4, "for": 1, "isActive": true, "order": 8, "title": {{Title("Unused")}},
             "choices": []}
            """);
        Plant("question of a gone author", Collections.Questions, $$"""
            {"id": "{{Question(9)}}", "type": 4, "for": 1, "isActive": true, "order": 9, "title": {{Title("Orphan")}},
             "choices": [], "authorAccount": "{{goneIri}}"}
            """);

        // The fault doubles as the project's name, which is how it shows up in the expected log
        // lines.
        string Project(string fault, int number, string members) =>
            Plant(fault, Collections.Projects, ProjectJson(Id("proj", number), fault, members));
        // Makes the "activities" member that replaces the sound one. The types are quoted IRIs as
        // T makes them, separated by commas, or "" for none; the default points are a triangle,
        // the same three as in the sound project. The tests expect the name "Play".
        string Activity(string domain, string types, string points = """{"x": 0, "y": 0}, {"x": 1, "y": 0}, {"x": 0, "y": 1}""") =>
            $$"""
            "activities": [{"name": "Play", "activityDomain": "{{Iri(Collections.ActivityDomains, domain)}}",
                            "activityTypes": [{{types}}], "areaPoints": [{{points}}]}]
            """;
        string T(int number) => $"\"{Iri(Collections.ActivityTypes, Type(number))}\"";

        // Holds two faults, the missing owner and an unknown domain, and shows which one decides:
        // clean mode deletes the project and sends no repair for the domain.
        Project("owner gone", 11, $$""" "ownerAccount": "{{goneIri}}", {{Activity(Id("gone", 4), T(1))}} """);
        Project("unknown domain", 12, Activity(Id("gone", 5), T(1)));
        // The unknown type comes second, so the repair has to replace that entry and leave the
        // first alone.
        Project("unknown type", 13, Activity(Domain(1), $"{T(1)}, \"{Iri(Collections.ActivityTypes, Id("gone", 6))}\""));
        Project("no types", 14, Activity(Domain(1), ""));
        // Three sound types exist, so the fourth entry repeats type 1; the warning is about the
        // count of 4.
        Project("four types", 15, Activity(Domain(1), $"{T(1)}, {T(2)}, {T(3)}, {T(1)}"));
        Project("two area points", 16, Activity(Domain(1), T(1), """{"x": 0, "y": 0}, {"x": 1, "y": 0}"""));
        Project("start equal to end", 17,
            """ "steps": [{"startAt": "2026-04-01T00:00:00.000Z", "endAt": "2026-04-01T00:00:00.000Z"}] """);
        Project("None", 18, """ "viewmodes": ["None", "VrFly"] """);
        // Worked out ahead because the medium is attached to the project before the project is
        // loaded. The credit is there to show that rewriting the project keeps its image.
        var repaired = Iri(Collections.Projects, Id("proj", 19));
        Project("ArGyro", 19, $$"""
            "viewmodes": ["ArGyro", "VrFly"],
            "credits": [{"order": 1, "name": "Kept", "image": "{{AddMedia("credit of a repaired project", Owner, repaired)}}"}]
            """);
        Project("VrGyro", 20, """ "viewmodes": ["VrGyro"] """);
        // Question 1 is sound and must survive when clean mode drops the missing one.
        Project("missing question", 21, $$""" "questions": ["{{Q(1)}}", "{{missingQuestion}}"] """);
        Project("published with bundle state P", 22, """ "state": 2, "bundle": {"state": "P"} """);
        // The image's one user is a draft without a bundle record; that still counts as use, so
        // the medium must be kept.
        var unbundled = Iri(Collections.Projects, Id("proj", 23));
        Project("no bundle", 23, $$""" "image": "{{AddMedia("image of a project without bundle", Owner, unbundled)}}" """);
        Project("deletion requested", 24, """ "deletingRequested": true """);
        // Gives main project 4 a user, so its one warning is the deletion request. The project
        // after it does the same for main project 3.
        Project("of the main project with a deletion request", 25,
            $$""" "mainProject": "{{Iri(Collections.MainProjects, leavingMain)}}" """);
        Project("of the main project of a gone owner", 26,
            $$""" "mainProject": "{{Iri(Collections.MainProjects, ownerlessMain)}}" """);

        // The local function Project hides the property of that name, so the type has to be
        // written out.
        var projectIri = Iri(Collections.Projects, CheckupData.Project);
        // Attached to the sound project, yet no record holds its IRI: this is what makes it an
        // orphan.
        Planted["orphan"] = AddMedia("orphan", Owner, projectIri).Split('/')[^1];
        // Referred to by project 27, so that its missing account is the only thing wrong with it.
        var uploaderGone = AddMedia("uploader gone", gone, projectIri);
        var thrice = AddMedia("used three times", Owner, projectIri);
        Planted["uploader gone"] = uploaderGone.Split('/')[^1];
        Planted["used three times"] = thrice.Split('/')[^1];
        // Uses one medium twice in "medias" and once in a credit, three times in all. The
        // questions leave out 8, which has to stay unused, and include 9, whose only fault is then
        // its author.
        Project("media user", 27, $$"""
            "medias": ["{{uploaderGone}}", "{{thrice}}", "{{thrice}}"], "credits": [{"order": 1, "name": "Ours", "image": "{{thrice}}"}],
            "questions": [{{string.Join(", ", new[] { 1, 2, 3, 4, 5, 6, 7, 9 }.Select(n => $"\"{Q(n)}\""))}}]
            """);

        string ProjectSurvey(string fault, int number, string project, string answers) =>
            Plant(fault, Collections.ProjectSurveys, $$"""
                {"id": "{{Id("psur", number)}}", "project": "{{project}}", "account": "{{Iri(Collections.Accounts, Citizen)}}",
                 "answers": [{{answers}}]}
                """);
        var soundAnswer = $$"""{"question": "{{Q(4)}}", "choices": [0], "freeText": "Yes"}""";
        ProjectSurvey("project gone", 2, Iri(Collections.Projects, Id("gone", 7)), soundAnswer);
        // Warned about but kept by clean mode, unlike the viewpoint survey without answers, which
        // is deleted.
        ProjectSurvey("project survey without answers", 3, projectIri, "");
        // Question 3 is of viewpoint context, so it does not belong in a project survey. The three
        // flags fit its three choices, which leaves the context as the only fault.
        ProjectSurvey("wrong context", 4, projectIri, $$"""{"question": "{{Q(3)}}", "choices": [0, 1, 0]}""");
        // The default is "" because a default argument must be a constant, which the Citizen
        // property is not; it is turned into the citizen here.
        string ViewpointSurvey(string fault, int number, string members, string account = "") =>
            Plant(fault, Collections.ViewpointSurveys, ViewpointSurveyJson(Id("vsur", number), account == "" ? Citizen : account,
                members));
        ViewpointSurvey("viewpoint survey without answers", 2, """ "answers": [] """);
        // One answer is lost and one is sound, so clean mode rewrites the survey with the answer
        // to question 5 instead of deleting it.
        ViewpointSurvey("missing question", 3,
            $$""" "answers": [{"question": "{{missingQuestion}}", "choices": [1]}, {"question": "{{Q(5)}}", "choices": [3]}] """);
        // Lists the numbers of the chosen choices, 1 and 2, where question 3 needs three flags;
        // the two entries give the fault away.
        ViewpointSurvey("index-style answer", 4, $$""" "answers": [{"question": "{{Q(3)}}", "choices": [1, 2]}] """);
        ViewpointSurvey("unknown activity type", 5, $$"""
            "answers": [{"question": "{{Q(5)}}", "choices": [2]}],
            "activities": [{"activityType": "{{Iri(Collections.ActivityTypes, Id("gone", 8))}}"}]
            """);
        ViewpointSurvey("account gone", 6, $$""" "answers": [{"question": "{{Q(5)}}", "choices": [2]}] """, gone);
    }

    /// <summary>A sound project of the sound main project and owner; <paramref name="members"/> add to it or replace.</summary>
    public static string ProjectJson(string id, string name, string members = "")
    {
        var project = JsonNode.Parse(Merged($$"""
            {"id": "{{id}}", "name": "{{name}}", "state": 1, "mainProject": "{{Iri(Collections.MainProjects, MainProject)}}",
             "ownerAccount": "{{Iri(Collections.Accounts, Owner)}}", "coordinates": [2.0, 48.0], "poiCoordinates": [2.0, 48.0],
             "deletingRequested": false, "createdAt": "{{Created}}", "updatedAt": "{{Updated}}",
             "activities": [{"name": "Garden", "activityDomain": "{{Iri(Collections.ActivityDomains, Domain(1))}}",
                             "activityTypes": ["{{Iri(Collections.ActivityTypes, Type(1))}}"],
                             "areaPoints": [{"x": 0, "y": 0}, {"x": 1, "y": 0}, {"x": 0, "y": 1}]}],
             "credits": [], "landmarks": [], "viewpoints": [], "medias": [],
             "steps": [{"startAt": "2026-04-01T00:00:00.000Z", "endAt": "2026-05-01T00:00:00.000Z"}],
             "questions": [{{string.Join(", ", Enumerable.Range(1, 7).Select(n => $"\"{Iri(Collections.Questions, Question(n))}\""))}}],
             "viewmodes": ["VrPedestrian", "ArModel"]}
            """, members))!.AsObject();
        // Stops a caller that asks for state 2 without adding a bundle, which would plant a second
        // fault unnoticed. Members are merged by now, so the check sees the final record.
        if (project["state"]!.GetValue<int>() == 2 && project["bundle"] is null)
            throw new ArgumentException("A published project needs a bundle.");
        return project.ToJsonString();
    }

    /// <summary>A sound viewpoint survey of the sound project; <paramref name="members"/> add to it or replace.</summary>
    public static string ViewpointSurveyJson(string id, string account, string members) => Merged($$"""
        {"id": "{{id}}", "project": "{{Iri(Collections.Projects, Project)}}", "account": "{{Iri(Collections.Accounts, account)}}",
         "activities": [{"activityType": "{{Iri(Collections.ActivityTypes, Type(1))}}"}], "answers": []}
        """, members);
}
