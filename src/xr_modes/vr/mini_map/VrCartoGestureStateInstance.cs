/*
 * Moves and zooms the shared map from touch gestures and the mouse wheel. One subscription, made
 * on construction and held in Disposables, feeds OnFingers, which pans first and then zooms.
 * Fingers over the UI are filtered out beforehand.
 */
using General.Maps;
using Orvelle.Navigation;
using Orvelle.States;
using Stage;

namespace VirtualReality.States;

public class VrCartoGestureState : AbstractStateSceneData
{
    public Vector2 ZoomMinMax = new(10, 18);
}

/// <summary>Pans and zooms the mini map.</summary>
public class VrCartoGestureStateInstance : AbstractStateInstanceWithSceneData<VrCartoGestureState>
{
    private const float WheelSensitivity = -0.15f;

    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();

    public VrCartoGestureStateInstance() => Disposables.Add(TouchObservables.OnGesture().ExcludeFingersOverUI().Subscribe(OnFingers));

    private void OnFingers(List<Finger> fingers)
    {
        var map = sharedMap.map;
        if (fingers.Count > 0)
            map.UpdateMap(map.WorldToGeoPosition(-Gestures.GetWorldDelta(fingers, 0, sharedMap.MapCamera)));

        // The wheel turned over a control, or over the menu that opens over the map, is theirs.
        float wheel = Touches.IsOverUi(Mouse.Position) ? 0 : Mouse.Wheel;
        float scale = Gestures.GetPinchScale(fingers, WheelSensitivity, wheel);
        // Each doubling of the scale is one zoom level: with the default limits, a scale of 2
        // leads from 12 to 13, but from 17.5 only to 18.
        if (!Maths.Approximately(scale, 1))
            map.UpdateMap(Maths.Clamp(map.Zoom + MathF.Log2(scale), SceneData.ZoomMinMax.x, SceneData.ZoomMinMax.y));
    }
}
