using System.Reactive;
using System.Reactive.Linq;
using General.Maps;
using General.States;
using Orvelle.Sensors;
using Orvelle.States;
using Stage;
using Stage.Maps;

namespace Explore.States;

/// <summary>The view of the map, kept from one visit to the next.</summary>
public class LoadExploreMapStateSharedData : AbstractStateSharedData
{
    /// <summary>False until the map has been left once.</summary>
    public bool isInit;

    public LatLon location;

    /// <summary>The whole zoom at which the map was initialised.</summary>
    public int zoom0;

    public float zoom;
}

public class LoadExploreMapState : AbstractStateSceneData
{
    public Sprite? MapLogo;
    public required SceneObject NextState;
}

/// <summary>
/// Starts the map where it was left, or on the user, or failing that at the default place. Its wait offers no Cancel: it ends
/// by itself once the position has come or <see cref="MapInitStateInstance.FixTimeout"/> has passed.
/// </summary>
public class LoadExploreMapStateInstance : AbstractStateInstanceWithSceneData<LoadExploreMapState>, IConstructableObservable
{
    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();

    public LoadExploreMapStateInstance()
    {
        if (GetSharedData<SharedPopups>().WaitUI is not { } popup)
            return;

        popup.Open();
        popup.SetLogo(SceneData.MapLogo);
        popup.SetTitle("Map/Loading/Title", localized: true);
        popup.SetMessage("Map/Loading/Message", localized: true);
        AtExit(popup.Close);
    }

    public IObservable<Unit> ConstructObservable() => Observable.Defer(StartMap).Do(_ => { }, _ => MoveOn(), MoveOn);

    private IObservable<Unit> StartMap()
    {
        var map = sharedMap.map;
        if (GetSharedData<LoadExploreMapStateSharedData>() is { isInit: true } view)
            return map.InitializeObservable(view.location, view.zoom0).Concat(map.UpdateMapObservable(view.zoom));

        var fallback = Observable.Return(Location.ORVELLE);
        return (GetSharedData<SharedArGps>().gps ?? fallback)
            .Take(1)
            .Timeout(MapInitStateInstance.FixTimeout, fallback, MainThread.Scheduler)
            .SelectMany(fix => map.InitializeObservable(fix.ToTileMap(), map.AbsoluteZoom));
    }

    private void MoveOn() => ChangeState(SceneData.NextState);
}
