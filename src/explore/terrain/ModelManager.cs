using Stage;

namespace TerrainMaps;

/// <summary>Stands on the model's root, and fits the terrain and its hole to the model.</summary>
public class ModelManager : Component
{
    private HoleManager HoleManager => field ??= Scenes.FindComponent<HoleManager>()!;

    private MapManager MapManager => field ??= Scenes.FindComponent<MapManager>()!;

    public void RefreshContext(float extend) => MapManager.RefreshMap(HoleManager.RefreshHole(Transform), extend);

    public void RefreshContext(Bounds bounds, float extend)
    {
        HoleManager.RefreshHole(bounds);
        MapManager.RefreshMap(bounds, extend);
    }
}
