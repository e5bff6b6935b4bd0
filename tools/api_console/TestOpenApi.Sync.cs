using System.Reactive.Linq;
using Services.Datas;

namespace Agorion.ApiConsole;

// Writes an array back to the back end: a record whose id the server has is sent with PUT, any other with POST. No button
// deletes, and the local records are never changed by the answers.
public sealed partial class TestOpenApi
{
    /// <summary>
    /// Lists the whole remote collection, then writes the local records one at a time, in their order. A listing that is not
    /// whole fails the run before anything is written.
    /// </summary>
    /// <param name="collection">Read once, first to last; a record's content is read when its own request is made.</param>
    /// <param name="putCall">For a record that the server has; none skips it.</param>
    /// <param name="addCall">For a record that the server lacks; none skips it.</param>
    /// <param name="delCall">For each remote record that no local one matched; none leaves them.</param>
    /// <param name="cancellationToken">Carried by the calls themselves; the run does not consult it.</param>
    /// <param name="getCall">
    /// Reads one record by its id. A local record with an id that the listing lacks is asked for before it is posted: a
    /// listing that ends early (a busy server answering a later page empty) would have it posted again as a copy.
    /// </param>
    public Task ServerSync<TEntity, TRead>(
        IEnumerable<TEntity> collection,
        Func<TEntity, string?> identifier,
        Func<int?, Task<List<TRead>>> listCall,
        Func<TEntity, Task<TRead>>? putCall,
        Func<TEntity, Task<TRead>>? addCall,
        Func<TEntity, Task>? delCall,
        CancellationToken cancellationToken,
        Func<string, Task<TRead>>? getCall = null)
        where TEntity : class, new()
        where TRead : Agorion.Model.IModelWithId =>
        Reporting($"The {typeof(TEntity).Name} Sync", report =>
            ServerSync(report, collection, identifier, listCall, putCall, addCall, delCall, cancellationToken, getCall));

    private async Task ServerSync<TEntity, TRead>(
        RunReport report,
        IEnumerable<TEntity> collection,
        Func<TEntity, string?> identifier,
        Func<int?, Task<List<TRead>>> listCall,
        Func<TEntity, Task<TRead>>? putCall,
        Func<TEntity, Task<TRead>>? addCall,
        Func<TEntity, Task>? delCall,
        CancellationToken cancellationToken,
        Func<string, Task<TRead>>? getCall = null)
        where TEntity : class, new()
        where TRead : Agorion.Model.IModelWithId
    {
        _ = cancellationToken;
        // A record that the client left out of the listing would be posted again as new.
        var remote = (await Paged(service, typeof(TEntity).Name, Whole(typeof(TEntity).Name, listCall))).Items
            .Select(model => ServiceDataUtilities.Convert(model, new TEntity())!).ToArray();

        // Keys are exact texts: a duplicate or a record without one fails here, before anything is written.
        var index = new Dictionary<string, TEntity>(StringComparer.Ordinal);
        foreach (var record in remote)
        {
            var key = identifier(record) ?? throw new InvalidOperationException($"A remote record has no id: {record}");
            if (!index.TryAdd(key, record))
                throw new InvalidOperationException($"Two remote records have the id '{key}'.");
        }

        // A local record without an id is a new one, as one with an empty id is: it takes the add branch. So does a second
        // copy of a listed id.
        var listed = index.Keys.ToHashSet(StringComparer.Ordinal);
        var kind = typeof(TEntity).Name;
        var count = 0;
        foreach (var local in collection)
        {
            var key = identifier(local) ?? "";
            var listedHere = index.Remove(key);
            var onServer = listedHere
                || (addCall is not null && getCall is not null && key != "" && !listed.Contains(key)
                    && await OnServer(kind, key, getCall));
            var operation = onServer ? putCall : addCall;
            report.Checked = $"{Counted(++count, "local record")} against {Counted(remote.Length, "listed one")}";
            if (operation is null)
                continue;
            await report.Writing(onServer ? "update" : "creation", kind, local, async () => await service.CallRx(() => operation(local)));
            if (onServer)
                report.WroteBack(kind, local, listedHere ? "the server lists it" : "the server has it, asked by its id");
            else
                report.Posted(kind, local, key == "" ? "it has no id"
                    : listed.Contains(key) ? "it is a second copy of a listed id"
                    : getCall is null ? "the listing lacks it"
                    : "the listing lacks it, and the server, asked by its id, has no record of it");
        }

        report.Checked = $"{Counted(count, "local record")} against {Counted(remote.Length, "listed one")}";
        if (delCall is null)
            return;
        foreach (var leftover in remote.Where(record => index.ContainsKey(identifier(record)!)))
        {
            await report.Writing("deletion", kind, leftover, async () => await service.CallRx(() => delCall(leftover)));
            report.Deleted(kind, leftover, "no local record matched it");
        }
    }

    /// <summary>
    /// Whether the server has the record, asked by its id: only the API's own 404 says no, any other failure stops the run.
    /// </summary>
    private static async Task<bool> OnServer<TRead>(string kind, string id, Func<string, Task<TRead>> get)
    {
        TRead found;
        try
        {
            found = await Task.Run(() => get(id));
        }
        catch (Agorion.Client.ApiException error) when (NotFoundByApi(error))
        {
            return false;
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"Asked directly for {kind} {id}, which the listing lacks, the server answered "
                + $"{ReasonOf(error)}: the run stops before it writes that record.", error);
        }

        return found is null
            ? throw new InvalidOperationException($"Asked directly for {kind} {id}, which the listing lacks, the server answered "
                + "with no record (an empty or null answer): the run stops before it writes that record.")
            : true;
    }

    public Task AccountSync() => ServerSync(
        accounts, record => record.Id,
        page => service.Account.GetAccountCollectionAsync(page, cancellationToken),
        record => service.Account.PutAccountItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.Account.PostAccountCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.Account.GetAccountItemAsync(id, cancellationToken));

    /// <summary>Media objects are made by uploads only, so this lists them and writes nothing.</summary>
    public Task MediaObjectSync() => ServerSync<Media, Agorion.Model.MediaObjectIdsMediaObjectoutput>(
        medias, record => record.Id,
        page => service.MediaObject.GetMediaObjectCollectionAsync(page, cancellationToken),
        null, null, null, cancellationToken);

    /// <summary>The back end serves the settings whole, so any page past the first is empty.</summary>
    public Task SettingSync() => ServerSync(
        settings, record => record.Id,
        page => page is null or 1
            ? service.Setting.GetSettingCollectionAsync(cancellationToken)
            : Task.FromResult(new List<Agorion.Model.SettingIdsSettingoutputTexti18noutput>()),
        record => service.Setting.PutSettingItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.Setting.PostSettingCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.Setting.GetSettingItemAsync(id, cancellationToken));

    public Task ActivityDomainSync() => ServerSync(
        activityDomains, record => record.Id,
        page => service.ActivityDomain.GetActivityDomainCollectionAsync(null, page, cancellationToken),
        record => service.ActivityDomain.PutActivityDomainItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.ActivityDomain.PostActivityDomainCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.ActivityDomain.GetActivityDomainItemAsync(id, cancellationToken));

    public Task ActivityTypeSync() => ServerSync(
        activityTypes, record => record.Id,
        page => service.ActivityType.GetActivityTypeCollectionAsync(null, page, cancellationToken),
        record => service.ActivityType.PutActivityTypeItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.ActivityType.PostActivityTypeCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.ActivityType.GetActivityTypeItemAsync(id, cancellationToken));

    public Task ProjectSync() => ServerSync(
        projects, record => record.Id,
        page => service.Project.GetProjectCollectionAsync(page: page, cancellationToken: cancellationToken),
        record => service.Project.PutProjectItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.Project.PostProjectCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.Project.GetProjectItemAsync(id, cancellationToken));

    public Task QuestionSync() => ServerSync(
        questions, record => record.Id,
        page => service.Question.GetQuestionCollectionAsync(page: page, cancellationToken: cancellationToken),
        record => service.Question.PutQuestionItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.Question.PostQuestionCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.Question.GetQuestionItemAsync(id, cancellationToken));

    public Task ProjectSurveySync() => ServerSync(
        projectSurveys, record => record.Id,
        page => service.ProjectSurvey.GetProjectSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        record => service.ProjectSurvey.PutProjectSurveyItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.ProjectSurvey.PostProjectSurveyCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.ProjectSurvey.GetProjectSurveyItemAsync(id, cancellationToken));

    public Task ViewpointSurveySync() => ServerSync(
        viewpointSurveys, record => record.Id,
        page => service.ViewpointSurvey.GetViewpointSurveyCollectionAsync(page: page, cancellationToken: cancellationToken),
        record => service.ViewpointSurvey.PutViewpointSurveyItemAsync(record.Id, record.Put(), cancellationToken),
        record => service.ViewpointSurvey.PostViewpointSurveyCollectionAsync(record.Post(), cancellationToken),
        null, cancellationToken, id => service.ViewpointSurvey.GetViewpointSurveyItemAsync(id, cancellationToken));

    /// <summary>Main projects cannot be made here, so a local one that the server lacks is skipped.</summary>
    public Task MainProjectSync() => ServerSync(
        mainProjects, record => record.Id,
        page => service.MainProject.GetMainProjectCollectionAsync(page, cancellationToken),
        record => service.MainProject.PutMainProjectItemAsync(record.Id, record.Put(), cancellationToken),
        null, null, cancellationToken);

    /// <summary>Lists and writes nothing.</summary>
    public Task TrajectorySync() => ServerSync<Services.Datas.Trajectory, Agorion.Model.TrajectoryOutputIdsTrajectorylist>(
        trajectories, record => record.Id,
        page => service.Trajectory.GetTrajectoryCollectionAsync(null, null, page, cancellationToken),
        null, null, null, cancellationToken);
}
