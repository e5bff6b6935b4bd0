/*
 * Looks for projects, media objects and surveys whose references no longer resolve, and hands the
 * damaged ones to Delete or WriteBack. Each public checkup runs its private namesake through
 * Reporting, which supplies the report; the private one signs in, reads the listings it needs and
 * judges record after record against them. Assert returns true when its condition fails, so its
 * result doubles as the flag that leads to a repair or a deletion. Projects and surveys are mended
 * in place, so snapshots and lists of dropped references must be taken before the mending. Both
 * survey checkups share CheckupSurveys. A checkup that runs to its end empties the matching cached
 * array.
 */
using Services.Datas;
using Stage;
using Project = Services.Datas.Project;

namespace Agorion.ApiConsole;

// Checkups of projects, media objects and surveys: references that must resolve, repairs made in memory, and in clean mode
// the repaired records written back and the lost ones deleted.
public sealed partial class TestOpenApi
{
    /// <summary>
    /// CleanViewModes puts this name in place of the retired ones. It must not itself be one of
    /// those, or the replacing loop there would not end.
    /// </summary>
    private const string MergedViewMode = nameof(ViewModesFlags.VrPedestrian);

    public Task CheckupProjects(string? server, string? email, string? password) =>
        Reporting("The Projects checkup", report => CheckupProjects(report, server, email, password));

    private async Task CheckupProjects(RunReport report, string? server, string? email, string? password)
    {
        // The reads, deletions and updates of the checkup go through this signed-in service, not
        // through the service field that the single commands use.
        var own = await SignIn(server, email, password);
        var accounts = new Decisive<Services.Datas.Account>(await ReadAccounts(own), () => ReadAccounts(own));
        var activityDomains = new Decisive<ActivityDomain>(await ReadActivityDomains(own), () => ReadActivityDomains(own));
        var activityTypes = new Decisive<ActivityType>(await ReadActivityTypes(own), () => ReadActivityTypes(own));
        // Main projects and media objects are read once, without a way to read them again, because
        // a missing one is merely reported here: no deletion or repair of a project rests on them.
        var mainProjectsDict = (await ReadMainProjects(own)).ById;
        var mediasDict = (await ReadMedias(own)).ById;
        var read = await ReadProjects(own);
        report.Checked = Counted(read.Records.Length, "project");
        var questions = new Decisive<Services.Datas.Question>(await ReadQuestions(own), () => ReadQuestions(own));

        // A project is deleted when its owner is missing, and its activities and questions are mended by what is missing.
        var decisive = new Rereading("The Projects checkup", accounts, activityDomains, activityTypes, questions);
        // Asks the server about single records, as a second source beside the listings, before a
        // reference counts as gone for a deletion or a write-back.
        var asking = new Asking(own);
        var (accountsDict, activityDomainsDict, activityTypesDict, questionsDict) =
            (accounts.First.ById, activityDomains.First.ById, activityTypes.First.ById, questions.First.ById);

        // The fallback of each kind is the one of the greatest order, the first such met in the order of delivery. A town
        // without one is checked all the same, until a project needs it.
        ActivityDomain OtherDomain(Project of) => activityDomainsDict.Values.MaxBy(record => record.Order)
            ?? throw new InvalidOperationException($"There is no activity domain to fall back on, and an activity of {of} needs one.");
        // MaxBy gives null for an empty dictionary, and the exception then leaves the whole loop:
        // projects handled before this one stay as they were left, and later ones are not checked.
        ActivityType OtherType(Project of) => activityTypesDict.Values.MaxBy(record => record.Order)
            ?? throw new InvalidOperationException($"There is no activity type to fall back on, and an activity of {of} needs one.");

        // A missing reference or a missing id is looked up as an empty string, since a null key
        // would make ContainsKey throw. It so counts as unknown, like an id that the listing
        // lacks.
        bool Known<T>(Dictionary<string, T> dictionary, AbstractId? reference) => dictionary.ContainsKey(reference?.Id ?? "");
        // For optional references: an unset one passes, and one that is set must resolve. Known
        // alone is for those that must be there.
        bool KnownOrUnset<T>(Dictionary<string, T> dictionary, AbstractId? reference) =>
            reference?.Id is null or "" || Known(dictionary, reference);

        foreach (var record in read.Records)
        {
            // Taken before anything below touches the record, which is mended in place. The
            // write-back compares it with a fresh read, to tell whether somebody changed the
            // project in between; taken later, it would already hold the repairs.
            var asRead = Snapshot(record.Put());

            // What the write-back drops or re-points, which the server must lack when asked.
            var (droppedDomains, droppedTypes, droppedQuestions) =
                (new List<AbstractId?>(), new List<AbstractId?>(), new List<AbstractId?>());
            var activitiesChanged = false;
            foreach (var activity in record.Activities ?? [])
            {
                // Assert returns true when the condition does not hold, so this block runs for an
                // unknown domain.
                if (Assert(Known(activityDomainsDict, activity.ActivityDomain), record, activity, "ActivityDomain"))
                {
                    // The gone reference must be noted before the next line overwrites it, or the
                    // server would be asked about the fallback instead.
                    droppedDomains.Add(activity.ActivityDomain);
                    activity.ActivityDomain = new ActivityDomainId(OtherDomain(record).Id);
                    activitiesChanged = true;
                }

                // A missing list becomes an empty one. That fails the lower bound below but passes
                // the test of All, which holds for no elements, so the activity is reported and
                // not re-pointed.
                var types = activity.ActivityTypes ??= [];
                // One to three types are allowed: a count of 0 fails this check, and a count of 4
                // fails the next. Neither marks the project as changed.
                Assert(types.Count >= 1, record, activity, types.Count, "ActivityTypes");
                Assert(types.Count < 4, record, activity, types.Count, "ActivityTypes");
                if (Assert(types.All(type => Known(activityTypesDict, type)), record, activity, "ActivityTypes"))
                {
                    // Unknown entries are replaced where they stand, so the count and the order
                    // hold: gone, known, gone becomes other, known, other.
                    for (var i = 0; i < types.Count; i++)
                        if (!Known(activityTypesDict, types[i]))
                        {
                            droppedTypes.Add(types[i]);
                            types[i] = new ActivityTypeId(OtherType(record).Id);
                        }
                    activitiesChanged = true;
                }

                // An area needs at least three points. The pattern also fails for a missing list,
                // without an exception.
                Assert(activity.AreaPoints is { Count: > 2 }, record, activity, "AreaPoints");
            }

            Assert(record.Coordinates is { Length: 2 }, record, "Coordinates");
            foreach (var credit in record.Credits ?? [])
                Assert(KnownOrUnset(mediasDict, credit.Image), record, credit, "Image");
            Assert(KnownOrUnset(mediasDict, record.ImageId), record, "ImageId");
            Assert(Known(mainProjectsDict, record.MainProject), record, "MainProject");
            foreach (var id in record.Medias ?? [])
                Assert(Known(mediasDict, id), record, id, "Medias");
            // Kept for the end of the loop, where a missing owner outweighs every repair made in
            // memory.
            var ownerMissing = Assert(Known(accountsDict, record.OwnerAccount), record, "OwnerAccount");
            Assert(record.PoiCoordinates is { Length: 2 }, record, "PoiCoordinates");
            // Names each unknown id by itself. The ids are still in the list here; they are
            // removed further down, where just their number is reported.
            foreach (var id in record.Questions ?? [])
                Assert(Known(questionsDict, id), record, id, "Questions");
            foreach (var step in record.Steps ?? [])
                Assert(step.StartAt < step.EndAt, record, step, "Steps");

            // This is the record's own list and not a copy, so cleaning it changes the project.
            // The check below sees the names after the cleaning, and thus reports neither a
            // retired mode nor a dropped "None".
            var viewmodes = ViewModesOf(record);
            var viewmodesChanged = CleanViewModes(viewmodes);
            foreach (var entry in viewmodes)
                Assert(this.viewmodes.Contains(entry), record, entry, "Viewmodes");

            var viewpointsChanged = false;
            foreach (var viewpoint in record.Viewpoints ?? [])
            {
                // Collects the questions of the doomed answers first, because RemoveAll on the
                // next statement takes them out of the list. A viewpoint without an answer list
                // adds nothing.
                droppedQuestions.AddRange(viewpoint.Answers?.Where(answer => !Known(questionsDict, answer.Question))
                    .Select(answer => answer.Question) ?? []);
                var removed = viewpoint.Answers?.RemoveAll(answer => !Known(questionsDict, answer.Question)) ?? 0;
                // The compound assignment evaluates its right side even when the flag is already
                // set, so each viewpoint gets its own report. A short-circuiting "or" would stop
                // at the first changed one.
                viewpointsChanged |= Assert(removed == 0, record, viewpoint, removed, "Answers");
            }

            var questionIds = record.Questions ??= [];
            // The same order as for the answers: note the gone ids, then remove them. Both use the
            // same test, so the ids asked about are exactly those removed.
            droppedQuestions.AddRange(questionIds.Where(id => !Known(questionsDict, id)));
            var idsRemoved = questionIds.RemoveAll(id => !Known(questionsDict, id));
            var questionsRemoved = Assert(idsRemoved == 0, record, idsRemoved, "Questions");

            // A project without a bundle record has no bundle files to look for, and counts as not ready.
            var bundle = record.Bundle3d;
            var bundleState = bundle?.State ?? ProjectBundle.STATE.Unknown;
            // Files are looked for in this state alone. The model, the process log and the top
            // view must then resolve, while a platform's bundle file is checked just when its id
            // is set, so a project built for one platform passes.
            if (bundleState == ProjectBundle.STATE.R)
            {
                Assert(Known(mediasDict, record.Model3D), record, "Model3D");
                // The bundle cannot be null here, since a missing one gave the state Unknown
                // above.
                if (bundle!.AndroidBundleFile?.Id is { Length: > 0 })
                    Assert(Known(mediasDict, bundle.AndroidBundleFile), record, "AndroidBundleFile");
                if (bundle.IosBundleFile?.Id is { Length: > 0 })
                    Assert(Known(mediasDict, bundle.IosBundleFile), record, "IosBundleFile");
                Assert(Known(mediasDict, bundle.LogProcessFile), record, "LogProcessFile");
                if (bundle.WindowsBundleFile?.Id is { Length: > 0 })
                    Assert(Known(mediasDict, bundle.WindowsBundleFile), record, "WindowsBundleFile");
                Assert(Known(mediasDict, record.TopViewImageId), record, "TopViewImageId");
            }

            Assert(record.State != ProjectStatus.Unknow, record, "State");
            // A published project must have its bundle in state R; one without a bundle record
            // fails here with Unknown.
            if (record.State == ProjectStatus.Published)
                Assert(bundleState == ProjectBundle.STATE.R, record, bundleState, "BundleState");

            if (ownerMissing)
            {
                // Deletion comes before mending, so a project without an owner is not written back
                // as well. The call is handed over as a function, along with the listings to read
                // again and the question to the server whether the account is really gone.
                await Delete(own, report, "project", record, () => "its owner is gone", decisive,
                    () => own.Project.DeleteProjectItemAsync(record.Id), orphanAsked: Confirmed(() => asking.AccountGone(record.OwnerAccount)));
            }
            else if (activitiesChanged || viewmodesChanged || viewpointsChanged || questionsRemoved)
            {
                // The body carries the mended members alone, so that what the owner changed meanwhile in the others stays.
                if (viewmodesChanged)
                    record.ViewmodesFlags = record.ViewmodesFlags;
                // Built after the mending, so it carries the repaired values, where the snapshot
                // from the top of the loop has the old ones.
                var whole = record.Put();
                // Members whose flag is unset are passed as null. If one answer of a viewpoint was
                // dropped and nothing else changed, the body holds the viewpoints and no
                // activities, questions or view modes.
                var body = new Agorion.Model.ProjectProjectputSurveypostInputSurveyput(
                    activities: activitiesChanged ? whole.Activities : null,
                    viewpoints: viewpointsChanged ? whole.Viewpoints : null,
                    questions: questionsRemoved ? whole.Questions : null,
                    viewmodes: viewmodesChanged ? whole.Viewmodes : null);
                // Each phrase hangs on the same flag as its member of the body, so the log names
                // what is sent. A new kind of repair needs a flag, a member and a phrase.
                string[] mended =
                [
                    .. activitiesChanged ? ["activities re-pointed from gone domains or types"] : Array.Empty<string>(),
                    .. viewpointsChanged ? ["viewpoint answers to gone questions dropped"] : Array.Empty<string>(),
                    .. questionsRemoved ? ["ids of gone questions dropped"] : Array.Empty<string>(),
                    .. viewmodesChanged ? ["view modes mended"] : Array.Empty<string>(),
                ];
                // Three functions go along: the update, the confirmation and the comparison. The
                // confirmation asks about domains, types and questions in turn and stops at the
                // first kind that is not wholly gone. The comparison reads the project anew and
                // sets it against the snapshot with regard to the body.
                await WriteBack(own, report, "project", record, string.Join(", ", mended), decisive,
                    () => own.Project.PutProjectItemAsync(record.Id, body),
                    async () => await asking.AllGone(droppedDomains, asking.ActivityDomainGone)
                        && await asking.AllGone(droppedTypes, asking.ActivityTypeGone)
                        && await asking.AllGone(droppedQuestions, asking.QuestionGone),
                    async () => SameSent(body, asRead, (await Task.Run(() => own.Project.GetProjectItemAsync(record.Id))).Retrive()!.Put()));
            }
        }

        // The cached listing may now differ from the server, so it is dropped. An exception in the
        // loop skips this.
        projects = [];
    }

    /// <summary>Drops the first "None" and turns the retired gyroscope modes into the pedestrian one.</summary>
    /// <returns>Whether the list changed.</returns>
    internal static bool CleanViewModes(List<string> viewmodes)
    {
        // Remove takes out one entry and tells whether it found any. For None, ArGyro, VrGyro the
        // method leaves VrPedestrian twice and returns true.
        var changed = viewmodes.Remove(nameof(ViewModes.None));
        foreach (var retired in (string[])["ArGyro", "VrGyro"])
            for (var at = viewmodes.IndexOf(retired); at >= 0; at = viewmodes.IndexOf(retired))
            {
                // Overwriting the entry is what moves the search on: the next IndexOf finds a
                // later one, or gives -1 and ends the loop.
                viewmodes[at] = MergedViewMode;
                changed = true;
            }

        return changed;
    }

#pragma warning disable CS0618 // The checkup mends the names themselves, which the flags would hide.
    /// <summary>
    /// A missing list is created and stored on the record, so that what the caller changes in it
    /// reaches the project.
    /// </summary>
    private static List<string> ViewModesOf(Project record) => record.Viewmodes ??= [];
#pragma warning restore CS0618

    /// <summary>In clean mode, deletes the media objects that nothing uses and those whose account is gone.</summary>
    public Task CheckupMedias(string? server, string? email, string? password) =>
        Reporting("The Medias checkup", report => CheckupMedias(report, server, email, password));

    private async Task CheckupMedias(RunReport report, string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var accounts = new Decisive<Services.Datas.Account>(await ReadAccounts(own), () => ReadAccounts(own));
        var read = await ReadMedias(own);
        report.Checked = Counted(read.Records.Length, "media object");
        // A media object counts as unused by what accounts, projects and viewpoint surveys say, so
        // all three can be read a second time before a deletion.
        var projects = new Decisive<Project>(await ReadProjects(own), () => ReadProjects(own, inCreationOrder: true));
        var viewpointSurveys = new Decisive<ViewpointSurvey>(await ReadViewpointSurveys(own), () => ReadViewpointSurveys(own));
        var decisive = new Rereading("The Medias checkup", accounts, projects, viewpointSurveys);
        var asking = new Asking(own);
        foreach (var record in read.Records)
        {
            var ownerMissing = Assert(!IsOwnerless(record, accounts.First), record, "Account");
            // The count rests on the first listings. Zero makes the object a candidate; the
            // functions given to Delete judge it again by the second ones and by asking the
            // server.
            var count = UseCount(record, accounts.First, projects.First, viewpointSurveys.First);
            var unused = Assert(count > 0, record, count, "Not used");
            if (count == 0)
                Log.Error(record.Metadata);
            if (ownerMissing || unused)
            {
                // Shared by two of the functions below: the confirmation sets the reason and the
                // other one returns it. It stays empty until the confirmation has run, so the
                // reason must be fetched after that.
                var why = "";
                // The recheck applies both tests to the second listings. The confirmation then
                // tries the account first; if that is not gone, the object must be unused when
                // asked, and the three listings behind UseCount must be whole, because a page cut
                // short could hide a use. An object whose account still exists and which was
                // counted as used ends in UsedWhenAsked.
                await Delete(own, report, "media object", record, () => why, decisive,
                    () => own.MediaObject.DeleteMediaObjectItemAsync(record.Id),
                    () => IsOwnerless(record, accounts.Second)
                        || UseCount(record, accounts.Second, projects.Second, viewpointSurveys.Second) == 0,
                    async () =>
                    {
                        // Its use by a record that it does not name as attached rests on the listings alone.
                        if (ownerMissing && await asking.AccountGone(record.Metadata?.Account))
                            why = "its account is gone";
                        else if (!unused || !await asking.Unused(record))
                            return UsedWhenAsked;
                        else if (!await asking.ListingsWhole(report.Operation, "media object as unused",
                            () => Task.FromResult(
                                asking.NotWholeByPages(nameof(Services.Datas.Account), accounts.Second, readTwice: true)),
                            () => asking.ProjectsNotWhole(projects.Second, readTwice: true),
                            () => Task.FromResult(
                                asking.NotWholeByPages(nameof(ViewpointSurvey), viewpointSurveys.Second, readTwice: true))))
                            return NotToldWhole;
                        else
                            why = "nothing uses it";
                        // Reached just when a reason has been set; both refusals return earlier.
                        return null;
                    });
            }
        }

        medias = [];
    }

    /// <summary>
    /// Missing metadata, a missing account and an account that the listing lacks all count as
    /// ownerless.
    /// </summary>
    private static bool IsOwnerless(Media record, Read<Services.Datas.Account> accounts) =>
        !accounts.ById.ContainsKey(record.Metadata?.Account?.Id ?? "");

    /// <summary>How many references of the accounts, projects and viewpoint surveys name the media object.</summary>
    private static int UseCount(
        Media record, Read<Services.Datas.Account> accounts, Read<Project> projects, Read<ViewpointSurvey> viewpointSurveys)
    {
        // An unset reference has no id to match and counts zero.
        int Uses(AbstractId? reference) => reference?.Id == record.Id ? 1 : 0;
        // Each reference counts by itself, so a project that names the object as its image and in
        // its media list adds 2. A new member that can name a media object must be added here, or
        // an object used there alone would count as unused and be put up for deletion.
        return accounts.Records.Sum(user => Uses(user.Image) + Uses(user.CompanyImage))
            + projects.Records.Sum(used => Uses(used.ImageId) + Uses(used.TopViewImageId) + Uses(used.Model3D)
                + (used.Medias ?? []).Sum(Uses)
                + Uses(used.Bundle3d?.IosBundleFile) + Uses(used.Bundle3d?.AndroidBundleFile)
                + Uses(used.Bundle3d?.WindowsBundleFile) + Uses(used.Bundle3d?.LogProcessFile)
                + (used.Credits ?? []).Sum(credit => Uses(credit.Image)))
            + viewpointSurveys.Records.Sum(survey => Uses(survey.ScreenShot));
    }

    public Task CheckupProjectSurveys(string? server, string? email, string? password) =>
        Reporting("The ProjectSurveys checkup", report => CheckupProjectSurveys(report, server, email, password));

    private async Task CheckupProjectSurveys(RunReport report, string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var projects = new Decisive<Project>(await ReadProjects(own), () => ReadProjects(own, inCreationOrder: true));
        var read = await ReadProjectSurveys(own);
        report.Checked = Counted(read.Records.Length, "project survey");
        var questions = new Decisive<Services.Datas.Question>(await ReadQuestions(own), () => ReadQuestions(own));
        // Questions of the viewpoint context are refused in a project survey, and one without
        // answers is reported but kept.
        await CheckupSurveys(report, "project survey", read.Records, projects.First.ById, questions.First.ById, QuestionContext.Viewpoint,
            deleteWithoutAnswers: false, survey => survey.Project,
            survey => own.ProjectSurvey.DeleteProjectSurveyItemAsync(survey.Id),
            survey => own.ProjectSurvey.PutProjectSurveyItemAsync(survey.Id, AnswersBody(survey)), own,
            new Rereading(report.Operation, projects, questions), survey => AnswersBody(survey),
            async survey => (await Task.Run(() => own.ProjectSurvey.GetProjectSurveyItemAsync(survey.Id))).Retrive()!);
        projectSurveys = [];
    }

    public Task CheckupViewpointSurveys(string? server, string? email, string? password) =>
        Reporting("The ViewpointSurveys checkup", report => CheckupViewpointSurveys(report, server, email, password));

    private async Task CheckupViewpointSurveys(RunReport report, string? server, string? email, string? password)
    {
        var own = await SignIn(server, email, password);
        var projects = new Decisive<Project>(await ReadProjects(own), () => ReadProjects(own, inCreationOrder: true));
        var questions = new Decisive<Services.Datas.Question>(await ReadQuestions(own), () => ReadQuestions(own));
        var read = await ReadViewpointSurveys(own);
        report.Checked = Counted(read.Records.Length, "viewpoint survey");
        // The mirror case: questions of the project context are refused, and a viewpoint survey
        // without answers is put up for deletion.
        await CheckupSurveys(report, "viewpoint survey", read.Records, projects.First.ById, questions.First.ById, QuestionContext.Project,
            deleteWithoutAnswers: true, survey => survey.Project,
            survey => own.ViewpointSurvey.DeleteViewpointSurveyItemAsync(survey.Id),
            survey => own.ViewpointSurvey.PutViewpointSurveyItemAsync(survey.Id, AnswersBody(survey)), own,
            new Rereading(report.Operation, projects, questions), survey => AnswersBody(survey),
            async survey => (await Task.Run(() => own.ViewpointSurvey.GetViewpointSurveyItemAsync(survey.Id))).Retrive()!);
        viewpointSurveys = [];
    }

    /// <summary>
    /// Checks each survey's project, answers and questions, and takes at most one action for it:
    /// deletion for want of answers, deletion for want of its project, or a write-back without the
    /// answers to gone questions. The functions passed in hide which kind of survey it is.
    /// </summary>
    private async Task CheckupSurveys<TSurvey, TRead>(
        RunReport report, string kind, TSurvey[] surveys, Dictionary<string, Project> projectsDict, Dictionary<string, Services.Datas.Question> questionsDict,
        QuestionContext refused, bool deleteWithoutAnswers, Func<TSurvey, ProjectId?> projectOf, Func<TSurvey, Task> delete,
        Func<TSurvey, Task<TRead>> update, Services.Service own, Rereading decisive, Func<TSurvey, object> bodyOf,
        Func<TSurvey, Task<TSurvey>> readAgain)
        where TSurvey : AbstractSurvey
    {
        var asking = new Asking(own);
        foreach (var survey in surveys)
        {
            // The answers as read, which the deletion of a survey without answers and the write-back rest on.
            var asRead = Snapshot(bodyOf(survey));
            // Reads the survey again and compares its answers with the snapshot. The snapshot
            // serves as both the sent and the earlier state, so the comparison does not depend on
            // the answers removed below.
            async Task<bool> Unchanged() => SameSent(asRead, asRead, bodyOf(await readAgain(survey)));
            var projectMissing = Assert(projectsDict.ContainsKey(projectOf(survey)?.Id ?? ""), survey, "Project");
            var answers = survey.Answers ??= [];
            // Judged before any answer is removed. A survey with two answers, both to gone
            // questions, is thus not empty here: it is written back with none instead of deleted.
            // Assert comes first in the condition, so the lack is reported even where it does not
            // lead to deletion.
            var emptyDeleted = Assert(answers.Count > 0, survey, "Answers") && deleteWithoutAnswers;
            // Walks a copy, so a change to the list during an awaited check cannot break the loop.
            foreach (var answer in answers.ToList())
            {
                // Where the check yields no question, there is no context to judge.
                if (await CheckupAnswer(questionsDict, survey, answer) is { } asked)
                    Assert(asked.Context != refused, survey, answer, asked, "Context");
            }

            // Must precede RemoveAll, which uses the same test and discards the references that
            // the server is asked about.
            List<AbstractId?> dropped =
                [.. answers.Where(answer => !questionsDict.ContainsKey(answer.Question?.Id ?? "")).Select(answer => answer.Question)];
            var removed = answers.RemoveAll(answer => !questionsDict.ContainsKey(answer.Question?.Id ?? ""));
            var hasChanged = Assert(removed == 0, survey, removed, "Answers");
            // There is no gone reference to ask about here, so the deletion rests on the survey
            // being unchanged since it was read.
            if (emptyDeleted)
                await Delete(own, report, kind, survey, () => "it has no answers", decisive, () => delete(survey), unchanged: Unchanged);
            else if (projectMissing)
            {
                await Delete(own, report, kind, survey, () => "its project is gone", decisive, () => delete(survey),
                    orphanAsked: Confirmed(() => asking.ProjectGone(projectOf(survey))));
            }
            else if (hasChanged)
            {
                await WriteBack(own, report, kind, survey, $"{Counted(removed, "answer")} to gone questions dropped", decisive,
                    () => update(survey), () => asking.AllGone(dropped, asking.QuestionGone), Unchanged);
            }
        }
    }
}
