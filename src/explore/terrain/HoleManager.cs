using Stage;

namespace TerrainMaps;

/// <summary>The box that is cut out of the terrain. Its local scale is a world size, so give it no scaled parent.</summary>
public class HoleManager : Component
{
    private MapManager? MapManager => field ??= Scenes.FindComponent<MapManager>();

    public Bounds RefreshHole(Transform objectRoot) => RefreshHole(objectRoot.GetComponentsInChildren<MeshRenderer>());

    /// <summary>Fits the hole round the first renderer and the enabled ones after it.</summary>
    public Bounds RefreshHole(MeshRenderer[] renderers)
    {
        if (renderers.Length == 0)
        {
            Log.Warning("no model inside object root");
            return default;
        }

        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers.Where(renderer => renderer.EnabledSelf))
            bounds.Encapsulate(renderer.Bounds);

        RefreshHole(bounds);
        return bounds;
    }

    public void RefreshHole(Bounds bounds) => (Transform.Position, Transform.LocalScale) = (bounds.Center, bounds.Size);

    // Late, so that a material made in this frame has its hole before it is drawn.
    protected override void OnLateUpdate()
    {
        if (MapManager?.terrain is not { } terrain)
            return;

        terrain.SetVector("_HolePosition", Transform.Position);
        terrain.SetVector("_HoleSize", Transform.LocalScale);
    }
}
