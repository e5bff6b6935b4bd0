/*
 * Turns a stream of poses into a stream of ground heights. Heights runs one of the private casts
 * on each pose and passes on what it finds; the casts return null on a miss. The Always forms
 * replace that null with the pose's y, so they give one height per pose, while the plain forms may
 * give fewer.
 */
using General;
using Reactive;
using Stage;
using Stage.Maps;

namespace TerrainMaps;

/// <summary>
/// The height of the ground under a pose, found by a ray that starts <c>accuracy</c> metres above it. The model's own ground comes
/// before the terrain. On a miss the plain forms give nothing, and the others the pose's own height.
/// </summary>
public static class TerrainMapsOffsetUtility
{
    /// <summary>
    /// The reach is twice the accuracy because the ray starts that far above the pose. With
    /// accuracy 2 and a pose at y = 10 it runs from 12 down to 8, so ground more than 2 m away
    /// either way is missed.
    /// </summary>
    public static IObservable<float> RaycastGround(this IObservable<Pose> poseObservable, float accuracy) =>
        Heights(poseObservable, position => OnGround(position, accuracy, 2 * accuracy));

    public static IObservable<float> RaycastTerrainMaps(
        this IObservable<Pose> poseObservable, MapRenderer mapRenderer, float accuracy) =>
        Heights(poseObservable, position => OnTerrain(mapRenderer, position, accuracy));

    public static IObservable<float> RaycastGroundAndTerrainMaps(
        this IObservable<Pose> poseObservable, MapRenderer mapRenderer, float accuracy) =>
        Heights(poseObservable, position => OnEither(mapRenderer, position, accuracy));

    public static IObservable<float> AlwaysRaycastGround(this IObservable<Pose> poseObservable, float accuracy) =>
        Heights(poseObservable, position => OnGround(position, accuracy, 2 * accuracy) ?? position.y);

    public static IObservable<float> AlwaysRaycastTerrainMaps(
        this IObservable<Pose> poseObservable, MapRenderer mapRenderer, float accuracy) =>
        Heights(poseObservable, position => OnTerrain(mapRenderer, position, accuracy) ?? position.y);

    public static IObservable<float> AlwaysRaycastGroundAndTerrainMaps(
        this IObservable<Pose> poseObservable, MapRenderer mapRenderer, float accuracy) =>
        Heights(poseObservable, position => GetElevationFromGroundAndTerrainMaps(mapRenderer, position, accuracy));

    /// <summary>
    /// The same lookup for a single position, for callers without a stream.
    /// </summary>
    public static float GetElevationFromGroundAndTerrainMaps(MapRenderer mapRenderer, Vector3 position, float accuracy) =>
        OnEither(mapRenderer, position, accuracy) ?? position.y;

    private static IObservable<float> Heights(IObservable<Pose> poses, Func<Vector3, float?> cast) =>
        poses.Filter<Pose, float>((pose, heights) =>
        {
            if (cast(pose.position) is { } height)
                heights.OnNext(height);
        });

    /// <summary>
    /// The ground ray has no practical limit here, so model ground far below the pose still wins
    /// over terrain that lies nearer. The terrain is asked only when there is no such ground at
    /// all.
    /// </summary>
    private static float? OnEither(MapRenderer map, Vector3 position, float accuracy) =>
        OnGround(position, accuracy, float.MaxValue) ?? OnTerrain(map, position, accuracy);

    private static float? OnGround(Vector3 position, float accuracy, float reach) =>
        Physics.Raycast(RayDown(position, accuracy), out var hit, reach, LayerMask.Of(Layers.Ground)) ? hit.Point.y : null;

    private static float? OnTerrain(MapRenderer map, Vector3 position, float accuracy) =>
        map.Raycast(RayDown(position, accuracy), out var point) ? point.y : null;

    /// <summary>
    /// Starting above the pose lets the ray find ground that lies slightly higher than it.
    /// </summary>
    private static Ray RayDown(Vector3 position, float accuracy) => new(position + Vector3.Up * accuracy, Vector3.Down);
}
