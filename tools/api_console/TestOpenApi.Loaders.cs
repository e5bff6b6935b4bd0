using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Services;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole;

// The collections that the checkups and fixes walk. Each array of the console is the cache of its loader: a loader reads the
// back end only while its array is empty, so a filtered List narrows what later loaders see until the array is emptied. The
// checkups and fixes must never work on such a remnant, since they delete and rewrite by what they find missing: they read
// each collection afresh and whole (the Read forms), and walk what they read for the whole run. For the same reason a listing
// from which the client left out a record that it could not read fails (Whole).
public sealed partial class TestOpenApi
{
    public Task<Dictionary<string, Services.Datas.Account>> GetAccounts() =>
        Load(accounts, ReadAccounts, record => record.Id);

    public Task<Dictionary<string, ActivityDomain>> GetActivityDomains() =>
        Load(activityDomains, ReadActivityDomains, record => record.Id);

    public Task<Dictionary<string, ActivityType>> GetActivityTypes() =>
        Load(activityTypes, ReadActivityTypes, record => record.Id);

    public Task<Dictionary<string, Services.Datas.MainProject>> GetMainProjects() =>
        Load(mainProjects, ReadMainProjects, record => record.Id);

    public Task<Dictionary<string, Media>> GetMedias() => Load(medias, ReadMedias, record => record.Id);

    public Task<Dictionary<string, Services.Datas.Project>> GetProjects() =>
        Load(projects, via => ReadProjects(via), record => record.Id);

    public Task<Dictionary<string, ProjectSurvey>> GetProjectSurveys() =>
        Load(projectSurveys, ReadProjectSurveys, record => record.Id);

    public Task<Dictionary<string, Services.Datas.Question>> GetQuestions() =>
        Load(questions, ReadQuestions, record => record.Id);

    public Task<Dictionary<string, Setting>> GetSettings() => Load(settings, ReadSettings, record => record.Id);

    public Task<Dictionary<string, ViewpointSurvey>> GetViewpointSurveys() =>
        Load(viewpointSurveys, ReadViewpointSurveys, record => record.Id);

    // Each Read form reads its collection whole through the given service, whatever the console's array holds, stores what it
    // read in that array as a loader would, and hands back what it read with its index. The caller walks that, even when the
    // field is emptied or replaced meanwhile.

    internal async Task<Read<Services.Datas.Account>> ReadAccounts(Service via) => Stored(await Pages(via,
        page => via.Account.GetAccountCollectionAsync(page, cancellationToken), model => model.Retrive()), read => accounts = read);

    internal async Task<Read<ActivityDomain>> ReadActivityDomains(Service via) => Stored(await Pages(via,
        page => via.ActivityDomain.GetActivityDomainCollectionAsync(null, page, cancellationToken), model => model.Retrive()),
        read => activityDomains = read);

    internal async Task<Read<ActivityType>> ReadActivityTypes(Service via) => Stored(await Pages(via,
        page => via.ActivityType.GetActivityTypeCollectionAsync(null, page, cancellationToken), model => model.Retrive()),
        read => activityTypes = read);

    internal async Task<Read<Services.Datas.MainProject>> ReadMainProjects(Service via) => Stored(await Pages(
        via, page => via.MainProject.GetMainProjectCollectionAsync(page, cancellationToken), model => model.Retrive()),
        read => mainProjects = read);

    internal async Task<Read<Media>> ReadMedias(Service via) => Stored(await Pages(via,
        page => via.MediaObject.GetMediaObjectCollectionAsync(page, cancellationToken), model => model.Retrive()),
        read => medias = read);

    /// <param name="inCreationOrder">
    /// Asks the server for the projects oldest first, so that what a listing cut off at its end can only be what was created
    /// at or after its newest: the order that tells the listing whole from its other end (<see cref="Asking.ProjectsNotWhole"/>).
    /// </param>
    internal async Task<Read<Services.Datas.Project>> ReadProjects(Service via, bool inCreationOrder = false) => Stored(await Pages(
        via, page => via.Project.GetProjectCollectionAsync(orderCreatedAt: inCreationOrder ? "asc" : null, page: page,
            cancellationToken: cancellationToken), model => model.Retrive()),
        read => projects = read) with
    { InCreationOrder = inCreationOrder };

    internal async Task<Read<ProjectSurvey>> ReadProjectSurveys(Service via) => Stored(await Pages(via,
        page => via.ProjectSurvey.GetProjectSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive()), read => projectSurveys = read);

    internal async Task<Read<Services.Datas.Question>> ReadQuestions(Service via) => Stored(await Pages(via,
        page => via.Question.GetQuestionCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive()), read => questions = read);

    /// <summary>The back end serves the settings whole, in one request without a page.</summary>
    internal async Task<Read<Setting>> ReadSettings(Service via) => Indexed(settings = await via
        .CollectRx(() => Whole(nameof(Setting), () => via.Setting.GetSettingCollectionAsync(cancellationToken)))
        .Select(model => model.Retrive()!).ToArray(), record => record.Id);

    internal async Task<Read<ViewpointSurvey>> ReadViewpointSurveys(Service via) => Stored(await Pages(via,
        page => via.ViewpointSurvey.GetViewpointSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        model => model.Retrive()), read => viewpointSurveys = read);

    /// <summary>Logs one warning when the assertion is false.</summary>
    /// <returns>Whether the check failed.</returns>
    public static bool Assert(bool assertion, params object?[]? context)
    {
        if (assertion)
            return false;

        Log.Warning(string.Concat(["Warning", .. (context ?? [null]).Select(value => " | " + value)]));
        return true;
    }

    /// <summary>The English and French texts must not be blank; the other languages may be. An absent text is blank.</summary>
    /// <param name="context">The record and the field that hold the text, written first so that the line names the record.</param>
    public static void CheckupTextI18N(TextI18N? value, params object?[] context)
    {
        Assert(!string.IsNullOrWhiteSpace(value?.En), [.. context, value, "En"]);
        Assert(!string.IsNullOrWhiteSpace(value?.Fr), [.. context, value, "Fr"]);
    }

    /// <summary>
    /// Each date must be set (the empty date of year 1 is none) and none may come before the one given before it: a record is
    /// created before it is updated, seen or marked for deletion.
    /// </summary>
    public static void CheckupDates(string label, params DateTime[] dates)
    {
        DateTime? previous = null;
        foreach (var date in dates)
        {
            var utc = Universal(date);
            Assert(date != default && (previous is null || utc >= previous), label);
            previous = date == default ? previous : utc;
        }
    }

    private static DateTime Universal(DateTime date) => date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date;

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
                // A select field is one choice drawn as a list, and its form writes the one chosen value.
                case QuestionType.OneChoice or QuestionType.SelectField:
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

    /// <summary>
    /// Serves a non-empty cache, and says so when a List filled it from a partial listing; reads an empty one whole from the
    /// back end, through the console's current service.
    /// </summary>
    private async Task<Dictionary<string, T>> Load<T>(T[] cache, Func<Service, Task<Read<T>>> read, Func<T, string?> id)
    {
        if (!cache.Any())
            return (await read(service)).ById;
        if (partialListings.TryGetValue(cache, out var listing))
        {
            Log.Warning($"The {listing} array is served as it was listed, and that listing was partial: it lacks what the "
                + "warnings of that listing named.");
        }

        return Index(cache, id);
    }

    /// <summary>
    /// Every page of a collection, mapped, in the order of delivery, with the length of each page. A listing that is not whole
    /// fails, and so does one whose page fails or repeats a record: the failure names the collection, the page and the reason.
    /// </summary>
    private static async Task<(T[] Records, int[] PageLengths)> Pages<T, TRead>(
        Service via, Func<int?, Task<List<TRead>>> page, Func<TRead, T?> map)
        where T : class
        where TRead : Agorion.Model.IModelWithId
    {
        var listing = typeof(T).Name;
        var paged = await Paged(via, listing, async number =>
        {
            try
            {
                return await Whole(listing, page)(number);
            }
            catch (Agorion.Client.ApiException error) when (error.ErrorCode != 401)
            {
                throw new InvalidDataException(
                    $"The {listing} listing failed at page {number}, so nothing is done with it: {ReasonOf(error)}.", error);
            }
        });
        return ([.. paged.Items.Select(item => map(item)!)], paged.PageLengths);
    }

    /// <summary>
    /// Every page of a listing, in the order of delivery, pages 1, 2 and so on up to the first empty one. A listing that holds
    /// a record twice fails as soon as the record comes again, so that one whose server ignores the page ends too: the failure
    /// names the collection and both pages. Every listing that the console reads goes through here.
    /// </summary>
    /// <param name="listing">What is listed, for the failure's text: "Project" for the projects.</param>
    internal static async Task<Paging<TRead>> Paged<TRead>(Service via, string listing, Func<int?, Task<List<TRead>>> page)
        where TRead : Agorion.Model.IModelWithId
    {
        var lengths = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        var pageOf = new Dictionary<string, int>();
        // Checked as each page comes, before the next is asked for: pages come one after another, and their records reach the
        // caller later, by which time a server that ignores the page would have been asked for many more.
        var items = await via.CollectRx<TRead>(async number =>
            {
                var items = await page(number);
                if (items is null)
                    return null!;
                var at = number ?? 1;
                lengths[at] = items.Count;
                lock (pageOf)
                {
                    foreach (var item in items)
                    {
                        if (item?.Id is { } id && !pageOf.TryAdd(id, at))
                        {
                            throw new InvalidDataException($"The {listing} listing holds {id} twice, on page {pageOf[id]} and "
                                + $"again on page {at}, so nothing is done with it: the server repeated a record, and may have "
                                + "left another out.");
                        }
                    }
                }

                return items;
            })
            .ToArray();
        int[] held = [.. lengths.OrderBy(pair => pair.Key).Select(pair => pair.Value).Where(count => count > 0)];
        RunPages.Current?.Saw(held);
        return new Paging<TRead>(items, held);
    }

    /// <summary>
    /// The page call of an operation that acts on what it lists. A page from which the client left out a record that it could
    /// not read fails the listing, and so the operation before it writes: the failure names the record and the reason.
    /// </summary>
    /// <param name="listing">What is listed, for the failure's text: "Project" for the projects.</param>
    internal static Func<int?, Task<List<T>>> Whole<T>(string listing, Func<int?, Task<List<T>>> page) =>
        number => Whole(listing, () => page(number), number);

    /// <inheritdoc cref="Whole{T}(string, Func{int?, Task{List{T}}})"/>
    /// <param name="page">The page, for the failure's text, when the collection is paged.</param>
    internal static async Task<T> Whole<T>(string listing, Func<Task<T>> call, int? page = null)
    {
        var watch = new ReadingWatch();
        var answer = await watch.Over(call);
        return watch.Heard.Count == 0
            ? answer
            : throw new InvalidDataException(
                $"The {listing} listing is partial{(page is null ? "" : $" at page {page}")}, so nothing is done with it: {string.Join(" ", watch.Heard)}");
    }

    /// <summary>
    /// The page call of an operation that only reads and reports. A page from which the client left a record out goes on,
    /// and the log says that what was listed is not the whole collection.
    /// </summary>
    /// <param name="partial">Told when the listing is partial.</param>
    internal static Func<int?, Task<List<T>>> Reported<T>(
        string listing, Func<int?, Task<List<T>>> page, Action? partial = null) =>
        number => Reported(listing, () => page(number), partial);

    /// <inheritdoc cref="Reported{T}(string, Func{int?, Task{List{T}}}, Action?)"/>
    internal static Task<T> Reported<T>(string listing, Func<Task<T>> call, Action? partial = null) =>
        Warned(call, $"The {listing} listing is partial: it lacks what the warnings before this one name.", partial);

    /// <summary>
    /// A record read alone, for a person to look at and perhaps put back. The client drops an empty entry of one of its lists
    /// and reads the rest; the log then says that a Put would send the record without it.
    /// </summary>
    internal static Task<T> Single<T>(string kind, Func<IObservable<T>> call) => Warned(
        () => call().ToTask(),
        $"The {kind} record was read with something left out: a Put now would send it without what the warnings before this one name.");

    private static async Task<T> Warned<T>(Func<Task<T>> call, string warning, Action? partial = null)
    {
        var watch = new ReadingWatch();
        var answer = await watch.Over(call);
        if (watch.Heard.Count > 0)
        {
            Log.Warning(warning);
            partial?.Invoke();
        }

        return answer;
    }

    private static Read<T> Indexed<T>(T[] records, Func<T, string?> id) => new(records, Index(records, id));

    /// <summary>What a Read form read, indexed, with its pages' lengths; its records are stored in the console's array.</summary>
    private static Read<T> Stored<T>((T[] Records, int[] PageLengths) paged, Action<T[]> store)
        where T : Agorion.Model.IModelWithId
    {
        store(paged.Records);
        return Indexed(paged.Records, record => record.Id) with { PageLengths = paged.PageLengths };
    }

    /// <summary>A record without an id, an empty entry or a repeated id fails: the dictionary would hide it.</summary>
    private static Dictionary<string, T> Index<T>(T[] records, Func<T, string?> id) =>
        records.ToDictionary(record => id(record ?? throw new InvalidOperationException("The collection has an empty entry."))
            ?? throw new InvalidOperationException($"{record} has no id."));

    /// <summary>A checkup's own service, signed in, which carries its reads and its writes alike.</summary>
    private static async Task<Service> SignIn(string? server, string? email, string? password)
    {
        var own = new Service(server ?? throw new ArgumentNullException(nameof(server)));
        await own.LoginAsync(email, password);
        return own;
    }
}

/// <summary>A whole collection as one run read it, in the order of delivery, and its records by id.</summary>
internal sealed record Read<T>(T[] Records, Dictionary<string, T> ById)
{
    /// <summary>The number of records on each page that held any, in page order; none for a listing read without pages.</summary>
    public int[] PageLengths { get; init; } = [];

    /// <summary>Whether the server was asked for the records oldest first; whether it kept that order is for the reader to see.</summary>
    public bool InCreationOrder { get; init; }
}

/// <summary>The items of every page of a listing, in the order of delivery, and the number on each page that held any.</summary>
internal sealed record Paging<T>(T[] Items, int[] PageLengths);
