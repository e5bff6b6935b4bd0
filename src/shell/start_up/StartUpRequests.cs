using System.Reactive.Linq;
using Agorion.Client;
using Services.Datas;
using Stage;
using SettingModel = Agorion.Model.SettingIdsSettingoutputTexti18noutput;

namespace Launcher.States;

/// <summary>
/// The requests of the start-up, before the user can do anything. A server that takes the connection and never answers must
/// not hold it for the client's whole time-out.
/// </summary>
public static class StartUpRequests
{
    /// <summary>The usual <see cref="AnswerWait"/>.</summary>
    public static readonly TimeSpan DefaultAnswerWait = TimeSpan.FromSeconds(5);

    static StartUpRequests() => ProcessState.OnReset(() => AnswerWait = DefaultAnswerWait);

    /// <summary>
    /// Wall-clock time, handed to the request, which it ends. A test on a machine busy with other work gives the server longer.
    /// </summary>
    public static TimeSpan AnswerWait { get; set; } = DefaultAnswerWait;

    /// <summary>
    /// The settings of a key, one by one, on the worker that fetched them, so that what the caller makes of them holds no frame:
    /// it observes its outcome on the main thread. Once <see cref="AnswerWait"/> has passed, the error of a request without an
    /// answer.
    /// </summary>
    public static IObservable<SettingModel> Settings(SharedUrls urls, string key) => Observable.Using(
        () => new CancellationTokenSource(AnswerWait),
        limit => urls.service.CollectOnWorkersRx(() => urls.service.Setting.GetByKeySettingCollectionAsync(key, limit.Token))
            .Catch((OperationCanceledException _) => Observable.Throw<SettingModel>(
                new ApiException(0, $"The server did not answer the setting {key} within {AnswerWait.TotalSeconds} s."))));
}
