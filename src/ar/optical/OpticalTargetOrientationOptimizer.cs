/*
 * Loads an orientation map into the kit when the phone comes within 20 metres of its place, and
 * unloads it when the phone leaves. OnCreated takes the maps from the target and wraps each in a
 * POI, whose constructor reads the place out of the map's data. OnUpdate then compares the phone
 * with each POI every frame, and OnGui shows the result. Location updates run only while the
 * component is enabled.
 */
using Orvelle.Sensors;
using Stage;
using Stage.Optical;
using Stage.UI;

/// <summary>Takes a target's orientation maps over, and keeps only those in the kit that were recorded near the phone.</summary>
public sealed class OpticalTargetOrientationOptimizer : Component
{
    private const float NearMetres = 20;

    public OrientationTarget target = null!;

    /// <summary>The origin of the maps' places.</summary>
    public double latitude, longitude;

    private POI[] pois = [];
    private int count;

    protected override void OnCreated()
    {
        if (!EnabledInHierarchy)
            return;
        // The list is built in full before the next line empties the target's maps.
        pois = [.. target.Maps.Select(map => new POI(map))];
        target.Maps = [];
    }

    protected override void OnEnabled() => Device.Location.Start();

    protected override void OnDisabled() => Device.Location.Stop();

    protected override void OnUpdate()
    {
        // The altitude is levelled to zero, and only x and z are compared, so height plays no part
        // in the distance.
        var phone = Location.From(Device.Location.LastData).WithAltitude(0).ToPosition(latitude, longitude, 0);
        foreach (var poi in pois)
        {
            bool isNear = Vector2.Distance(new Vector2(phone.x, phone.z), poi.pos2d) < NearMetres;
            // The kit is called only when the state has to change: at 19 m a missing map is
            // loaded, at exactly 20 m a loaded one is removed. After a failure isActive and count
            // stay as they are, so the next frame tries again.
            if (isNear != poi.isActive && (isNear ? Load(poi.omap) : Unload(poi.omap)))
            {
                poi.isActive = isNear;
                count += isNear ? 1 : -1;
            }
        }
    }

    protected override void OnGui()
    {
        Gui.ScaleAroundPivot(Vector2.One * 3, Vector2.Zero);
        Gui.Label($"count {count}");
        foreach (var poi in pois)
        {
            using (Gui.Horizontal(key: poi))
                Gui.Toggle(poi.isActive, poi.omap.Name);
        }
    }

    /// <summary>
    /// Hands the result back, so a caller can log a failure and branch on it in one expression.
    /// </summary>
    private static bool Check(bool succeeded, string error)
    {
        if (!succeeded)
            Log.Error(error);
        return succeeded;
    }

    /// <summary>
    /// Unload finds the map by the same name and target id, so names have to differ within a
    /// target.
    /// </summary>
    private bool Load(KitFile map)
    {
        Log.Info($"Add {map.Name}");
        return Check(
            OrientationMaps.AddOrientationTrackerSphereBuffer(map.Bytes, map.Name, target.InstanceId),
            $"AddOrientationTrackerSphereBuffer {map.Name}");
    }

    private bool Unload(KitFile map)
    {
        Log.Info($"Remove {map.Name}");
        return Check(
            OrientationMaps.RemoveSingleMapFromOrientation(map.Name, target.InstanceId),
            $"RemoveSingleMapFromOrientation {map.Name}");
    }

    public sealed class POI
    {
        public readonly KitFile omap;

        /// <summary>Metres east and north of the origin; zero for a map that the kit refuses.</summary>
        public readonly Vector2 pos2d;

        /// <summary>The map is in the kit.</summary>
        public bool isActive;

        public POI(KitFile map)
        {
            omap = map;
            // This call comes first because it gives the length of the array that
            // GetOrientationData fills.
            if (!Check(OrientationMaps.SetOrientationData(map.Bytes, out int size), "Invalid Orientation resource."))
                return;
            var data = new float[size];
            if (Check(OrientationMaps.GetOrientationData(data), "Invalid orientation resource."))
                pos2d = new Vector2(data[0], data[2]);
        }
    }
}
