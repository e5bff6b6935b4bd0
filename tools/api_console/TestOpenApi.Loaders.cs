using System.Reactive.Linq;
using Services;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// The collections that the checkups and fixes walk. Each array of the console is the cache of its loader: a loader reads the
// back end only while its array is empty, so a filtered List narrows what later loaders see until the array is emptied.
public sealed partial class TestOpenApi
{
    /// <summary>The earliest date that a record can hold, a birth date included.</summary>
    private static readonly DateTime EarliestDate = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>How far in the future a clock a little ahead may put a date.</summary>
    private static readonly TimeSpan ClockSlack = TimeSpan.FromMinutes(5);

    public Task<Dictionary<string, Services.Datas.Account>> GetAccounts() => Load(
        () => accounts, loaded => accounts = loaded,
        page => service.Account.GetAccountCollectionAsync(page, cancellationToken), model => model.Retrive(),
        record => record.Id);

    public Task<Dictionary<string, ActivityDomain>> GetActivityDomains() => Load(
        () => activityDomains, loaded => activityDomains = loaded,
        page => service.ActivityDomain.GetActivityDomainCollectionAsync(null, page, cancellationToken), model => model.Retrive(),
        record => record.Id);

    public Task<Dictionary<string, ActivityType>> GetActivityTypes() => Load(
        () => activityTypes, loaded => activityTypes = loaded,
        page => service.ActivityType.GetActivityTypeCollectionAsync(null, page, cancellationToken), model => model.Retrive(),
        record => record.Id);

    public Task<Dictionary<string, Services.Datas.MainProject>> GetMainProjects() => Load(
        () => mainProjects, loaded => mainProjects = loaded,
        page => service.MainProject.GetMainProjectCollectionAsync(page, cancellationToken), model => model.Retrive(),
        record => record.Id);

    public Task<Dictionary<string, Media>> GetMedias() => Load(
        () => medias, loaded => medias = loaded,
        page => service.MediaObject.GetMediaObjectCollectionAsync(page, cancellationToken), model => model.Retrive(),
        record => record.Id);

    public Task<Dictionary<string, Services.Datas.Project>> GetProjects() => Load(
        () => projects, loaded => projects = loaded,
        page => service.Project.GetProjectCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive(), record => record.Id);

    public Task<Dictionary<string, ProjectSurvey>> GetProjectSurveys() => Load(
        () => projectSurveys, loaded => projectSurveys = loaded,
        page => service.ProjectSurvey.GetProjectSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive(), record => record.Id);

    public Task<Dictionary<string, Services.Datas.Question>> GetQuestions() => Load(
        () => questions, loaded => questions = loaded,
        page => service.Question.GetQuestionCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive(), record => record.Id);

    /// <summary>The back end serves the settings whole, in one request without a page.</summary>
    public async Task<Dictionary<string, Setting>> GetSettings()
    {
        if (!settings.Any())
            settings = await service.CollectRx(() => service.Setting.GetSettingCollectionAsync(cancellationToken))
                .Select(model => model.Retrive()).ToArray();
        return Index(settings, record => record.Id);
    }

    public Task<Dictionary<string, ViewpointSurvey>> GetViewpointSurveys() => Load(
        () => viewpointSurveys, loaded => viewpointSurveys = loaded,
        page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive(), record => record.Id);

    /// <summary>Logs one warning when the assertion is false.</summary>
    /// <returns>Whether the check failed.</returns>
    public static bool Assert(bool assertion, params object?[]? context)
    {
        if (assertion)
            return false;

        Log.Warning(string.Concat(["Warning", .. (context ?? [null]).Select(value => " | " + value)]));
        return true;
    }

    /// <summary>The English and French texts must not be blank; the other languages may be.</summary>
    /// <param name="context">The record and the field that hold the text, written after the text's own context.</param>
    public static void CheckupTextI18N(TextI18N? value, params object?[] context)
    {
        Assert(!string.IsNullOrWhiteSpace(value?.En), [value, "En", .. context]);
        Assert(!string.IsNullOrWhiteSpace(value?.Fr), [value, "Fr", .. context]);
    }

    /// <summary>Each date must be set, and lie between 1900 and a little past the present.</summary>
    public static void CheckupDates(string label, params DateTime?[] dates)
    {
        var latest = DateTime.UtcNow + ClockSlack;
        foreach (var date in dates)
            Assert(date is { } value && value.ToUniversalTime() >= EarliestDate && value.ToUniversalTime() <= latest, label);
    }

    /// <summary>Checks that the answer's question exists, fits the owner and has a fitting number of choices.</summary>
    /// <param name="owner">The account or survey that holds the answer.</param>
    /// <returns>The answer's question, or null when the dictionary lacks it.</returns>
    public static async Task<Services.Datas.Question?> CheckupAnswer(
        Dictionary<string, Services.Datas.Question> questionsDict, object owner, Answer answer)
    {
        var question = questionsDict.GetValueOrDefault(answer.Question?.Id ?? "");
        if (!Assert(question is not null, owner, answer, "Question"))
        {
            var context = question!.Context;
            switch (owner.GetType().Name)
            {
                case nameof(Services.Datas.Account):
                    Assert(context == QuestionContext.Account, owner, answer, question, "Context");
                    break;
                case nameof(ProjectSurvey):
                    Assert(context != QuestionContext.Viewpoint, owner, answer, question, "Context");
                    break;
                case nameof(ViewpointSurvey):
                    Assert(context != QuestionContext.Project, owner, answer, question, "Context");
                    break;
            }

            var given = answer.Choices?.Count;
            var offered = question.Choices?.Count ?? 0;
            switch (question.Type)
            {
                case QuestionType.OneChoice:
                    Assert(given == 1 || given == offered, owner, answer, question, "Choices 1");
                    break;
                case QuestionType.InputField:
                    break;

                // The forms write one value for these, whatever the question offers: the answer or the rate.
                case QuestionType.YesNo or QuestionType.SimpleRate:
                    Assert(given == 1, owner, answer, question, "Choices 1");
                    break;
                default:
                    Assert(given == offered, owner, answer, question, "Choices n");
                    break;
            }
        }

        await Wait.NextFrame();
        return question;
    }

    /// <summary>Serves a non-empty cache; reads an empty one whole from the back end, through the console's current service.</summary>
    private async Task<Dictionary<string, T>> Load<T, TRead>(
        Func<T[]> cache, Action<T[]> store, Func<int?, Task<List<TRead>>> page, Func<TRead, T> map, Func<T, string?> id)
    {
        if (!cache().Any())
            store(await service.CollectRx(page).Select(map).ToArray());
        return Index(cache(), id);
    }

    /// <summary>A record without an id, an empty entry or a repeated id fails: the dictionary would hide it.</summary>
    private static Dictionary<string, T> Index<T>(T[] records, Func<T, string?> id) =>
        records.ToDictionary(record => id(record ?? throw new InvalidOperationException("The collection has an empty entry."))
            ?? throw new InvalidOperationException($"{record} has no id."));

    /// <summary>Signs in on a service of its own, so that a checkup's writes carry its own login.</summary>
    private static async Task<Service> SignIn(string? server, string? email, string? password)
    {
        var own = new Service(server ?? throw new ArgumentNullException(nameof(server)));
        await own.LoginAsync(email, password);
        return own;
    }
}
