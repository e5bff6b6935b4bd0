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
// server for the records that decide it, by id. Only a 404 counts as gone; a record that is there keeps what it uses, and
// any other answer stops the run before that write.
public sealed partial class TestOpenApi
{
    /// <summary>A run's questions to the server, each asked once, on the run's own service.</summary>
    internal sealed class Asking(Service own)
    {
        private readonly Dictionary<string, Task<bool>> gone = [];
        private Task<bool>? projectsWhole;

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
        /// Whether the projects listing holds the first page of the projects listed from the other end, by id descending. A
        /// media object that a project names without being attached to it cannot be asked about, so its deletion rests on the
        /// listing alone; one that a server cut short ends before its last records, which the other end lists first.
        /// </summary>
        public Task<bool> ProjectsListedWhole(Read<Project> listing) => projectsWhole ??= ListedWhole(listing);

        private async Task<bool> ListedWhole(Read<Project> listing)
        {
            var last = await Ask("the projects from the other end", () => Whole(nameof(Project), () =>
                own.Project.GetProjectCollectionAsync(orderId: "desc", page: 1)));
            var missed = last.Select(model => model.Retrive()?.Id).Where(id => id is null || !listing.ById.ContainsKey(id)).ToList();
            if (missed.Count == 0 && (last.Count > 0 || listing.Records.Length == 0))
                return true;
            Log.Warning(last.Count == 0
                ? $"Listed from the other end, the projects are none, while the listing holds {listing.Records.Length}: it may "
                    + "have been cut short, so no media object is deleted as unused."
                : $"The projects listing lacks {string.Join(", ", missed)}, which the other end lists first: it may have been "
                    + "cut short, so no media object is deleted as unused.");
            return false;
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

        /// <summary>The record, or none when the server answers 404.</summary>
        private static async Task<TRecord[]> Found<TModel, TRecord>(string what, Func<Task<TModel>> get, Func<TModel, TRecord?> map)
            where TRecord : class
        {
            try
            {
                return [map(await Task.Run(get)) ?? throw new InvalidDataException($"The server answered no {what}.")];
            }
            catch (ApiException error) when (error.ErrorCode == 404)
            {
                return [];
            }
            catch (Exception error)
            {
                throw Stopped(what, error);
            }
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

    /// <summary>Why a call failed, as the log should name it: the status and the server's own text.</summary>
    internal static string ReasonOf(Exception error)
    {
        while (error is AggregateException { InnerException: { } inner })
            error = inner;
        if (error is not ApiException failure)
            return error.Message;
        var text = Service.ServerMessageOf(failure) ?? (failure.ErrorContent as string)?.Trim();
        return failure.ErrorCode == 0
            ? $"nothing ({(string.IsNullOrEmpty(text) ? "no answer came" : text)})"
            : $"{failure.ErrorCode} ({(string.IsNullOrEmpty(text) ? "without a reason" : text)})";
    }
}
