using Stage;

namespace General;

/// <summary>Holds the light-map coordinates of its object's mesh.</summary>
public class LightmapConnector : Component
{
    public Vector2[] ModifiedUv2 = [];

    public void ApplyLightmap() => GetComponent<MeshFilter>()?.SharedMesh?.Uv2 = ModifiedUv2;
}

/// <summary>Applies every active <see cref="LightmapConnector"/> at and below its object once.</summary>
public class LightmapConnectors : Component
{
    protected override void OnStart()
    {
        foreach (var connector in GetComponentsInChildren<LightmapConnector>())
        {
            connector.ApplyLightmap();
            connector.EnabledSelf = false;
        }
    }
}
