using System.Reactive;
using System.Reactive.Linq;
using Orvelle.Common;
using Orvelle.Sensors;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace General.Maps;

public class MapInitState : AbstractStateSceneData
{
    public NullableInt zoom = new();
}

/// <summary>
/// Starts the shared map on the active project, else on the parameter "Location", else on the user. A leaf moves on.
/// </summary>
public class MapInitStateInstance : AbstractStateInstanceWithSceneData<MapInitState>, IConstructableObservable
{
    /// <summary>How long a map waits for the first fix.</summary>
    public static readonly TimeSpan FixTimeout = TimeSpan.FromSeconds(3);

    public IObservable<Unit> ConstructObservable()
    {
        var map = GetSharedData<SharedMap>().map;
        var zoom = Parameters.Get("MapZoom", SceneData.zoom.GetValueOrDefault(map.AbsoluteZoom));
        return Center()
            .SelectMany(center => map.InitializeObservable(center.ToTileMap(), zoom))
            .Do(_ => { }, _ => MoveOn(), MoveOn);
    }

    private IObservable<Location> Center()
    {
        if (GetSharedData<SessionData>().Project is { } project)
            return Observable.Return(project.GetLocation());
        if (Parameters.TryGet("Location", out Location location))
            return Observable.Return(location);

        var fixes = GetSharedData<SharedArGps>().gps ?? Observable.Never<Location>();
        return fixes.Take(1).Timeout(FixTimeout, MainThread.Scheduler);
    }

    private void MoveOn()
    {
        if (Factory.IsLeaf)
            ChangeState(ChangeStatePosition.Down);
    }
}
