using System.Reactive.Linq;
using Orvelle.Common;
using Orvelle.Math.Geometry;
using Orvelle.States.Private;
using Services.Datas;
using Stage;
using Stage.Streams;
using TerrainMaps;

namespace VirtualReality.States;

/// <summary>
/// The ground that every walker stands on, with the AR session, on the gyroscope and in the fallback alike: the model's ground,
/// or the terrain where the model has none and throughout the study phase, under a camera.
/// </summary>
public static class WalkerGround
{
    /// <summary>Metres above the camera from which the ground is looked for.</summary>
    public const float DefaultAccuracy = 1000;

    /// <summary>
    /// The height of the ground under the camera, once a late frame. Where neither the model's ground nor the terrain lies under
    /// it, nothing comes, so the walker keeps the last height instead of being lifted by his own eye height in every frame.
    /// </summary>
    public static IObservable<float> Under(Camera camera, float accuracy = DefaultAccuracy)
    {
        var map = AbstractBaseStateInstance.GetSharedData<SharedTerrainMaps>().mapRenderer;
        var poses = Frames.EveryLateUpdate.Where(_ => camera.IsAlive()).Select(_ => PoseUtility.From(camera));
        return AbstractBaseStateInstance.GetSharedData<SessionData>().IsProjectInStudyPhase
            ? poses.RaycastTerrainMaps(map, accuracy)
            : poses.RaycastGroundAndTerrainMaps(map, accuracy);
    }
}
