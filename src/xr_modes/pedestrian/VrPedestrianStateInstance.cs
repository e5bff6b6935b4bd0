using System.Reactive.Linq;
using General;
using Model.States;
using ModelView.Messages;
using Orvelle.Common;
using Orvelle.Math.Geometry;
using Orvelle.Navigation;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Maps;
using Stage.Streams;
using TerrainMaps;
using XR;
using XR.ArSession;

namespace VirtualReality.States;

public class VrPedestrianState : AbstractStateSceneData
{
    /// <inheritdoc cref="WalkerGround.DefaultAccuracy"/>
    public float accuracy = WalkerGround.DefaultAccuracy;
}

/// <summary>
/// Stands the walker at eye height on the model's ground, or on the terrain, and turns the view with a drag. With an AR session the
/// phone's own moves come on top; without one the gyroscope turns the view.
/// </summary>
public class VrPedestrianStateInstance : AbstractStateInstanceWithSceneData<VrPedestrianState>
{
    private const int FirstPositionTries = 25;

    /// <summary>Metres between the model's ground and the terrain under a start point.</summary>
    private const float FirstPositionProximity = 1;

    private static readonly Quaternion gyroscopeToView = Quaternion.Euler(90, 0, 0);

    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly FxSharedData fxSharedData = GetSharedData<FxSharedData>();
    private readonly SharedModel sharedModel = GetSharedData<SharedModel>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly MapRenderer mapRenderer = GetSharedData<SharedTerrainMaps>().mapRenderer;
    private readonly Transform xrOrigin;
    private readonly Camera arCamera;
    private readonly Camera fxCamera;
    private readonly float accuracy;

    public VrPedestrianStateInstance()
    {
        sharedModel.GlassesDistanceRatio = 2;
        sharedModel.UseHardOptimization = true;
        (arCamera, fxCamera) = (xrSharedData.arCamera, fxSharedData.fxCamera);
        var nearFar = xrSharedData.defaultNearFar;
        (arCamera.NearClipPlane, arCamera.FarClipPlane) = (nearFar.x, nearFar.y);
        (fxCamera.NearClipPlane, fxCamera.FarClipPlane) = (nearFar.x, nearFar.y);
        xrOrigin = xrSharedData.xrProvider.xrOrigin.Transform;
        accuracy = SceneData.accuracy;

        var start = StartPoint();
        SubscribeTurn();
        var heights = WalkerGround.Under(arCamera, accuracy);
        switch (xrSharedData.arSessionAvailability)
        {
            case ArSessionAvailability.Available:
                FollowWithArSession(start, heights);
                break;
            case ArSessionAvailability.Unavailable:
                FollowWithGyroscope(start, heights);
                break;
            case ArSessionAvailability.NotNeccessary:
                break;
            default:
                Log.Error("Should not go here");
                break;
        }

        Broadcast(new SwitchModelViewDone());
    }

    /// <summary>A point of the model's ground that lies on the terrain, or the world's origin when none is found.</summary>
    public Vector3 GetFirstPosition(int maxIteration, float proximity)
    {
        var bounds = sharedModel.ModelBounds;
        var (centre, extents) = (bounds.Center, bounds.Extents);
        for (int attempt = 0; attempt <= maxIteration; attempt++)
        {
            float x = Between(centre.x - extents.x, centre.x + extents.x);
            float z = Between(centre.z - extents.z, centre.z + extents.z);
            if (Raycast(new Vector3(x, centre.y + extents.y, z), Vector3.Down, float.MaxValue, out var position, proximity))
                return position;
        }

        return Vector3.Zero;
    }

    /// <summary>Whether the ray meets the model's ground within <paramref name="proximity"/> of where it meets the terrain.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 position, float proximity)
    {
        position = Vector3.Zero;
        var ray = new Ray(origin, direction);
        if (!Physics.Raycast(ray, out var hit, maxDistance, LayerMask.Of(Layers.Ground)))
            return false;
        if (!mapRenderer.Raycast(ray, out var onTerrain) || Vector3.Distance(hit.Point, onTerrain) > proximity)
            return false;

        position = hit.Point;
        return true;
    }

    private static float Between(float min, float max) => min + (float)Random.Shared.NextDouble() * (max - min);

    private Vector3 StartPoint()
    {
        Vector3 start;
        if (sharedModel.POIs is not { Count: > 0 } points)
        {
            start = GetFirstPosition(FirstPositionTries, FirstPositionProximity);
            var marker = new SceneObject("first");
            marker.Transform.Position = start;
            AtExit(() => marker.Destroy());
        }
        else
        {
            start = points[Random.Shared.Next(points.Count)];
            Log.Info("POIs have been found in model");
        }

        Log.Info($"Pedestrian start point {start}");
        return start;
    }

    /// <summary>
    /// The real floor that the session finds under the phone is laid on the ground under the camera, so the eye stands as high
    /// above that ground as the phone is held, and at least crouching height.
    /// </summary>
    private void FollowWithArSession(Vector3 start, IObservable<float> terrain)
    {
        var camera = arCamera.Transform.Position;
        xrOrigin.Position += new Vector3(start.x - camera.x, 0, start.z - camera.z);

        // The hit gives both the floor's height in session space and the phone's height above it.
        var floors = xrSharedData.xrProvider.GroundHitStream(xrSharedData.slam);
        Disposables.Add(floors.CombineLatest(terrain, (floor, height) => (floor, height)).Subscribe(heights =>
        {
            float raise = MathF.Max(0, fxSharedData.heightHumanCrouching - heights.floor.Distance);
            xrOrigin.SetPositionY(heights.height - heights.floor.Pose.position.y + raise);
        }));
    }

    private void FollowWithGyroscope(Vector3 start, IObservable<float> terrain)
    {
        xrOrigin.Position = start;
        arCamera.Transform.Position = start + Vector3.Up * fxSharedData.heightHumanStanding;

        var gyroscope = Device.Gyroscope;
        gyroscope.Enabled = true;
        AtExit(() => gyroscope.Enabled = false);
        Disposables.Add(Frames.EveryUpdate.Subscribe(_ =>
        {
            var g = gyroscope.Attitude;
            fxCamera.Transform.LocalRotation = gyroscopeToView * new Quaternion(g.x, g.y, -g.z, -g.w);
        }));
        Disposables.Add(terrain.Subscribe(height => xrOrigin.SetPositionY(height)));
    }

    /// <summary>A drag turns the view by the horizontal angle that the fingers swept, whatever their number.</summary>
    private void SubscribeTurn() => Disposables.Add(ViewGestures.Of(viewModeSharedData).Subscribe(gesture =>
    {
        var fingers = gesture.Fingers;
        if (fingers.Count == 0)
            return;

        float angle = fingers.GetTwistAroundAxis(fxCamera);
        if (angle != 0 && !float.IsNaN(angle))
            xrOrigin.RotateAround(arCamera.Transform.Position, Vector3.Up, -angle);
    }));
}
