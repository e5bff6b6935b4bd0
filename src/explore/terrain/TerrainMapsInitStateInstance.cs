/*
 * Prepares the terrain for a new visit, all within the constructor. It copies the scene's
 * references into SharedTerrainMaps, where the later terrain states find them, and then puts the
 * map in a neutral pose, invisible, before moving to the next sibling state.
 */
using General.Maps;
using Orvelle.Sensors;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Maps;

namespace TerrainMaps;

public class TerrainMapsInitState : AbstractStateSceneData
{
    public required MapManager mapManager;
    public required MapRenderer mapRenderer;
    public required HoleManager holeManager;
    public required BaseManager baseManager;
    public required Renderer baseRenderer;
    public required Renderer tableRenderer;
    public required MapPin modelPin;
}

/// <summary>Publishes the terrain's objects, centres it, invisible, on the active project, and moves on.</summary>
public class TerrainMapsInitStateInstance : AbstractStateInstanceWithSceneData<TerrainMapsInitState>
{
    public TerrainMapsInitStateInstance()
    {
        var shared = GetSharedData<SharedTerrainMaps>();
        // While this flag is set the refresh state returns at once, so it must be cleared for the
        // terrain to be fitted again.
        shared.IsLoaded = false;
        shared.mapManager = SceneData.mapManager;
        shared.mapRenderer = SceneData.mapRenderer;
        shared.holeManager = SceneData.holeManager;
        shared.baseManager = SceneData.baseManager;
        shared.modelPin = SceneData.modelPin;
        shared.baseRenderer = SceneData.baseRenderer;
        shared.tableRenderer = SceneData.tableRenderer;

        var location = GetSharedData<SessionData>().Project?.GetLocation() ?? Location.ORVELLE;
        // The refresh state derives the map's final pose from the pin's, which needs a start
        // without an earlier visit's offset or heading.
        shared.mapRenderer.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        shared.mapRenderer.Center = shared.modelPin.Location = location.ToTileMap();
        shared.mapManager.typeRendering = MapManager.TypeRendering.Invisible;
        shared.baseRenderer.EnabledSelf = false;
        LoadNext();
    }

    public void LoadNext() => ChangeState(ChangeStatePosition.NextSibling);
}
