using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orvelle.Sensors;
using Stage.Maps;
using Stage.Streams;

namespace General.Maps;

/// <summary>The tile map as streams. Each does its work when it is subscribed.</summary>
public static class TileMapUtility
{
    public static bool IsInitialized(TileMap map) => map.IsInitialized;

    public static LatLon ToTileMap(this Location location) => new(location.Latitude, location.Longitude);

    public static Location ToLocation(this LatLon position, float altitude) =>
        new(position.Latitude, position.Longitude, altitude);

    /// <summary>Initialises the map, and ends when it says so.</summary>
    public static IObservable<Unit> InitializeObservable(this TileMap map, LatLon center, int zoom) =>
        FirstAfter(map.Initializations(), () => map.Initialize(center, zoom));

    /// <summary>A value as soon as the map is initialised, and one for each update.</summary>
    public static IObservable<Unit> OnUpdatedObservable(this TileMap map) => LenientStream.Create<Unit>(observer =>
    {
        if (!map.IsInitialized)
            return new CompositeDisposable(map.Updates().Subscribe(observer), map.Initializations().Subscribe(observer));

        observer.OnNext(Unit.Default);
        return map.Updates().Subscribe(observer);
    });

    /// <summary>Runs the action, and ends at the map's next update.</summary>
    public static IObservable<Unit> UpdateMapObservable(this TileMap map, Action update) => FirstAfter(map.Updates(), update);

    public static IObservable<Unit> UpdateMapObservable(this TileMap map, LatLon center, float zoom) =>
        map.UpdateMapObservable(() => map.UpdateMap(center, zoom));

    public static IObservable<Unit> UpdateMapObservable(this TileMap map, LatLon center) =>
        map.UpdateMapObservable(() => map.UpdateMap(center));

    public static IObservable<Unit> UpdateMapObservable(this TileMap map, float zoom) =>
        map.UpdateMapObservable(() => map.UpdateMap(zoom));

    public static IObservable<Unit> UpdateMapObservable(this TileMap map) => map.UpdateMapObservable(() => map.UpdateMap());

    // Listening comes first, because the map raises its events inside the call.
    private static IObservable<Unit> FirstAfter(IObservable<Unit> events, Action cause) => Observable.Create<Unit>(observer =>
    {
        var listening = events.Take(1).Subscribe(observer);
        cause();
        return listening;
    });

    private static IObservable<Unit> Initializations(this TileMap map) =>
        EventStream.From(h => map.Initialized += h, h => map.Initialized -= h);

    private static IObservable<Unit> Updates(this TileMap map) => EventStream.From(h => map.Updated += h, h => map.Updated -= h);
}
