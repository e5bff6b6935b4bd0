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
/// Shows on the mini map where the view's camera stands and looks: the effects camera, or the fallback's own while the walk goes
/// without an AR session. A pedestrian is turned by a twist and moved by a double tap.
/// </summary>
public class VrCartoYahStateInstance : AbstractUserInterfaceStateInstance<IVrCartoYahUI, VrCartoYahState>, ILateUpdatable
{
    private const float DoubleTapSeconds = 0.25f;

    private readonly SharedMap sharedMap = GetSharedData<SharedMap>();
    private readonly FxSharedData fxSharedData = GetSharedData<FxSharedData>();
    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly Location modelLocation;
    private readonly Pose modelPose;

    public VrCartoYahStateInstance()
    {
        HideUntilExit(fxSharedData.rawImage.SceneObject);
        if (fxSharedData.fallbackCamera?.GetComponent<RenderCameraToRawImage>() is { } fallbackView)
            HideUntilExit(fallbackView.targetImage.SceneObject);

        var project = GetSharedData<SessionData>().Project!;
        (modelLocation, modelPose) = (project.GetLocation(), project.GetPose());

        var viewMode = GetSharedData<ViewModeSharedData>().viewMode;
        mainUI.SetCamera(ViewCamera);
        mainUI.SetCompassVisibility(viewMode == ViewModes.ArGps);
        if (GetSharedData<SharedArGps>().compass is { } compass)
            Disposables.Add(compass.Subscribe(UpdateCompass));
        if (viewMode == ViewModes.VrPedestrian)
            Steer();
    }

    /// <summary>Looked up anew each time, since the walk may leave its fallback for the session while the map is open.</summary>
    private Camera ViewCamera => fxSharedData.fallbackCamera is { } fallback && fallback.IsAlive() ? fallback : fxSharedData.fxCamera;

    /// <summary>The fallback's rig, or the AR session's origin.</summary>
    private Transform Walker => fxSharedData.fallbackCamera is { } fallback && fallback.IsAlive()
        ? fallback.Transform.Parent ?? fallback.Transform
        : xrSharedData.xrProvider.originGO.Transform;

    public void LateUpdate() => UpdateYah();

    /// <summary>A picture of the view, which would cover the map.</summary>
    private void HideUntilExit(SceneObject picture)
    {
        picture.SetActive(false);
        AtExit(() =>
        {
            if (picture.IsAlive())
                picture.SetActive(true);
        });
    }

    private void UpdateYah()
    {
        var pose = PoseUtility.From(ViewCamera).LocalToWorld(modelPose);
        var onMap = sharedMap.map.GeoToWorldPosition(modelLocation.Translate(pose.position).ToTileMap());
        mainUI.SetRotation(pose.rotation);
        mainUI.SetScreenPosition(sharedMap.MapCamera.WorldToScreenPoint(onMap));
    }

    private void UpdateCompass(Quaternion heading) => mainUI.SetCompass(heading);

    private void Steer()
    {
        Disposables.Add(TouchObservables.OnGesture().ExcludeFingersOverUI().Subscribe(fingers =>
        {
            if (fingers.Count > 1)
                Walker.RotateAround(ViewCamera.Transform.Position, Vector3.Down, Gestures.GetTwistDegrees(fingers));
        }));
        Disposables.Add(TouchObservables.OnFingerDoubleTap(DoubleTapSeconds).ExcludeFingersOverUI().Subscribe(finger =>
            Walker.Position += (PlaceUnder(finger) - ViewCamera.Transform.Position) with { y = 0 }));
    }

    /// <summary>In the model's frame.</summary>
    private Vector3 PlaceUnder(Finger finger)
    {
        var place = sharedMap.map.WorldToGeoPosition(sharedMap.MapCamera.ScreenToWorldPoint(finger.ScreenPosition));
        return modelPose.InverseTransformPoint(place.ToLocation(altitude: 0).ToPosition(modelLocation));
    }
}
