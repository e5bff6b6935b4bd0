using System.Reactive;
using System.Reactive.Linq;
using Services;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Review.States;

/// <summary>
/// Sends what a survey keeps, and forgets it once the back end has it. A request that may have arrived although its answer was
/// lost is never repeated blindly: a project survey is looked for among the account's before it is posted again, and a
/// picture among the survey's fields. The other requests put the same content again, which changes nothing.
/// </summary>
public static class UnsentSending
{
    /// <summary>Sends the item as the account that it belongs to. Runs its requests one after the other.</summary>
    /// <param name="progress">Follows a picture's upload.</param>
    /// <remarks>
    /// A kept item is sent by one process at a time, as the file holds it then, so that two processes on one data folder never
    /// both send it.
    /// </remarks>
    public static IObservable<Unit> SendRx(
        this Service service, SessionData session, string owner, UnsentItem item, IProgress<float>? progress = null) =>
        // The store checks the account again under the lock, which a send left before may hold until long after somebody else
        // has signed in; a request after the first one of a send is checked here, since a left send runs on after a sign-out.
        EnsureSignedIn(session, owner).Concat(UnsentStore.SendOnceRx(session, owner, item, () =>
            item.Kind switch
            {
                UnsentKind.AccountAnswers => service.PutAccountAnswersRx(session, item.Answers),
                UnsentKind.MergedAccountAnswers => service.PutAccountAnswersRx(
                    session, UploadAccountSurveyStateInstance.Merge(session.Account!.Answers, item.Answers)),
                UnsentKind.ProjectSurvey => PostOnceRx(service, session, owner, item),
                UnsentKind.ViewpointAnswers => service.PutViewpointAnswersRx(session, Survey(item), item.Answers, item.Extension),
                UnsentKind.Picture => AttachOnceRx(service, session, owner, item, progress),
                UnsentKind.ViewpointPoints => service.PutViewpointPointsRx(session, Survey(item), item.Activities, item.Landmark),
                _ => Observable.Throw<Unit>(new InvalidDataException($"Nothing sends {item.Kind}")),
            }));

    /// <summary>The same questions, in the same order, with the same choices and texts.</summary>
    public static bool SameAnswers(IReadOnlyList<Answer> these, IReadOnlyList<Answer> those) =>
        these.Count == those.Count && these.Zip(those).All(pair =>
            pair.First.Question?.Id == pair.Second.Question?.Id
            && pair.First.Choices.SequenceEqual(pair.Second.Choices)
            && (pair.First.Text ?? "") == (pair.Second.Text ?? ""));

    /// <summary>
    /// Throws unless the session is the owner's: every request goes with the session's token, so one sent after the owner has
    /// signed out would go in nobody's name, or in the next person's. What is not sent stays kept for the owner.
    /// </summary>
    private static IObservable<Unit> EnsureSignedIn(SessionData session, string owner) =>
        Observable.Defer(() => owner is "" || session.Account?.Id != owner
            ? Observable.Throw<Unit>(
                new InvalidOperationException(owner is "" ? "Nobody is logged in" : "What is kept belongs to another account"))
            : Observable.Empty<Unit>());

    private static string Survey(UnsentItem item) =>
        item.SurveyId is { Length: > 0 } id ? id : throw new InvalidDataException("The kept item names no survey");

    private static IObservable<Unit> PostOnceRx(Service service, SessionData session, string owner, UnsentItem item) =>
        service.ProjectSurveysOfRx(item.ProjectId, owner)
            .Where(survey => survey.Id is not null && SameAnswers(survey.Answers, item.Answers))
            .Select(survey => survey.Id!)
            .ToList()
            .SelectMany(alike =>
            {
                if (item.KnownSurveys is { } known && item.Tried && alike.Except(known).Any())
                {
                    Log.Info("The project survey had arrived; it is not sent again");
                    return Observable.Return(Unit.Default);
                }

                item.KnownSurveys ??= [.. alike];
                return Tried(owner, item).SelectMany(_ =>
                    EnsureSignedIn(session, owner).Concat(service.PostProjectSurveyRx(owner, item.ProjectId, item.Answers)));
            });

    private static IObservable<Unit> AttachOnceRx(
        Service service, SessionData session, string owner, UnsentItem item, IProgress<float>? progress)
    {
        var id = Survey(item);
        if (!UnsentStore.HasPicture(owner, item))
        {
            // Nothing can bring it back, and asking again would never end.
            Log.Warning("A kept picture has lost its file and is dropped");
            return Observable.Return(Unit.Default);
        }

        var attached = item.Tried
            ? service.CallRx(() => service.ViewpointSurvey.GetViewpointSurveyItemAsync(id)).Select(survey => survey.Image is not null)
            : Observable.Return(false);
        return attached.SelectMany(isThere =>
        {
            if (isThere)
            {
                Log.Info("The picture had arrived; it is not sent again");
                return Observable.Return(Unit.Default);
            }

            // A fresh stream for each attempt: after a re-login the call runs again, and a read stream would send nothing.
            return Tried(owner, item).SelectMany(_ => EnsureSignedIn(session, owner).Concat(service.CallRx(async () =>
                {
                    var png = item.Picture ?? UnsentStore.ReadPicture(owner, item);
                    using var file = new MemoryStream(png, writable: false);
                    return await service.ViewpointSurvey.SurveyImageViewpointSurveyCollectionAsync(id, file).ConfigureAwait(false);
                },
                progress)
                .Select(_ => Unit.Default)));
        });
    }

    /// <summary>
    /// Marks the item as tried in what is kept, before its request goes. Where the disk refuses, this run still knows it, and
    /// the request goes all the same: a later offer may then send it blindly once more.
    /// </summary>
    private static IObservable<Keeping> Tried(string owner, UnsentItem item)
    {
        if (item.Tried)
            return Observable.Return(Keeping.Kept);
        item.Tried = true;
        return UnsentStore.TryKeepRx(owner, item);
    }
}
