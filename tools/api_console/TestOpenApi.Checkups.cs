using System.Reactive.Linq;
using Services;
using Services.Datas;
using ServicesLocal;
using Stage;
using Account = Services.Datas.Account;
using Question = Services.Datas.Question;

namespace Agorion.ApiConsole;

// Checkups of accounts, activities, main projects, questions and settings. Each logs one warning per failed check; only the
// main-project checkup deletes, and only in clean mode.
public sealed partial class TestOpenApi
{
    /// <summary>The roles in the order in which an account lists them.</summary>
    private static readonly string[] RoleOrder = [AccessRight.User, AccessRight.Admin, AccessRight.SuperAdmin];

    private const int IdLength = 24;

    /// <summary>Its signed-in service becomes the console's, for its loaders and every later operation.</summary>
    public async Task CheckupAccounts(string? server, string? email, string? password)
    {
        service = await SignIn(server, email, password);
        await GetAccounts();
        var mediasDict = await GetMedias();
        var questionsDict = await GetQuestions();
        foreach (var record in accounts)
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
            // The wire gives the empty date for an account without one.
            if (record.Birthdate is { } birthdate && birthdate != default)
                CheckupDates("Birthdate", birthdate);
            CheckupDates("UpdatedAt", record.CreatedAt, record.UpdatedAt);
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

    public async Task CheckupActivityDomains(string? server, string? email, string? password)
    {
        await SignIn(server, email, password);
        await GetActivityDomains();
        CheckupActivities(activityDomains, record => (record.Id, record.IsActive, record.Label, record.Title, record.Order));
        activityDomains = [];
    }

    public async Task CheckupActivityTypes(string? server, string? email, string? password)
    {
        await SignIn(server, email, password);
        await GetActivityTypes();
        CheckupActivities(activityTypes, record => (record.Id, record.IsActive, record.Label, record.Title, record.Order));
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
    public async Task CheckupMainProjects(string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var accountsDict = await GetAccounts();
        await GetMainProjects();
        var projectsDict = await GetProjects();
        foreach (var record in mainProjects)
        {
            Assert(record.Id?.Length == IdLength, record, "Id");
            Assert(!record.DeletingRequested, record, "DeletingRequested");
            var orphan = Assert(accountsDict.ContainsKey(record.OwnerAccount?.Id ?? ""), record, "OwnerAccount");
            orphan |= Assert(projectsDict.Values.Any(used => used.MainProject?.Id == record.Id), record, "Not Used");
            if (orphan)
                await Delete(own, record, () => own.MainProject.DeleteMainProjectItemAsync(record.Id));
        }

        mainProjects = [];
    }

    /// <summary>Drops from the cache the questions whose author is gone or that no project asks; the back end keeps them.</summary>
    public async Task CheckupQuestions(string? server, string? email, string? password)
    {
        await SignIn(server, email, password);
        var accountsDict = await GetAccounts();
        var projectsDict = await GetProjects();
        await GetQuestions();
        var removal = new HashSet<string?>();
        foreach (var record in questions)
        {
            var failed = record.AuthorAccount is not null
                && Assert(accountsDict.ContainsKey(record.AuthorAccount.Id ?? ""), record, "AuthorAccount");
            failed |= Assert(projectsDict.Values.Any(asking => asking.Questions.Any(id => id?.Id == record.Id)), record, "Not Used");
            if (!failed)
                continue;
            removal.Add(record.Id);
            if (!shouldClean)
                Log.Warning(record);
        }

        questions = [.. questions.Where(record => !removal.Contains(record.Id))];
    }

    public async Task CheckupSettings(string? server, string? email, string? password)
    {
        await SignIn(server, email, password);
        await GetSettings();
        Assert(settings.Select(record => record.Key).Distinct().Count() == settings.Length, "Distinct");
        foreach (var record in settings)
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

    /// <summary>In clean mode deletes the record on the checkup's own service; otherwise names it in a warning.</summary>
    private async Task Delete(Service own, object record, Func<Task> delete)
    {
        if (shouldClean)
            await own.CallRx(delete);
        else
            Log.Warning(record);
    }

    /// <summary>In clean mode writes the repaired record back on the checkup's own service; otherwise names it in a warning.</summary>
    private async Task WriteBack<T>(Service own, object record, Func<Task<T>> update)
    {
        if (shouldClean)
            await own.CallRx(update);
        else
            Log.Warning(record);
    }
}
