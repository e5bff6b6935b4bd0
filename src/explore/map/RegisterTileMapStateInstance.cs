using General.Maps;
using Orvelle.States;
using Orvelle.UI;
using Stage;
using Stage.Maps;

namespace Explore.States;

public class RegisterTileMapState : AbstractStateSceneData
{
    public required SceneObject mapRoot;
    public required Camera mapCam;
    public required TileMap Map;

    /// <summary>Opened when the map's tile service gives nothing; none for a map that says nothing of it.</summary>
    public SceneObject? serviceErrorUi;
}

/// <summary>
/// Shares the map with the states below it, and shows it while it is entered. The map tells once for each tile service that
/// it gives nothing, and it loads tiles only while it is shown, so nothing is missed between two visits.
/// </summary>
public class RegisterTileMapStateInstance : AbstractStateInstanceWithSceneData<RegisterTileMapState>
{
    public RegisterTileMapStateInstance()
    {
        var sharedMap = GetSharedData<SharedMap>();
        sharedMap.map = SceneData.Map;
        sharedMap.MapCamera = SceneData.mapCam;
        SceneData.mapRoot.SetActive(true);
        SceneData.Map.ServiceFailed += OnServiceFailed;
        AtExit(() =>
        {
            SceneData.Map.ServiceFailed -= OnServiceFailed;
            SceneData.mapRoot.SetActive(false);
        });
    }

    private void OnServiceFailed()
    {
        Log.Warning("The map's tile service gave no tile, so the map shows no background.", Component);
        SceneData.serviceErrorUi?.GetComponent<IUserInterface>()?.Open();
    }
}
