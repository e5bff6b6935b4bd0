/*
 * Carries a change of mode from the request to the finished set-up. OnChangeModeWanted accepts one
 * request at a time, and EnterAsync picks the steps: the orbital, fly and top views free the
 * effects camera and place it by the model's bounds, while the pedestrian and AR modes hang it
 * under the AR camera. Notices go through ShowPopup and are awaited by polling popupSeen. The gate
 * opens again when the set-up ends, however it ends.
 */
using General.UI;
using Model;
using Model.States;
using ModelView.Messages;
using Orvelle.Common;
using Orvelle.Sensors;
using Services.Datas;
using Stage;
using TerrainMaps;
using XR.ArSession;

namespace XR;

// A change of mode: it readies the effects camera, the model and the table, and may wait for the user to read a notice.
public partial class SelectModeStateInstance
{
    private readonly FxSharedData fxSharedData = GetSharedData<FxSharedData>();
    private readonly SharedModel sharedModel = GetSharedData<SharedModel>();
    private readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    /// <summary>
    /// False from the accepted request until the set-up ends. Requests in between are logged and
    /// dropped, not queued.
    /// </summary>
    private bool changeModeReady = true;
    /// <summary>
    /// One flag for every notice, help included: a notice opened during a wait resets it, and the
    /// wait then lasts until the flag is set again.
    /// </summary>
    private bool popupSeen;
    private IDisposable? popup;

    private void OnChangeModeWanted(ViewModes mode)
    {
        if (!changeModeReady)
        {
            Log.Warning("mode is currently being changed");
            return;
        }

        // Closed before the broadcast and the asynchronous part, so a request made while they run
        // is refused.
        changeModeReady = false;
        Broadcast(new SwitchModelViewStarted());
        OnChangeModeWantedAsync(mode).Forget();
    }

    private void OnChangeModeDone() => changeModeReady = true;

    private async Task OnChangeModeWantedAsync(ViewModes mode)
    {
        try
        {
            // Gestures are allowed from the start of the change, whereas viewMode is written only
            // at its end.
            viewModeSharedData.isActive = true;
            await EnterAsync(mode);
            fxSharedData.fxCamera.EnabledSelf = true;
            viewModeSharedData.viewMode = mode;
        }
        finally
        {
            // Runs on failure and cancellation too; otherwise no later change would be accepted.
            // viewMode then keeps its former value.
            OnChangeModeDone();
        }
    }

    private Task EnterAsync(ViewModes mode) => mode switch
    {
        ViewModes.VrPedestrian => EnterPedestrianAsync(),
        ViewModes.VrOrbital => EnterDetached(SceneData.vrOrbitalState, boundsRatio: 1),
        ViewModes.VrFly => EnterDetached(SceneData.vrFlyState, boundsRatio: 0.75f),
        ViewModes.VrTop => EnterDetached(SceneData.vrTopState, boundsRatio: 0.75f),
        ViewModes.ArGps => EnterGpsAsync(),
        ViewModes.ArGround => EnterArAsync(mode, SceneData.arGroundState),
        ViewModes.ArModel => EnterArAsync(mode, SceneData.arModelState),
        ViewModes.None => Wait.NextFrame(exit),
    };

    private Task EnterDetached(SceneObject state, float boundsRatio)
    {
        ChangeRendering(CameraClearMode.Skybox, depthMask: false);
        // An AR mode entered earlier may have left the model hidden.
        ModelController.AskShow();
        DetachFxCameraFromArCamera(boundsRatio);
        sharedTerrainMaps.tableRenderer.EnabledSelf = false;
        ChangeState(state);
        return Task.CompletedTask;
    }

    private async Task EnterPedestrianAsync()
    {
        ChangeRendering(CameraClearMode.Skybox, depthMask: false);
        ModelController.AskShow();
        // Here the state is entered before the notice, and the notice shows only with an AR
        // session. EnterArAsync does it the other way round: the notice comes first.
        EnterAttached(SceneData.vrPedestrianState, showsTable: false);
        if (xrSharedData.arSessionAvailability == ArSessionAvailability.Available)
            await WaitForDisclaimerSeen();
    }

    /// <summary>The mode's state shows the model again once it has placed it.</summary>
    private async Task EnterArAsync(ViewModes mode, SceneObject state)
    {
        ChangeRendering(CameraClearMode.SolidColor, depthMask: mode == ViewModes.ArGps);
        ModelController.AskHide();
        await WaitForDisclaimerSeen();
        EnterAttached(state, showsTable: mode == ViewModes.ArModel);
    }

    private async Task EnterGpsAsync()
    {
        // The distance is measured after the mode has been entered. Being too far only adds a
        // notice to wait for; the mode stays.
        await EnterArAsync(ViewModes.ArGps, SceneData.arGpsState);

        double distance = location.ToDistance(sessionData.Project.GetLocation());
        if (Application.IsDevelopment)
            Log.Info($"Loaded model is place at {distance} meters from your location");
        if (distance > sharedXrCore.maxDistanceToAllowArGps)
        {
            ShowDistanceIsFar();
            await WaitForPopupSeen();
        }
    }

    private void EnterAttached(SceneObject state, bool showsTable)
    {
        ChangeState(state);
        sharedTerrainMaps.tableRenderer.EnabledSelf = showsTable;
        AttachFxCameraToArCamera();
    }

    private void ChangeRendering(CameraClearMode flags, bool depthMask)
    {
        fxSharedData.fxCamera.ClearMode = flags;
        ModelController.AskEnableDepthMasks(depthMask);
    }

    private void AttachFxCameraToArCamera()
    {
        xrSharedData.xrProvider.xrOrigin.Transform.LocalScale = Vector3.One;
        fxSharedData.fxCamera.Transform.SetParent(xrSharedData.arCamera.Transform);
        fxSharedData.fxCamera.Transform.Reset();
    }

    /// <summary>
    /// The position is the size of the bounds times the ratio, not an offset from their centre: a
    /// size of (40, 10, 20) at 0.75 gives (30, 7.5, 15). The camera is turned to the centre last,
    /// since the direction depends on the position.
    /// </summary>
    private void DetachFxCameraFromArCamera(float boundsRatio)
    {
        var camera = fxSharedData.fxCamera.Transform;
        camera.SetParent(null);
        camera.Position = sharedModel.ModelBounds.Size * boundsRatio;
        camera.LookAt(sharedModel.ModelBounds.Center);
    }

    private async Task WaitForDisclaimerSeen()
    {
        await Wait.NextFrame(exit);
        // Without a session there is no notice, only a second frame of waiting.
        if (xrSharedData.arSessionAvailability == ArSessionAvailability.Unavailable)
        {
            await Wait.NextFrame(exit);
            return;
        }

        ShowDisclaimer();
        await WaitForPopupSeen();
    }

    /// <summary>
    /// Leaving the state cancels the wait, so an unanswered notice cannot hold it for good.
    /// </summary>
    private Task WaitForPopupSeen() => Wait.Until(() => popupSeen, exit);

    private void ShowDisclaimer() => ShowPopup("AR/Disclaimer/Title", "AR/Disclaimer/Message");

    private void ShowDistanceIsFar() => ShowPopup("ArGps/VeryFar/Title", "ArGps/VeryFar/Message");

    private void OnHelpWanted(ViewModes mode) => ShowPopup(mode.NameTerm(), mode.HelpTerm());

    private void ShowPopup(string title, string message)
    {
        // The earlier notice goes first, and the flag is set before asking, because the answer is
        // what turns it to true.
        popup?.Dispose();

        // Without a popup there is nothing to wait for.
        popupSeen = sharedPopups.SmallMessageUI is null;
        if (sharedPopups.SmallMessageUI is { } notice)
            popup = this.Ask(notice.WithTerms(title, message), OnPopUpSeen);
    }

    private void OnPopUpSeen() => popupSeen = true;
}
