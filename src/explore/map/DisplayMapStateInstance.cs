/*
 * Turns finger and wheel gestures into map movement while the state is entered. Each
 * EnableMapGesture message replaces the one gesture subscription, and each gesture that it lets
 * through goes to Pan and then to Pinch. On exit SaveView stores the view from which
 * LoadExploreMapStateInstance starts the map next time.
 */
using System.Reactive.Disposables;
using General.Maps;
using Orvelle;
using Orvelle.Navigation;
using Orvelle.UI;
using Stage;

namespace Explore.States;

public class DisplayMapState : AbstractUserInterfaceStateSceneData<IUserInterface>
{
    public Vector2 ZoomMinMax = new(10, 18);
}

/// <summary>
/// Pans and zooms the map as the last <see cref="EnableMapGesture"/> allows, and remembers the view at the exit.
/// </summary>
public class DisplayMapStateInstance : AbstractUserInterfaceStateInstance<IUserInterface, DisplayMapState>
{
    private const float WheelSensitivity = -0.15f;

    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();
    private readonly SerialDisposable gestureSubscription = new();
    private Rect lastRect;

    public DisplayMapStateInstance()
    {
        Disposables.Add(gestureSubscription);
        ReceiveMessage<EnableMapGesture>(OnEnableMapGesture);
        AtExit(SaveView);
    }

    private void OnEnableMapGesture(EnableMapGesture message)
    {
        // Dropped first, so a repeated enable doesn't double the movement and a disable leaves
        // nothing subscribed.
        gestureSubscription.Disposable = null;
        if (!message.enable)
            return;

        // A message without an area keeps the last one, as when a covering screen gives the
        // gestures back.
        lastRect = message.container ?? lastRect;
        gestureSubscription.Disposable = TouchObservables.OnGesture()
            .Filter(finger => !finger.StartedOverUi && lastRect.Contains(finger.StartScreenPosition))
            .Subscribe(fingers =>
            {
                Pan(fingers);
                Pinch(fingers);
            });
    }

    private void Pan(List<Finger> fingers)
    {
        var delta = Gestures.GetWorldDelta(fingers, distance: 0, sharedMap.MapCamera);
        // Negated so that the map follows the fingers: the view moves against the drag.
        if (delta != Vector3.Zero)
            sharedMap.map.UpdateMap(sharedMap.map.WorldToGeoPosition(-delta));
    }

    private void Pinch(List<Finger> fingers)
    {
        var scale = Gestures.GetPinchScale(fingers, WheelSensitivity);
        if (Maths.Approximately(scale, 1))
            return;
        // The wheel involves no finger, so there is no start position to filter on and the pointer
        // is tested instead.
        if (fingers.Count == 0 && (!lastRect.Contains(Mouse.Position) || Touches.IsOverUi(Mouse.Position)))
            return;

        // Each doubling is one zoom level: from 12, a scale of 2 gives 13 and 0.5 gives 11, within
        // 10 to 18 by default.
        var (map, range) = (sharedMap.map, SceneData.ZoomMinMax);
        map.UpdateMap(Math.Clamp(map.Zoom + MathF.Log2(scale), range.x, range.y));
    }

    private void SaveView()
    {
        var (view, map) = (GetSharedData<LoadExploreMapStateSharedData>(), sharedMap.map);
        (view.location, view.zoom, view.zoom0, view.isInit) = (map.Center, map.Zoom, map.InitialZoom, true);
    }
}
