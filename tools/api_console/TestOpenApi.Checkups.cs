using System.Reactive.Linq;
using Services;
using Services.Datas;
using ServicesLocal;
using Stage;

namespace Agorion.ApiConsole;

// Checkups of accounts, activities, main projects, questions and settings. Each logs one warning per failed check; only the
// main-project checkup deletes, and only in clean mode.
public sealed partial class TestOpenApi
{
    /// <summary>The roles in the order in which an account lists them.</summary>
    private static readonly string[] RoleOrder = [AccessRight.User, AccessRight.Admin, AccessRight.SuperAdmin];

    private const int IdLength = 24;

    /// <summary>
    /// Its service becomes the console's before it signs in, for its loaders and every later operation: a refused sign-in
    /// leaves the console signed out, which its log shows plainly.
    /// </summary>
    public Task CheckupAccounts(string? server, string? email, string? password) =>
        Reporting("The Accounts checkup", report => CheckupAccounts(report, server, email, password));

    private async Task CheckupAccounts(RunReport report, string? server, string? email, string? password)
    {
        var own = service = new Service(server ?? throw new ArgumentNullException(nameof(server)));
        await own.LoginAsync(email, password);
        var read = await ReadAccounts(own);
        report.Checked = Counted(read.Records.Length, "account");
        var mediasDict = (await ReadMedias(own)).ById;
        var questionsDict = (await ReadQuestions(own)).ById;
        foreach (var record in read.Records)
        {
            Assert(record.Id?.Length == IdLength, record, "Id");
            Assert(RegexUtilities.IsValidEmail(record.Email), record, "Email");
            Assert(record.Roles.Zip(RoleOrder).All(pair => pair.First == pair.Second), record, "Roles");
            Assert(record.RolesFlags.HasFlag(AccountRolesFlags.ROLE_USER), record, "RolesFlags");
            Assert(record.RgpdAccepted, record, "RgpdAccepted");
            Assert(!record.RgpdToAccept, record, "RgpdToAccept");
            Assert(!record.DeletingRequested, record, "DeletingRequested");
            Assert(record.Image is null || mediasDict.ContainsKey(record.Image.Id ?? ""), record, "Image");
            Assert(record.CompanyImage is null || mediasDict.ContainsKey(record.CompanyImage.Id ?? ""), record, "CompanyImage");

            // The wire gives the empty date for an account that has none, or that has never been seen.
            if (record.Birthdate is { } birthdate && birthdate != default)
                CheckupDates("Birthdate", birthdate);
            CheckupDates("UpdatedAt", record.CreatedAt, record.UpdatedAt);
            if (record.LastSeen != default)
                CheckupDates("LastSeen", record.CreatedAt, record.LastSeen);
            if (record.DeletingRequested)
            {
                CheckupDates("DeletingRequestedAt", record.CreatedAt, record.DeletingRequestedAt);
                CheckupDates("DeletingRequestedAt", DateTime.Now, record.DeletingRequestedAt);
            }

            foreach (var answer in record.Answers.ToList())
            {
                var asked = await CheckupAnswer(questionsDict, record, answer);
                Assert(asked?.Context == QuestionContext.Account, record, answer, asked, "Context");
            }

            var removed = record.Answers.RemoveAll(answer => !questionsDict.ContainsKey(answer.Question?.Id ?? ""));
            Assert(removed == 0, record, removed, "Answers");
        }

        accounts = [];
    }

    public Task CheckupActivityDomains(string? server, string? email, string? password) =>
        Reporting("The ActivityDomains checkup", async report =>
        {
            var read = await ReadActivityDomains(await SignIn(server, email, password));
            report.Checked = Counted(read.Records.Length, "activity domain");
            CheckupActivityDomains(read);
        });

    private void CheckupActivityDomains(Read<ActivityDomain> read)
    {
        CheckupActivities(read.Records, record => (record.Id, record.IsActive, record.Label, record.Title, record.Order));
        activityDomains = [];
    }

    public Task CheckupActivityTypes(string? server, string? email, string? password) =>
        Reporting("The ActivityTypes checkup", async report =>
        {
            var read = await ReadActivityTypes(await SignIn(server, email, password));
            report.Checked = Counted(read.Records.Length, "activity type");
            CheckupActivityTypes(read);
        });

    private void CheckupActivityTypes(Read<ActivityType> read)
    {
        CheckupActivities(read.Records, record => (record.Id, record.IsActive, record.Label, record.Title, record.Order));
        activityTypes = [];
    }

    private static void CheckupActivities<T>(
        T[] records, Func<T, (string? Id, bool IsActive, string? Label, TextI18N? Title, int Order)> fields)
    {
        Assert(records.Select(record => fields(record).Label).Distinct().Count() == records.Length, "Distinct");
        foreach (var record in records)
        {
            var (id, isActive, label, title, order) = fields(record);
            Assert(id?.Length == IdLength, record, "Id");
            if (Assert(isActive, record, "IsActive"))
                continue;
            Assert(!string.IsNullOrWhiteSpace(label), record, "Label");
            CheckupTextI18N(title, record, "Title");
            Assert(order != 0, record, "Order");
        }
    }

    /// <summary>In clean mode, deletes the main projects whose owner is gone or that no project uses.</summary>
    public Task CheckupMainProjects(string? server, string? email, string? password) =>
        Reporting("The MainProjects checkup", report => CheckupMainProjects(report, server, email, password));

    private async Task CheckupMainProjects(RunReport report, string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var accounts = new Decisive<Services.Datas.Account>(await ReadAccounts(own), () => ReadAccounts(own));
        var read = await ReadMainProjects(own);
        report.Checked = Counted(read.Records.Length, "main project");
        var projects = new Decisive<Services.Datas.Project>(await ReadProjects(own), () => ReadProjects(own, inCreationOrder: true));
        var decisive = new Rereading("The MainProjects checkup", accounts, projects);
        var asking = new Asking(own);
        static bool Owned(Services.Datas.MainProject record, Read<Services.Datas.Account> accounts) =>
            accounts.ById.ContainsKey(record.OwnerAccount?.Id ?? "");
        static bool Used(Services.Datas.MainProject record, Read<Services.Datas.Project> projects) =>
            projects.Records.Any(used => used.MainProject?.Id == record.Id);
        foreach (var record in read.Records)
        {
            Assert(record.Id?.Length == IdLength, record, "Id");
            Assert(!record.DeletingRequested, record, "DeletingRequested");
            var ownerless = Assert(Owned(record, accounts.First), record, "OwnerAccount");
            var unused = Assert(Used(record, projects.First), record, "Not Used");
            if (ownerless || unused)
            {
                var why = "";
                await Delete(own, report, "main project", record, () => why, decisive,
                    () => own.MainProject.DeleteMainProjectItemAsync(record.Id),
                    () => !Owned(record, accounts.Second) || !Used(record, projects.Second),
                    async () =>
                    {
                        if (ownerless && await asking.AccountGone(record.OwnerAccount))
                            why = "its owner is gone";
                        else if (!unused || !await asking.Unused(record))
                            return UsedWhenAsked;
                        else if (!await asking.ListingsWhole(report.Operation, "main project as unused",
                            () => asking.ProjectsNotWhole(projects.Second, readTwice: true)))
                            return NotToldWhole;
                        else
                            why = "no project uses it";
                        return null;
                    });
            }
        }

        mainProjects = [];
    }

    /// <summary>
    /// Drops from the cache the questions whose author is gone or that no project asks; the back end keeps them. A question is
    /// dropped so only when the listings that decide it read the same a second time, find it so too, and the listing that
    /// found it so is known to be whole.
    /// </summary>
    public Task CheckupQuestions(string? server, string? email, string? password) =>
        Reporting("The Questions checkup", report => CheckupQuestions(report, server, email, password));

    private async Task CheckupQuestions(RunReport report, string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var accounts = new Decisive<Services.Datas.Account>(await ReadAccounts(own), () => ReadAccounts(own));
        var projects = new Decisive<Services.Datas.Project>(await ReadProjects(own), () => ReadProjects(own, inCreationOrder: true));
        var read = await ReadQuestions(own);
        report.Checked = Counted(read.Records.Length, "question");
        var decisive = new Rereading(report.Operation, accounts, projects);
        var asking = new Asking(own);
        var operation = report.Operation;
        static bool Authorless(Services.Datas.Question record, Read<Services.Datas.Account> accounts) =>
            record.AuthorAccount is not null && !accounts.ById.ContainsKey(record.AuthorAccount.Id ?? "");
        static bool Unused(Services.Datas.Question record, Read<Services.Datas.Project> projects) =>
            !projects.Records.Any(asking => asking.Questions.Any(id => id?.Id == record.Id));
        var removal = new HashSet<string?>();
        foreach (var record in read.Records)
        {
            var authorless = record.AuthorAccount is not null && Assert(!Authorless(record, accounts.First), record, "AuthorAccount");
            var unused = Assert(!Unused(record, projects.First), record, "Not Used");
            if (!authorless && !unused)
                continue;
            if (!shouldClean)
                Log.Warning(record);
            if (!await decisive.Alike())
                continue;
            var (stillAuthorless, stillUnused) = (authorless && Authorless(record, accounts.Second), unused && Unused(record, projects.Second));
            if (!stillAuthorless && !stillUnused)
                Log.Warning($"{record} is authored and asked in the second reading, and stays in the array.");
            else if (stillAuthorless && await asking.ListingsWhole(operation, "question from the array as authorless", () =>
                Task.FromResult(asking.NotWholeByPages(nameof(Services.Datas.Account), accounts.Second, readTwice: true))))
                Drop("its author is gone");
            else if (stillUnused && await asking.ListingsWhole(operation, "question from the array as unused",
                () => asking.ProjectsNotWhole(projects.Second, readTwice: true)))
                Drop("no project asks it");
            else
                Log.Warning($"{record} stays in the array: a listing that could still hold its author, or a project that asks it, "
                    + "could not be told whole, as the warning before says.");

            void Drop(string why)
            {
                removal.Add(record.Id);
                report.Dropped("question", record, why);
            }
        }

        questions = [.. read.Records.Where(record => !removal.Contains(record.Id))];
    }

    public Task CheckupSettings(string? server, string? email, string? password) =>
        Reporting("The Settings checkup", report => CheckupSettings(report, server, email, password));

    private async Task CheckupSettings(RunReport report, string? server, string? email, string? password)
    {
        var read = await ReadSettings(await SignIn(server, email, password));
        report.Checked = Counted(read.Records.Length, "setting");
        var records = read.Records;
        Assert(records.Select(record => record.Key).Distinct().Count() == records.Length, "Distinct");
        foreach (var record in records)
        {
            if (string.IsNullOrEmpty(record.Value))
            {
                CheckupTextI18N(record.Title, record, "Title");
                CheckupTextI18N(record.Text, record, "Text");
                continue;
            }

            // A value setting shows no text, so any text that it holds is a mistake. These lines carry no context.
            Assert(string.IsNullOrEmpty(record.Title?.En));
            Assert(string.IsNullOrEmpty(record.Title?.Fr));
            Assert(string.IsNullOrEmpty(record.Text?.En));
            Assert(string.IsNullOrEmpty(record.Text?.Fr));
        }

        settings = [];
    }

    /// <summary>
    /// In clean mode deletes the record on the checkup's own service, once the collections that decided it read the same a
    /// second time, and once the server, asked directly, still has it unused or ownerless; otherwise names it in a warning.
    /// </summary>
    /// <param name="orphanAgain">For a record deleted as unused or orphaned, whether the second reading finds it so too.</param>
    /// <param name="orphanAsked">
    /// Null where the server, asked for what decided it, answers that it is so, unused or ownerless, and the listings that the
    /// deletion rests on alone are whole; otherwise why the record is kept, for the log: <see cref="UsedWhenAsked"/> or
    /// <see cref="NotToldWhole"/>.
    /// </param>
    /// <param name="unchanged">For a record deleted by what it holds itself, whether it holds it still, read again.</param>
    /// <param name="kind">The record's kind, for the log: "media object".</param>
    /// <param name="why">Why it is deleted, for the log once the server has confirmed it; asked after the other checks.</param>
    private async Task Delete(
        Service own, RunReport report, string kind, object record, Func<string> why, Rereading decisive, Func<Task> delete,
        Func<bool>? orphanAgain = null, Func<Task<string?>>? orphanAsked = null, Func<Task<bool>>? unchanged = null)
    {
        if (!shouldClean)
            Log.Warning(record);
        else if (!await decisive.Alike())
            return;
        else if (orphanAgain?.Invoke() == false)
            Log.Warning($"{record} is used in the second reading, and is kept.");
        else if (orphanAsked is not null && await orphanAsked() is { } kept)
            Log.Warning($"{record} {kept}.");
        else if (unchanged is not null && !await unchanged())
            Log.Warning(ChangedSince(record));
        else
        {
            await report.Writing("deletion", kind, record, async () => await own.CallRx(delete));
            report.Deleted(kind, record, why());
        }
    }

    /// <summary>Why a record is kept that the server, asked directly, has as used or owned.</summary>
    private const string UsedWhenAsked = "is used or owned by what the server has when asked directly, and is kept";

    /// <summary>Why a record is kept that the server has as unused, though a listing that its use rests on was not whole.</summary>
    private const string NotToldWhole = "is unused by what the server has when asked directly, but is kept: a listing that could "
        + "still hold a record that uses it could not be told whole, as the warning before says";

    /// <summary>The direct question of a deletion that the server alone decides: null where it confirms it.</summary>
    private static Func<Task<string?>> Confirmed(Func<Task<bool>> asked) => async () => await asked() ? null : UsedWhenAsked;

    /// <summary>
    /// In clean mode writes the repaired record back on the checkup's own service, once the collections that decided its
    /// repairs read the same a second time, and once the server, asked directly, lacks what it drops; otherwise names it in a
    /// warning.
    /// </summary>
    /// <param name="droppedGone">Whether the server, asked for each record whose reference is dropped or re-pointed, lacks them all.</param>
    /// <param name="unchanged">
    /// Whether the record, read again just before the write, still holds the members that the write-back sends as the
    /// checkup first read them: a body made from the first reading would drop what the owner changed in them since.
    /// </param>
    /// <param name="why">What the write-back mends, for the log once the server has confirmed it.</param>
    private async Task WriteBack<T>(
        Service own, RunReport report, string kind, object record, string why, Rereading decisive, Func<Task<T>> update,
        Func<Task<bool>>? droppedGone = null, Func<Task<bool>>? unchanged = null)
    {
        if (!shouldClean)
            Log.Warning(record);
        else if (!await decisive.Alike())
            return;
        else if (droppedGone is not null && !await droppedGone())
            Log.Warning($"{record} names records that the server has when asked directly, and is not written.");
        else if (unchanged is not null && !await unchanged())
            Log.Warning(ChangedSince(record));
        else
        {
            await report.Writing("write-back", kind, record, async () => await own.CallRx(update));
            report.WroteBack(kind, record, why);
        }
    }

    /// <summary>A body as JSON, taken before the checkup mends the record that it was made from.</summary>
    internal static Newtonsoft.Json.Linq.JObject Snapshot(object body) =>
        Newtonsoft.Json.Linq.JObject.Parse(Newtonsoft.Json.JsonConvert.SerializeObject(body));

    private static string ChangedSince(object record) =>
        $"{record} has changed on the server since it was read, and is left as it is there: run the operation again.";

    /// <summary>
    /// Whether each member that the body sends is the same in the record as first read and as read again, both made into
    /// bodies of the same kind.
    /// </summary>
    internal static bool SameSent(object body, Newtonsoft.Json.Linq.JObject asRead, object now)
    {
        var (sent, first, again) = (Snapshot(body), asRead, Snapshot(now));
        return sent.Properties().Where(member => member.Value.Type != Newtonsoft.Json.Linq.JTokenType.Null)
            .All(member => Newtonsoft.Json.Linq.JToken.DeepEquals(first[member.Name], again[member.Name]));
    }
}
