/*
 * Runs the map screen while nothing covers it. Entering the state broadcasts the gesture area,
 * connects the three button events and, when both a marker and a position source exist, keeps the
 * marker on the user. A search lives as one subscription in searchDisposable, from
 * OnSearchPosition until CloseSearch ends it on back, cancel or arrival. What is subscribed goes
 * into a disposable, and event handlers are removed through AtExit, so a new subscription needs
 * the same pairing.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Explore.UI;
using General.Maps;
using General.States;
using General.UI;
using Orvelle.Sensors;
using Orvelle.UI;
using Stage;
using Stage.Streams;

namespace Explore.States;

public class MapUiAccessState : AbstractUserInterfaceStateSceneData<IMapButtonsUI>
{
    public required SceneObject HelpState;

    /// <summary>The marker of the user's position. Author it inactive.</summary>
    public Transform? UserLocation;

    /// <summary>Seconds.</summary>
    public float DelayShowUserLocation = 2;
}

/// <summary>The map with nothing over it: its buttons, the address search and the user's marker.</summary>
public class MapUiAccessStateInstance : AbstractUserInterfaceStateInstance<IMapButtonsUI, MapUiAccessState>
{
    private const float MarkerHeight = 0.01f;

    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();
    private readonly IQuestionPopupUI? searchUi = GetSharedData<SharedPopups>().QuestionUI;
    private readonly IReadOnlyReactiveProperty<Location>? gps = GetSharedData<SharedArGps>().gps;
    /// <summary>
    /// Holds the one open search; assigning a new value, or null, disposes the previous one.
    /// </summary>
    private readonly SerialDisposable searchDisposable = new();

    public MapUiAccessStateInstance()
    {
        var resizes = EventStream.From(h => Screen.Resized += h, h => Screen.Resized -= h);
        // Gives the whole screen at once on entry and again at each resize, so the area keeps up
        // with the window.
        this.AllowMapGestures(resizes.StartWithCurrent(() => Unit.Default).Select(_ => new Rect(Vector2.Zero, Screen.Size)));
        Disposables.Add(searchDisposable);
        mainUI.AskHelp += OnAskHelp;
        AtExit(() => mainUI.AskHelp -= OnAskHelp);
        mainUI.AskUserPosition += OnAskUserPosition;
        AtExit(() => mainUI.AskUserPosition -= OnAskUserPosition);
        mainUI.SearchPosition += OnSearchPosition;
        AtExit(() => mainUI.SearchPosition -= OnSearchPosition);
        if (SceneData.UserLocation is { } marker && gps is not null)
            FollowUser(marker, gps);
    }

    private void FollowUser(Transform marker, IReadOnlyReactiveProperty<Location> fixes)
    {
        var delay = Observable.Timer(TimeSpan.FromSeconds(SceneData.DelayShowUserLocation), MainThread.Scheduler);
        Disposables.Add(delay.Subscribe(_ => marker.SceneObject.SetActive(true)));
        AtExit(() => marker.SceneObject.SetActive(false));
        Disposables.Add(fixes.Subscribe(_ => Place()));
        Disposables.Add(sharedMap.map.OnUpdatedObservable().Subscribe(_ => Place()));

        // Reads the latest fix whichever stream fired: a new fix moves the user, and a map update
        // moves the ground under a user who stands still.
        void Place() => marker.Position = sharedMap.map.GeoToWorldPosition(fixes.Value.ToTileMap()) with { y = MarkerHeight };
    }

    private void OnAskHelp() => ChangeState(SceneData.HelpState);

    // Before the first fix the value is all zero, which is a place in the Atlantic.
    private void OnAskUserPosition()
    {
        if (gps is { HasValue: true })
            sharedMap.map.UpdateMap(gps.Value.ToTileMap());
    }

    private void OnSearchPosition()
    {
        if (searchUi is not { } popup)
            return;

        // Ends an earlier search before the popup opens again; otherwise the assignment below
        // would dispose it after that opening.
        CloseSearch();
        var search = popup.WithTerms("Map/Search/SearchTitle", "Map/Search/SearchMessage").OpenRx();
        // Stored before the handlers are added, so that CloseSearch can already end this search if
        // one of them fires while it is being subscribed.
        searchDisposable.Disposable = search;
        search.Add(popup.AskBackRx().Merge(popup.AskCancelRx()).Subscribe(_ => CloseSearch()));
        // Switch drops a lookup that is still running when the user confirms again. A failed
        // lookup ends empty inside the Select, so CloseSearch isn't called and this subscription
        // goes on listening for the next try.
        search.Add(popup.AskValidRx().Select(_ => MoveToAddress(popup)).Switch().Subscribe(_ => CloseSearch()));
    }

    /// <summary>
    /// Gives a value once the map is there. Otherwise the popup says whether the place was not found or the search could not be
    /// made, and is ready for another try.
    /// </summary>
    private IObservable<Unit> MoveToAddress(IQuestionPopupUI popup) => GeocodeUtility.ForwardGeocode(popup.InputText)
        .SelectMany(place => sharedMap.map.UpdateMapObservable(place))
        .Catch((Exception error) =>
        {
            if (Application.IsDevelopment)
                Log.Warning(error.ToString());
            popup.SetMessage(error is GeocodeFailedException ? "Map/Search/SearchFailed" : "Map/Search/SearchError", localized: true);
            return Observable.Empty<Unit>();
        });

    private void CloseSearch() => searchDisposable.Disposable = null;
}
