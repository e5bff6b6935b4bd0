using Agorion.Client;
using Services;
using Services.Datas;
using Stage;
using Account = Services.Datas.Account;
using MainProject = Services.Datas.MainProject;
using Project = Services.Datas.Project;

namespace Agorion.ApiConsole;

// Two whole readings can miss a record alike: a server that answers every later page empty ends both listings early. So
// before a run deletes a record as unused or ownerless, or drops or re-points a reference as naming nothing, it asks the
// server for the records that decide it, by id. Only the API's own 404 counts as gone; a record that is there keeps what it
// uses, and any other answer stops the run before that write.
public sealed partial class TestOpenApi
{
    /// <summary>A run's questions to the server, each asked once, on the run's own service.</summary>
    internal sealed class Asking(Service own, RunPages? seen = null)
    {
        private readonly RunPages pages = seen ?? RunPages.Current ?? new RunPages();
        private readonly Dictionary<string, Task<bool>> gone = [];
        private readonly Dictionary<string, Task<bool>> whole = [];
        private Task<string?>? projectsWhole;

        /// <summary>Whether the account is gone; a reference that names none counts as gone.</summary>
        public Task<bool> AccountGone(AbstractId? account) =>
            Gone("account", account, id => own.Account.GetAccountItemAsync(id));

        public Task<bool> ProjectGone(AbstractId? project) =>
            Gone("project", project, id => own.Project.GetProjectItemAsync(id));

        public Task<bool> QuestionGone(AbstractId? question) =>
            Gone("question", question, id => own.Question.GetQuestionItemAsync(id));

        public Task<bool> ActivityTypeGone(AbstractId? type) =>
            Gone("activity type", type, id => own.ActivityType.GetActivityTypeItemAsync(id));

        public Task<bool> ActivityDomainGone(AbstractId? domain) =>
            Gone("activity domain", domain, id => own.ActivityDomain.GetActivityDomainItemAsync(id));

        /// <summary>Whether every reference of the list names a record that is gone.</summary>
        public async Task<bool> AllGone(IEnumerable<AbstractId?> references, Func<AbstractId?, Task<bool>> isGone)
        {
            foreach (var reference in references)
            {
                if (!await isGone(reference))
                    return false;
            }

            return true;
        }

        /// <summary>Whether no project names the main project, as the server filters its projects.</summary>
        public async Task<bool> Unused(MainProject record) => (await Ask($"the projects of main project {record.Id}", () =>
            Whole(nameof(Project), () => own.Project.GetProjectCollectionAsync(mainProjectId: record.Id, page: 1)))).Count == 0;

        /// <summary>
        /// Whether none of the records that the media object names as attached to it uses it. A record of a kind that holds no
        /// media cannot use it.
        /// </summary>
        public async Task<bool> Unused(Media record)
        {
            foreach (var attached in record.Metadata?.AttachedObjects ?? [])
            {
                if (attached?.Id is not { } id)
                    continue;
                var kind = attached.Uri![..^id.Length].TrimEnd('/');
                var uses = kind[(kind.LastIndexOf('/') + 1)..] switch
                {
                    "accounts" => Count(await Found($"account {id}", () => own.Account.GetAccountItemAsync(id), model =>
                        model.Retrive()), [], []),
                    "projects" => Count([], await Found($"project {id}", () => own.Project.GetProjectItemAsync(id), model =>
                        model.Retrive()), []),
                    "viewpoint_surveys" => Count([], [], await Found($"viewpoint survey {id}", () =>
                        own.ViewpointSurvey.GetViewpointSurveyItemAsync(id), model => model.Retrive())),
                    _ => 0,
                };
                if (uses > 0)
                    return false;
            }

            return true;

            int Count(Account[] accounts, Project[] projects, ViewpointSurvey[] surveys) =>
                UseCount(record, new(accounts, []), new(projects, []), new(surveys, []));
        }

        /// <summary>
        /// Whether every listing that a deletion rests on alone is known to be whole; where one is not, the log says which and
        /// why, once a run for each kind of deletion, and nothing of that kind is deleted.
        /// </summary>
        /// <param name="operation">The run, as the log names it: "The Medias checkup".</param>
        /// <param name="deletion">What is not deleted otherwise: "media object as unused".</param>
        /// <param name="listings">Each gives why its listing cannot be told whole, or null when it can.</param>
        public Task<bool> ListingsWhole(string operation, string deletion, params Func<Task<string?>>[] listings) =>
            whole.TryGetValue(deletion, out var known) ? known : whole[deletion] = Judge(operation, deletion, listings);

        private static async Task<bool> Judge(string operation, string deletion, Func<Task<string?>>[] listings)
        {
            var reasons = new List<string>();
            foreach (var listing in listings)
            {
                if (await listing() is { } reason)
                    reasons.Add(reason);
            }

            if (reasons.Count == 0)
                return true;
            Log.Warning($"{operation} deletes no {deletion}: {string.Join("; ", reasons)}.");
            return false;
        }

        /// <summary>
        /// Why the projects listing cannot be told whole, or null when it can: by how its pages ended, or else, for a listing
        /// asked for oldest first that kept that order, by its newest records, which the projects listed from the other end,
        /// newest first, begin with.
        /// </summary>
        /// <param name="readTwice">Whether the run read the projects a second time, and found the same records.</param>
        public Task<string?> ProjectsNotWhole(Read<Project> listing, bool readTwice) =>
            projectsWhole ??= JudgeProjects(listing, readTwice);

        private async Task<string?> JudgeProjects(Read<Project> listing, bool readTwice)
        {
            // The other end shows only that nothing was created after the listing's newest, not what a cut page left out.
            if (CutPage(nameof(Project), listing.PageLengths, pages.Size(listing.PageLengths, own.config.BasePath)) is { } cut)
                return cut;
            if (NotWholeByPages(nameof(Project), listing, readTwice) is not { } byPages)
                return null;

            // Only a listing that runs in the order of creation, because it was asked to and kept it, can have lost no more
            // than what was created at or after its newest: in any other order the server's own, such as that of its storage or
            // of its ids, may list last a project created first.
            if (!listing.InCreationOrder)
                return $"{byPages}, and it was not asked for in the order of creation, which alone could tell what it lacks";
            var records = listing.Records;
            if (Enumerable.Range(1, Math.Max(0, records.Length - 1)).FirstOrDefault(at =>
                records[at - 1].CreatedAt > records[at].CreatedAt) is var at and > 0)
            {
                return $"{byPages}, and though asked for the oldest first, it lists {records[at - 1].Id} before {records[at].Id}, "
                    + "which was created earlier: the server kept no order of creation that could tell what it lacks";
            }

            var newest = (await Ask("the projects from the other end", () => Whole(nameof(Project), () =>
                own.Project.GetProjectCollectionAsync(orderCreatedAt: "desc", page: 1)))).Select(model => model.Retrive()!).ToList();
            var missed = newest.Where(record => record.Id is null || !listing.ById.ContainsKey(record.Id)).ToList();
            if (missed.Count > 0)
            {
                return $"{byPages}, and listed from the other end, newest first, the projects begin with "
                    + $"{string.Join(", ", missed.Select(record => record.Id ?? "(no id)"))}, which the listing lacks";
            }

            // A page that repeats a record may have left another out, as a listing that does so may (Pages).
            if (newest.GroupBy(record => record.Id).FirstOrDefault(same => same.Count() > 1) is { } repeated)
            {
                return $"{byPages}, and listed from the other end, newest first, the projects' first page holds {repeated.Key} "
                    + "twice: the server repeated a record, and may have left another out";
            }

            // The collection holds at least the listing's first page, so a first page of the other end that holds fewer was cut
            // short, and what it left out, its newest perhaps, may be what the listing lacks.
            if (listing.PageLengths is [var full, ..] && newest.Count < full)
            {
                return $"{byPages}, and listed from the other end, newest first, the projects' first page held "
                    + $"{Counted(newest.Count, "record")}, fewer than the listing's first page of {full}: it was cut short, and "
                    + "what it left out may be what the listing lacks";
            }

            // Sorted newest first, the page holds every project created at or after the oldest on it; so where that one is
            // older than the listing's newest, every project that the listing could have lost at its end, ties with its newest
            // included, is on that page, and the listing has each. A page that the server did not sort cannot show it.
            var latest = records.Length == 0 ? (DateTime?)null : records[^1].CreatedAt;
            var sorted = newest.Zip(newest.Skip(1)).All(pair => pair.First.CreatedAt >= pair.Second.CreatedAt);
            if (latest is { } last && sorted && newest.Count > 0 && newest[0].CreatedAt == last && newest[^1].CreatedAt < last)
                return null;
            return $"{byPages}, and the projects listed from the other end, newest first, do not reach back past the "
                + "listing's newest, which would show that none was created after it";
        }

        /// <summary>
        /// Why the listing cannot be told whole by how its pages ended, or null when it can. A listing ends at the first empty
        /// page, so it is known to have ended where the collection does only when its last page holds fewer records than a page
        /// of the server: a full last page ends as a busy server's empty next page would end it. A listing empty in both of the
        /// run's readings is whole; one read once and empty is not.
        /// </summary>
        /// <param name="listing">What is listed: "Project" for the projects.</param>
        /// <param name="readTwice">Whether the run read the listing a second time, and found the same records.</param>
        internal string? NotWholeByPages<T>(string listing, Read<T> read, bool readTwice)
        {
            var lengths = read.PageLengths;
            var size = pages.Size(lengths, own.config.BasePath);
            if (CutPage(listing, lengths, size) is { } cut)
                return cut;
            if (lengths.Length == 0)
            {
                return readTwice
                    ? null
                    : $"the {listing} listing is empty in the one reading of the run, as an empty first page from a busy "
                        + "server would leave it";
            }

            var (last, pageCount) = (lengths[^1], lengths.Length);
            if (last < size.Bound)
                return null;
            var page = size.Gainsaid is { } gainsaid
                ? $"and the run cannot tell a page of the server, since {gainsaid}"
                : size.Known is { } known
                ? $"a whole page of the server's {known} ({size.Source})"
                : $"as many as the longest page of the run, so that it may be a whole page of a server whose page size the "
                    + $"run cannot tell: set {ConsoleSettings.PageSizeKey} to how many records a page of this server's listings "
                    + $"holds (at least {last}, the longest page of this run)";
            return $"the {listing} listing ended after page {pageCount} ({Counted(last, "record")}), {page}, as an empty "
                + $"page {pageCount + 1} from a busy server would end it";
        }

        /// <summary>
        /// Why the pages show one cut short, or null when they do not: the server fills every page but the last, so a page
        /// before the last that holds fewer records than a page, or a last page that holds more than the first, was cut short,
        /// and what it left out is on no other page. How the listing ended cannot make up for it. A page is the server's page
        /// size where the run knows it, and else the listing's first page. A page longer than the known size leaves it unknown
        /// (<see cref="RunPages.Size"/>), so none is met here.
        /// </summary>
        internal static string? CutPage(string listing, int[] lengths, PageSize size)
        {
            if (size.Known is { } known && lengths.Select((held, at) => (held, page: at + 1)).FirstOrDefault(pair =>
                pair.page < lengths.Length && pair.held < known) is { page: > 0 } odd)
            {
                return $"page {odd.page} of the {listing} listing held {Counted(odd.held, "record")}, and a page of the server "
                    + $"holds {known} ({size.Source}), though only the last page may hold fewer: it was cut short, and the "
                    + "records that it left out are on no other page";
            }

            for (var page = 2; page <= lengths.Length; page++)
            {
                var (held, first) = (lengths[page - 1], lengths[0]);
                if (page < lengths.Length ? held != first : held > first)
                {
                    return $"page {page} of the {listing} listing held {Counted(held, "record")} and its page 1 {first}, though "
                        + "only the last page may hold fewer than the others: one of them was cut short, and the records that "
                        + "it left out are on no other page";
                }
            }

            return null;
        }

        private Task<bool> Gone<T>(string kind, AbstractId? reference, Func<string, Task<T>> get)
        {
            if (reference?.Id is not { } id)
                return Task.FromResult(true);
            var key = kind + " " + id;
            return gone.TryGetValue(key, out var known) ? known : gone[key] = IsGone(key, () => get(id));
        }

        private static async Task<bool> IsGone<T>(string what, Func<Task<T>> get) =>
            (await Found(what, get, found => (object?)found)).Length == 0;

        /// <summary>The record, or none when the API itself answers that it is not there.</summary>
        private static async Task<TRecord[]> Found<TModel, TRecord>(string what, Func<Task<TModel>> get, Func<TModel, TRecord?> map)
            where TRecord : class
        {
            TRecord? found;
            try
            {
                found = map(await Task.Run(get));
            }
            catch (ApiException error) when (NotFoundByApi(error))
            {
                return [];
            }
            catch (Exception error)
            {
                throw Stopped(what, error);
            }

            return found is null
                ? throw new InvalidOperationException(
                    $"Asked directly for {what}, the server answered with no record (an empty or null answer): the run stops "
                    + "before it writes.")
                : [found];
        }

        private static async Task<T> Ask<T>(string what, Func<Task<T>> get)
        {
            try
            {
                return await Task.Run(get);
            }
            catch (Exception error)
            {
                throw Stopped(what, error);
            }
        }

        private static InvalidOperationException Stopped(string what, Exception error) => new(
            $"Asked directly for {what}, the server answered {ReasonOf(error)}: the run stops before it writes.", error);
    }

    /// <summary>
    /// Whether the API itself answered that the record is not there: a 404 from the address asked, with the API's error. A 404
    /// that a redirect led to, or a gateway's page, says nothing of the record.
    /// </summary>
    internal static bool NotFoundByApi(ApiException error) =>
        error is { ErrorCode: 404, Redirected: false } && Service.ServerMessageOf(error) is not null;

    /// <summary>Why a call failed, as the log should name it: the status and the server's own text.</summary>
    internal static string ReasonOf(Exception error)
    {
        while (error is AggregateException { InnerException: { } inner })
            error = inner;
        if (error is not ApiException failure)
            return error.Message;

        // The client's own failure to read an answer that the server gave as a success carries no answer of its own.
        if (failure is { ErrorCode: 500, ErrorContent: null })
            return $"a success whose body could not be read ({failure.Message})";
        var text = Service.ServerMessageOf(failure) ?? Shortened((failure.ErrorContent as string)?.Trim());
        var redirected = failure.Redirected ? " after a redirect" : "";
        return failure.ErrorCode == 0
            ? $"nothing ({(string.IsNullOrEmpty(text) ? "no answer came" : text)})"
            : $"{failure.ErrorCode}{redirected} ({(string.IsNullOrEmpty(text) ? "without a reason" : text)})";
    }

    /// <summary>A text of the server's that is no error of the API's, such as a gateway's page, cut to a line's length.</summary>
    private static string? Shortened(string? text) => text is { Length: > 200 } ? text[..200] + "…" : text;
}
