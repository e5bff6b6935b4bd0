/*
 * Fits the terrain once per visit. The constructor picks the extent and starts RefreshAsync, which
 * moves the pin, fits hole and map to the model, waits for the map to load, and then poses it so
 * that the pin lands on the origin. IsLoaded, shared with the other states, keeps a second entry
 * from repeating this.
 */
using General.Maps;
using Model.States;
using Orvelle.Common;
using Orvelle.Math.Geometry;
using Orvelle.States;
using Services.Datas;
using Stage;

namespace TerrainMaps;

public class TerrainMapsRefreshState : AbstractStateSceneData
{
    /// <summary>
    /// With these defaults a footprint of 80 by 100 m asks for 100 m of terrain in the study phase
    /// and 200 m otherwise.
    /// </summary>
    public float mapExtendStudy = 1;
    public float mapExtendOthers = 2;
}

/// <summary>Fits the terrain to the prepared model, and brings the project's location to the origin.</summary>
public class TerrainMapsRefreshStateInstance : AbstractStateInstanceWithSceneData<TerrainMapsRefreshState>
{
    private const float MaxLoadSeconds = 5;

    private readonly SharedTerrainMaps terrain = GetSharedData<SharedTerrainMaps>();
    private readonly SessionData sessionData = GetSharedData<SessionData>();

    public TerrainMapsRefreshStateInstance()
    {
        if (terrain.IsLoaded)
            return;

        bool isStudy = sessionData.IsProjectInStudyPhase;
        terrain.mapExtend = isStudy ? SceneData.mapExtendStudy : SceneData.mapExtendOthers;
        // Nothing awaits this task, and leaving the state does not stop it: the token only
        // silences the last log line.
        RefreshAsync(isStudy, ExitToken()).Forget();
    }

    private async Task RefreshAsync(bool isStudy, CancellationToken exit)
    {
        var (map, project) = (terrain.mapRenderer, sessionData.Project);
        var model = GetSharedData<SharedModel>().ModelRoot!;
        terrain.modelPin.Location = project.GetLocation().ToTileMap();
        model.GetAddComponent<ModelManager>().RefreshContext(terrain.mapExtend);

        await map.WaitForLoad(MaxLoadSeconds);

        // The user has left, and the flag now belongs to the next visit.
        if (!map.IsAlive() || !model.IsAlive())
            return;

        var heading = Quaternion.AngleAxis(project?.Direction ?? 0, Vector3.Up);
        // With the map at the origin, a pin at (10, 0, 0) and direction 0 puts the map at (-10, 0,
        // 0).
        PoseUtility.From(terrain.modelPin).With(heading).Inverse().ApplyTo(map);
        if (isStudy)
        {
            // Hidden only now, because the fitting above measures the model.
            model.SetActive(false);
            terrain.holeManager.Transform.LocalScale = Vector3.Zero;
        }

        terrain.IsLoaded = true;
        if (!exit.IsCancellationRequested)
            Log.Warning("Terrainmaps refreshed");
    }
}
