/*
 * Applies the rendering type set in the scene, through the map manager's setter, and shows the
 * base only with textured terrain. It relies on the init state having filled SharedTerrainMaps,
 * and moves on from the constructor.
 */
using Orvelle.States;

namespace TerrainMaps;

public class TerrainMapsRenderingState : AbstractStateSceneData
{
    public MapManager.TypeRendering typeRendering;
}

/// <summary>Gives the terrain a look, and moves on.</summary>
public class TerrainMapsRenderingStateInstance : AbstractStateInstanceWithSceneData<TerrainMapsRenderingState>
{
    public TerrainMapsRenderingStateInstance()
    {
        var terrain = GetSharedData<SharedTerrainMaps>();
        terrain.mapManager.typeRendering = SceneData.typeRendering;
        terrain.baseRenderer.EnabledSelf = SceneData.typeRendering == MapManager.TypeRendering.Textured;
        LoadNext();
    }

    public void LoadNext() => ChangeState(ChangeStatePosition.NextSibling);
}
