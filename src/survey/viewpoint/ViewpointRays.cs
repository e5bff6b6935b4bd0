using Model.States;
using Orvelle.States.Private;
using Services.Datas;
using Stage;
using Stage.Maps;
using TerrainMaps;

namespace Review.States;

/// <summary>
/// Turns points placed on the screen into points of the model's world, as seen from the pose that the viewpoint survey
/// recorded: first against the model's hidden collision shapes, then against the terrain. The camera is back at its own pose
/// before the call returns, so no frame shows the borrowed pose.
/// </summary>
public static class ViewpointRays
{
    /// <summary>The layer of the model's collision shapes, and nothing else.</summary>
    public const int CollidersMask = 1 << 20;

    public const string NoCameraError = "FxCamera is not found for Activity Raycasting";

    /// <summary>The camera that draws the 3D view, or null.</summary>
    public static Camera? FindCamera() => Scenes.FindWithTag(ModelViewStateInstance.FxCameraTag)?.GetComponent<Camera>();

    /// <summary>
    /// Whether a point of the screen, as the view shows it now, meets what the upload casts against: the model's collision
    /// shapes, then its terrain. Without the view's camera nothing can be told here, so the point is taken; the upload then
    /// reports what it cannot cast.
    /// </summary>
    public static bool Meets(Vector2 fraction)
    {
        if (FindCamera() is not { } camera)
            return true;

        var colliders = AbstractBaseStateInstance.GetSharedData<SharedModel>().CollidersRoot;
        var terrain = AbstractBaseStateInstance.GetSharedData<SharedTerrainMaps>().mapRenderer;
        bool wereActive = colliders?.ActiveSelf ?? false;
        colliders?.SetActive(true);
        try
        {
            var ray = camera.ViewportPointToRay(new Vector3(fraction.x, fraction.y, 0));
            return Physics.Raycast(ray, out _, float.MaxValue, CollidersMask) || terrain?.Raycast(ray, out _) == true;
        }
        finally
        {
            colliders?.SetActive(wereActive);
        }
    }

    /// <summary>One record for each fraction, in order; null without a camera.</summary>
    /// <param name="fractions">Screen fractions, from the bottom left.</param>
    /// <param name="subject">"Activity" or "Landmark", for the log.</param>
    public static List<T>? Cast<T>(
        ViewpointSurvey survey, MapRenderer? terrain, IReadOnlyList<Vector2> fractions, Func<int, T> create, string subject)
        where T : AbstractPoi
    {
        if (FindCamera() is not { } camera)
        {
            Log.Error(NoCameraError);
            return null;
        }

        var pose = camera.Transform;
        var (ownPosition, ownRotation) = (pose.Position, pose.Rotation);
        var records = new List<T>(fractions.Count);
        try
        {
            for (int i = 0; i < fractions.Count; i++)
            {
                pose.Position = survey.ViewOrigin?.ToVector3() ?? ownPosition;
                pose.Rotation = survey.ViewRotation?.ToQuaternion() ?? ownRotation;
                var fraction = fractions[i];
                var ray = camera.ViewportPointToRay(new Vector3(fraction.x, fraction.y, 0));

                var record = create(i);
                record.ImageCoordinates = fraction;
                record.ViewOrigin = ray.Origin;
                record.ViewDirection = ray.Direction;
                record.Position3D = Vector3.Zero;
                if (Physics.Raycast(ray, out var hit, float.MaxValue, CollidersMask))
                {
                    record.Position3D = hit.Point;
                    Log.Warning($"{subject} raycast colliders at {hit.Point}");
                }
                else if (terrain is not null && terrain.Raycast(ray, out var ground))
                {
                    record.Position3D = ground;
                    Log.Warning($"{subject} raycast terrain maps at {ground}");
                }

                records.Add(record);
            }
        }
        finally
        {
            (pose.Position, pose.Rotation) = (ownPosition, ownRotation);
        }

        return records;
    }
}
