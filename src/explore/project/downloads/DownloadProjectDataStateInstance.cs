using System.Reactive;
using System.Reactive.Linq;
using General.States;
using Services;
using Services.Datas;
using Stage;
using Stage.Streams;
using IModelWithId = Agorion.Model.IModelWithId;

namespace Explore.States;

public class DownloadProjectDataState : AbstractWaitProjectState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;

    /// <summary>Where the Cancel of a long wait leads; the lists stored before stay.</summary>
    public required SceneObject CancelState;
}

/// <summary>
/// Refreshes the session's reference lists, which all projects share. Without an answer, the last stored ones serve.
/// </summary>
public class DownloadProjectDataStateInstance : AbstractWaitProjectStateInstance<DownloadProjectDataState>
{
    public DownloadProjectDataStateInstance()
    {
        var service = GetSharedData<SharedUrls>().service;
        // Each record is read, and each whole list checked and stored, on the worker that fetched its last page.
        var domains = service.CollectOnWorkersRx(
            page => service.ActivityDomain.GetActivityDomainCollectionAsync(page: page), model => model.Retrive()!);
        var types = service.CollectOnWorkersRx(
            page => service.ActivityType.GetActivityTypeCollectionAsync(page: page), model => model.Retrive()!);
        var questions = service.CollectOnWorkersRx(
            page => service.Question.GetQuestionCollectionAsync(page: page), model => model.Retrive()!);
        var loading = Observable.Concat(
            Load(domains, "GetActivityDomainCollectionAsync", sessionData.ActivityDomains),
            Load(types, "GetActivityTypeCollectionAsync", sessionData.ActivityTypes),
            Load(questions, "GetQuestionCollectionAsync", sessionData.Questions));
        Disposables.Add(loading.Subscribe(_ => { }, OnError, OnSuccess));
    }

    protected override string WaitMessageTerm => "Loading/Activities/Download";

    private static IObservable<Unit> Load<T>(IObservable<T> items, string cacheKey, Dictionary<string, T> target)
        where T : IModelWithId =>
        items.Select(item => WithId(item, cacheKey)).ToArray().Select(all => Unique(all, cacheKey))
            .CacheAndObserveOnMainThread(cacheKey)
            .Do(all =>
            {
                target.Clear();
                foreach (var item in all)
                    target.Add(item.Id!, item);
            })
            .AsUnitObservable();

    /// <summary>An answer with a record that has no id is refused whole, before it can replace the stored lists.</summary>
    private static T WithId<T>(T item, string list) where T : IModelWithId
    {
        if (item.Id is not null)
            return item;

        throw Refused($"The answer of {list} holds a record without an id.");
    }

    /// <summary>An answer that gives one id twice is refused whole too: it would fail every start that reads it back.</summary>
    private static T[] Unique<T>(T[] all, string list) where T : IModelWithId
    {
        var repeated = all.GroupBy(item => item.Id).FirstOrDefault(group => group.Count() > 1);
        return repeated is null ? all : throw Refused($"The answer of {list} gives the id {repeated.Key} twice.");
    }

    private static InvalidDataException Refused(string message)
    {
        var error = new InvalidDataException(message);
        Log.Exception(error);
        return error;
    }

    protected override void Leave() => ChangeState(SceneData.CancelState);

    private void OnSuccess() => ChangeState(SceneData.NextState);

    private void OnError(Exception error)
    {
        isOnError = true;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(error, "Loading/Activities/Error/Default"));
    }
}
