using System.Reactive.Linq;
using Agorion.Client;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace XR;

public class TrajectoryState : AbstractStateSceneData;

/// <summary>
/// Notes the effects camera's pose every second, and posts the path when it exits. Give each mode its own. A path recorded for
/// an account is sent only in that account's session: once it has ended, nothing would tie the path to its account.
/// </summary>
public class TrajectoryStateInstance : AbstractStateInstanceWithSceneData<TrajectoryState>
{
    private readonly SessionData session = GetSharedData<SessionData>();
    private readonly Trajectory trajectory;
    private readonly string? accountId;

    public TrajectoryStateInstance()
    {
        accountId = session.Account?.Id;
        trajectory = new Trajectory { Account = accountId, Project = session.Project?.Id, StartAt = DateTime.Now };

        var fxCamera = GetSharedData<FxSharedData>().fxCamera;
        Disposables.Add(Observable.Interval(TimeSpan.FromSeconds(1), MainThread.Scheduler)
            .Subscribe(_ => trajectory.Points.Add(new TrajectoryPoint(fxCamera))));
        AtExit(Upload);
    }

    private void Upload()
    {
        // Read now: at the entry it still named the mode before, and the next mode writes it only after this exit.
        trajectory.ViewMode = GetSharedData<ViewModeSharedData>().viewMode;
        trajectory.EndAt = DateTime.Now;

        var service = GetSharedData<SharedUrls>().service;
        if (accountId is not null && (session.Account?.Id != accountId || string.IsNullOrEmpty(service.bearerToken)))
        {
            Log.Info("The path of the visit is not sent: the session of its account has ended");
            return;
        }

        var body = trajectory.Post();

        // The path is not worth a second try. The service has logged a back-end error already; any other is logged here.
        service.CallRx(() => service.Trajectory.PostTrajectoryCollectionAsync(body)).Subscribe(_ => { }, error =>
        {
            if (error is not ApiException)
                Log.Exception(error);
        });
    }
}
