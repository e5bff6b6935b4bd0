using General.Maps;
using Orvelle.States;
using Stage;
using Stage.Maps;

namespace Explore.States;

public class RegisterTileMapState : AbstractStateSceneData
{
    public required SceneObject mapRoot;
    public required Camera mapCam;
    public required TileMap Map;
}

/// <summary>Shares the map with the states below it, and shows it while it is entered.</summary>
public class RegisterTileMapStateInstance : AbstractStateInstanceWithSceneData<RegisterTileMapState>
{
    public RegisterTileMapStateInstance()
    {
        var sharedMap = GetSharedData<SharedMap>();
        sharedMap.map = SceneData.Map;
        sharedMap.MapCamera = SceneData.mapCam;
        SceneData.mapRoot.SetActive(true);
        AtExit(() => SceneData.mapRoot.SetActive(false));
    }
}
