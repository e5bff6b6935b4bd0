using General.Maps;
using Orvelle.Math.Geometry;
using Orvelle.Navigation;
using Orvelle.Sensors;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using VirtualReality.UI;
using XR;
using XR.ArSession;

namespace VirtualReality.States;

public class VrCartoYahState : AbstractUserInterfaceStateSceneData<IVrCartoYahUI>;

/// <summary>
/// Shows on the mini map where the effects camera stands and looks. A pedestrian is turned by a twist and moved by a double tap.
/// </summary>
public class VrCartoYahStateInstance : AbstractUserInterfaceStateInstance<IVrCartoYahUI, VrCartoYahState>, ILateUpdatable
{
    private const float DoubleTapSeconds = 0.25f;

    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();
    private readonly Camera fxCamera = GetSharedData<FxSharedData>().fxCamera;
    private readonly Location modelLocation;
    private readonly Pose modelPose;

    public VrCartoYahStateInstance()
    {
        var view = GetSharedData<FxSharedData>().rawImage.SceneObject;
        view.SetActive(false);
        AtExit(() => view.SetActive(true));

        var project = GetSharedData<SessionData>().Project!;
        (modelLocation, modelPose) = (project.GetLocation(), project.GetPose());

        var viewMode = GetSharedData<ViewModeSharedData>().viewMode;
        mainUI.SetCamera(fxCamera);
        mainUI.SetCompassVisibility(viewMode == ViewModes.ArGps);
        if (GetSharedData<SharedArGps>().compass is { } compass)
            Disposables.Add(compass.Subscribe(UpdateCompass));
        if (viewMode == ViewModes.VrPedestrian)
            Steer(GetSharedData<XrSharedData>().xrProvider.originGO.Transform);
    }

    public void LateUpdate() => UpdateYah();

    private void UpdateYah()
    {
        var pose = PoseUtility.From(fxCamera).LocalToWorld(modelPose);
        var onMap = sharedMap.map.GeoToWorldPosition(modelLocation.Translate(pose.position).ToTileMap());
        mainUI.SetRotation(pose.rotation);
        mainUI.SetScreenPosition(sharedMap.MapCamera.WorldToScreenPoint(onMap));
    }

    private void UpdateCompass(Quaternion heading) => mainUI.SetCompass(heading);

    private void Steer(Transform walker)
    {
        Disposables.Add(TouchObservables.OnGesture().ExcludeFingersOverUI().Subscribe(fingers =>
        {
            if (fingers.Count > 1)
                walker.RotateAround(fxCamera.Transform.Position, Vector3.Down, Gestures.GetTwistDegrees(fingers));
        }));
        Disposables.Add(TouchObservables.OnFingerDoubleTap(DoubleTapSeconds).ExcludeFingersOverUI().Subscribe(finger =>
            walker.Position += (PlaceUnder(finger) - fxCamera.Transform.Position) with { y = 0 }));
    }

    /// <summary>In the model's frame.</summary>
    private Vector3 PlaceUnder(Finger finger)
    {
        var place = sharedMap.map.WorldToGeoPosition(sharedMap.MapCamera.ScreenToWorldPoint(finger.ScreenPosition));
        return modelPose.InverseTransformPoint(place.ToLocation(altitude: 0).ToPosition(modelLocation));
    }
}
