/*
 * Fetches one setting by its key while a wait state is shown, and passes it to the next state as a
 * parameter. The constructor starts the request; its outcome arrives on the main thread and leads
 * to NextState or, with the exception as parameter, to ErrorState. The error state has a NextState
 * of its own for when it is closed.
 */
using System.Reactive.Linq;
using General.States;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Streams;

namespace Launcher.States;

public class DownloadSettingState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;
    public string SettingId = "";
}

/// <summary>Fetches the one setting of a key and hands it on as the parameter "setting".</summary>
public class DownloadSettingStateInstance : AbstractWaitStateInstance<DownloadSettingState>
{
    public const string SettingParameter = "setting";

    public DownloadSettingStateInstance()
    {
        string key = SceneData.SettingId;
        // SingleAsync accepts exactly one setting: none or two end in OnDownloadError, just as an
        // empty one does.
        Disposables.Add(StartUpRequests.Settings(GetSharedData<SharedUrls>(), key)
            .SingleAsync()
            .Select(setting => setting.Retrive() ?? throw new InvalidDataException($"The setting {key} is empty."))
            .ObserveOnMainThread()
            .Subscribe(OnDownloadComplete, OnDownloadError));
    }

    /// <summary>
    /// Giving up the wait counts as a failed download, so the user lands in ErrorState, not
    /// NextState.
    /// </summary>
    protected override void Leave() => OnDownloadError(new OperationCanceledException("The user stopped waiting for the setting."));

    private void OnDownloadComplete(Setting setting) =>
        ChangeState(SceneData.NextState, StateChange.Parameters.Add(SettingParameter, setting));

    private void OnDownloadError(Exception exception)
    {
        isOnError = true;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(exception));
    }
}

public class DownloadSettingErrorState : AbstractErrorState
{
    public required SceneObject NextState;
}

public class DownloadSettingErrorStateInstance : AbstractErrorStateInstance<DownloadSettingErrorState>
{
    protected override string CloseErrorStateId => SceneData.NextState.Name;
}
