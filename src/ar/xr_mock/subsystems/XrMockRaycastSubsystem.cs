/*
 * Answers ray tests by asking the scene's plane and point cloud managers, which Start looks up and
 * Stop lets go. A test from a point on the screen is first turned into a ray and then takes the
 * same path.
 */
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

/// <summary>Leaves the ray tests to the scene's managers.</summary>
public sealed class XrMockRaycastSubsystem() : Subsystem<RaycastProvider>(new XrMockProvider())
{
    public static void RegisterDescriptor() => XrMockLoader.Register<XrMockRaycastSubsystem>(
        Capabilities.ViewportRaycasts | Capabilities.WorldRaycasts | Capabilities.AllTrackableTypes
        | Capabilities.TrackedRaycasts);

    public sealed class XrMockProvider : RaycastProvider
    {
        private PlaneManager? planes;
        private PointCloudManager? clouds;

        public override void Start()
        {
            // Looked up only here, so a manager that joins the scene later is not asked until the
            // next Start.
            planes = Scenes.FindComponent<PlaneManager>();
            clouds = Scenes.FindComponent<PointCloudManager>();
            Log.Info($"RaycastSubsystem started: {Status(planes)}{Status(clouds)}");
        }

        public override void Stop() => (planes, clouds) = (null, null);

        /// <summary>
        /// A missing manager adds no hits. Plane hits come before cloud hits; the joined list is
        /// not sorted by distance.
        /// </summary>
        public override TrackableHit[] Raycast(Ray ray, TrackableTypes mask) =>
            [.. planes?.Raycast(ray, mask) ?? [], .. clouds?.Raycast(ray, mask) ?? []];

        public override TrackableHit[] Raycast(Vector2 screenPoint, TrackableTypes mask)
        {
            if (Camera.Main is not { } camera)
                return [];
            var ray = camera.ViewportPointToRay(screenPoint);
            // The camera's ray is moved into session space when the camera sits under a session
            // origin, and is used unchanged otherwise.
            return Raycast(camera.GetComponentInParent<SessionOrigin>()?.ToSessionSpace(ray) ?? ray, mask);
        }

        private static string Status<T>(T? manager) => $"<color={(manager is null ? "red" : "green")}>{typeof(T).Name}</color>; ";
    }
}
