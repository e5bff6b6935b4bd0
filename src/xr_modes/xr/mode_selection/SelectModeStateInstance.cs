/*
 * Turns the news of the AR session into a list of usable modes and a first mode. ApplyViewMode
 * starts from the project's flags, drops what distance or a missing session rules out, fills the
 * menu and requests the first mode left. Picks from the menu reach the same OnChangeModeWanted,
 * which does the actual change. Survey and VR carto messages meanwhile switch the folded menu and
 * the gestures off and on.
 */
using System.Numerics;
using General.Maps;
using General.States;
using ModelView.Messages;
using Orvelle.Sensors;
using Orvelle.UI;
using Services.Datas;
using Stage;
using XR.ArSession;
using XR.Message;
using XR.UI;

namespace XR;

/// <summary>Every link leads below this state, because a change of mode goes on after the mode's state is entered.</summary>
public class SelectModeState : AbstractUserInterfaceStateSceneData<ISelectModeUI>
{
    public required SceneObject vrTopState;
    public required SceneObject vrOrbitalState;
    public required SceneObject vrFlyState;
    public required SceneObject vrPedestrianState;
    public required SceneObject arGroundState;
    public required SceneObject arModelState;
    public required SceneObject arGpsState;
}

/// <summary>Offers the project's view modes that can be used here and now, and enters the first of them.</summary>
public partial class SelectModeStateInstance : AbstractUserInterfaceStateInstance<ISelectModeUI, SelectModeState>
{
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly XrSharedData xrSharedData = GetSharedData<XrSharedData>();
    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly SessionData sessionData = GetSharedData<SessionData>();
    private readonly SharedXrCore sharedXrCore = GetSharedData<SharedXrCore>();
    private readonly Location location = GetSharedData<SharedArGps>().location;
    private readonly CancellationToken exit;

    public SelectModeStateInstance()
    {
        // Taken before any message is subscribed to, because the first one may start a mode change
        // that waits on this token.
        exit = ExitToken();
        ReceiveMessage<ArSessionMessage>(OnReceiveArSession);
        ReceiveMessage<InSurveyMessage>(_ => SetInteractive(false));
        ReceiveMessage<OutSurveyMessage>(_ => SetInteractive(true));
        ReceiveMessage<InVrCartoMessage>(_ => SetInteractive(false));
        ReceiveMessage<OutVrCartoMessage>(_ => SetInteractive(true));

        mainUI.HelpWanted += OnHelpWanted;
        mainUI.ModeWanted += OnChangeModeWanted;
        // Without this the interface would go on calling an instance whose state has been left.
        AtExit(() =>
        {
            mainUI.HelpWanted -= OnHelpWanted;
            mainUI.ModeWanted -= OnChangeModeWanted;
        });
    }

    /// <summary>
    /// What the session news means for the list: only NotAvailable removes modes. NotNecessary and
    /// Running both leave it as it is.
    /// </summary>
    public enum TypeXrMode
    {
        NotNecessary,
        NotAvailable,
        Running,
    }

    /// <summary>
    /// Sets and does not count: whichever message came last decides.
    /// </summary>
    private void SetInteractive(bool isActive)
    {
        mainUI.VisibilityUI(isActive);
        viewModeSharedData.isActive = isActive;
    }

    /// <summary>
    /// Every message applies the modes afresh, so a second Tracking after a re-scan rebuilds the
    /// menu and requests the first mode again.
    /// </summary>
    private void OnReceiveArSession(ArSessionMessage message)
    {
        switch (message.arSessionStatus)
        {
            case ArSessionStatus.NotStarted:
                ApplyViewMode(TypeXrMode.NotNecessary);
                break;
            case ArSessionStatus.Unavailable:
                ApplyViewMode(TypeXrMode.NotAvailable);
                break;
            case ArSessionStatus.Tracking:
                ApplyViewMode(TypeXrMode.Running);
                break;
            default:
                Log.Error("Should not go here");
                break;
        }
    }

    private void ApplyViewMode(TypeXrMode typeXrMode)
    {
        var flags = sessionData.Project!.ViewmodesFlags;
        var modes = flags.ToModes();
        // XrCoreStateInstance has already judged the distance; the flag carries its result over to
        // this list.
        if (sharedXrCore.arGpsRemovedBecauseToFar)
            modes.Remove(ViewModes.ArGps);
        if (typeXrMode == TypeXrMode.NotAvailable)
            modes.RemoveAll(ViewModeUtility.IsAr);

        // Guards the index at the end. With nothing left, no menu is filled and no mode entered.
        if (modes.Count == 0)
        {
            Log.Error("At least one view mode should be available");
            return;
        }

        // What the project offers counts, not what is left of it.
        if (BitOperations.PopCount((uint)flags) > 1)
        {
            mainUI.SetMultipleChoiceMenu(modes);
            mainUI.SetActiveOpenMenuButton(true);
        }

        OnChangeModeWanted(modes[0]);
    }
}
