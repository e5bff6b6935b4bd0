using System.Globalization;
using System.Reactive.Linq;
using General.States;
using Launcher.States;
using Notifications;
using Services;
using Services.Datas;
using Stage;

namespace AppVersion.States;

public class CheckNewVersionState : AbstractWaitState
{
    public required SceneObject NextState;
    public required SceneObject EarlyAccessState;
    public required SceneObject AskUpdateState;
    public bool EditorBypassUpdate;
    public bool IsEarlyAccess;

    /// <summary>The key of the back-end setting that holds the store's version.</summary>
    public string SettingId = "";
}

/// <summary>Compares the store's version with the own. A failure never blocks the start.</summary>
public class CheckNewVersionStateInstance : AbstractWaitStateInstance<CheckNewVersionState>
{
    public CheckNewVersionStateInstance()
    {
        string key = SceneData.SettingId;
        Disposables.Add(StartUpRequests.Settings(GetSharedData<SharedUrls>(), key)
            .Select(setting => (string?)setting.Value)
            .Take(1)
            .CacheAndObserveOnMainThread(key)
            .FirstOrDefaultAsync()
            .Subscribe(OnCheckVersionComplete, OnCheckError));
    }

    protected override string WaitTitleTerm => "Loading/CheckVersion/Title";

    protected override string WaitMessageTerm => "Loading/CheckVersion/Message";

    /// <summary>Three parts, each worth a thousand of the next. One that is missing or no number counts as 0.</summary>
    public static int GetVersion(string version) => version.Split('.').Concat(["", ""]).Take(3)
        .Aggregate(0, (number, part) => number * 1000 + (int.TryParse(part, CultureInfo.InvariantCulture, out int value) ? value : 0));

    private void OnCheckVersionComplete(string? version)
    {
        if (string.IsNullOrEmpty(version))
        {
            LoadNext();
            return;
        }

        var (online, local) = (GetVersion(version), GetVersion(Application.Version));
        if (Application.IsDevelopment)
            Log.Info($"Online:[{version} => {online}] Application:[{Application.Version} => {local}]");

        if (local >= online || (Application.IsEditor && SceneData.EditorBypassUpdate))
            LoadNext();
        else
            LoadAskUpdate();
    }

    private void OnCheckError(Exception exception)
    {
        Log.Error(exception);
        NotificationUtility.SendNotification(NotificationType.Error, "Error/Timeout");
        LoadNext();
    }

    /// <summary>As a failure does, without its word: the start goes on.</summary>
    protected override void Leave() => LoadNext();

    private void LoadNext() => ChangeState(SceneData.IsEarlyAccess ? SceneData.EarlyAccessState : SceneData.NextState);

    private void LoadAskUpdate() => ChangeState(SceneData.AskUpdateState);
}
