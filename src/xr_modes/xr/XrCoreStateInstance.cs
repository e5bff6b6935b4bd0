/*
 * Decides whether this visit needs an AR session at all. The constructor shares the distance limit
 * and blackens the background; ConstructAsync then waits for the model and the terrain maps, in
 * that order, and reads the project's modes. If one that remains needs AR, the session scene is
 * entered and its set-up broadcasts the XRSupportMessage; otherwise this state broadcasts it at
 * once.
 */
using System.Collections;
using Background;
using General.Maps;
using Model.States;
using Orvelle.Sensors;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using TerrainMaps;
using XR.ArSession;
using XR.Message;

namespace XR;

public class XrCoreState : AbstractUserInterfaceStateSceneData<UserInterface>
{
    /// <summary>Entered when a mode needs the AR session.</summary>
    public required SceneObject arSessionScene;

    /// <summary>Metres between the device and the project.</summary>
    public float maxDistanceToAllowArGps = 3000;
}

/// <summary>Waits for the model and the terrain, then starts an AR session if a mode that remains here needs one.</summary>
public class XrCoreStateInstance : AbstractUserInterfaceStateInstance<UserInterface, XrCoreState>, IConstructableTask
{
    private readonly SharedXrCore sharedXrCore = GetSharedData<SharedXrCore>();

    public XrCoreStateInstance()
    {
        sharedXrCore.maxDistanceToAllowArGps = SceneData.maxDistanceToAllowArGps;

        var shared = GetSharedData<SharedBackground>();
        if (shared.background is { } backdrop)
        {
            backdrop.BackgroundColor = Color.Black;
            // The default colour is read at the exit, not when this handler is registered.
            AtExit(() => backdrop.BackgroundColor = shared.defaultColor);
        }
    }

    public async Task ConstructAsync()
    {
        await this.RunAsync(CheckModelLoaded());
        await this.RunAsync(CheckTerrainMapsLoaded());

        var project = GetSharedData<SessionData>().Project!;
        var modes = project.ViewmodesFlags.ToModes();
        double distance = GetSharedData<SharedArGps>().location.ToDistance(project.GetLocation());
        // Shared because the mode selection builds its own list from the project and has to drop
        // the same mode. The comparison is strict: at a limit of 3000, exactly 3000 metres still
        // keeps ArGps.
        sharedXrCore.arGpsRemovedBecauseToFar = distance > SceneData.maxDistanceToAllowArGps;
        if (sharedXrCore.arGpsRemovedBecauseToFar)
        {
            modes.Remove(ViewModes.ArGps);
            Log.Info($"Loaded model is placed at {distance} meters: removing ArGps from possible navigations");
        }

        // A list that the removal has left empty also takes the second branch.
        if (modes.Exists(ViewModeUtility.NeedsArSession))
            LoadNext();
        else
            Broadcast(new XRSupportMessage(ArSessionAvailability.NotNeccessary));
    }

    private static IEnumerator CheckModelLoaded() => Routine.Until(() => GetSharedData<SharedModel>().IsLoaded);

    private static IEnumerator CheckTerrainMapsLoaded() => Routine.Until(() => GetSharedData<SharedTerrainMaps>().IsLoaded);

    private void LoadNext() => ChangeState(SceneData.arSessionScene);
}
