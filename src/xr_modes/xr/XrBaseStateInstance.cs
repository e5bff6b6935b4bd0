using General.States;
using General.UI;
using Orvelle.States;
using Orvelle.UI;
using Stage;
using Stage.UI;
using XR.ArSession;
using XR.Message;

namespace XR;

/// <summary>Its screen is the help that shows during the plane search.</summary>
public class XrBaseState : AbstractUserInterfaceStateSceneData<ISimpleHelpUI>
{
    public required Camera fxCamera;
    public required RawImage rawImage;
    public PostProcessLayer? postProcessLayer;
    public PostProcessVolume? postProcessVolume;
    public float heightHumanStanding = 1.6f;
    public float heightHumanCrouching = 0.75f;
}

/// <summary>
/// The parent of the view modes. It publishes the effects camera, and turns the news of whether there is an AR session into
/// the message on which the first mode is entered.
/// </summary>
public partial class XrBaseStateInstance : AbstractUserInterfaceStateInstance<ISimpleHelpUI, XrBaseState>, IUpdatable
{
    /// <summary>
    /// How long the news of the AR session may take before the wait popup shows, when the model's loading popup has gone. The
    /// news most often comes within a few frames, and a popup opened for so short a time would only flash.
    /// </summary>
    private const float WaitShownAfterSeconds = 0.3f;

    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly Camera fxCamera;
    private readonly RenderCameraToRawImage? picture;
    private float? waitDue;

    /// <summary>The model's loading popup, kept up until the news of the AR session has come.</summary>
    private ILoadingProgressUI? keptLoading;

    public XrBaseStateInstance()
    {
        mainUI.Close();
        KeepLoadingPopup();

        var fxSharedData = GetSharedData<FxSharedData>();
        fxSharedData.heightHumanStanding = SceneData.heightHumanStanding;
        fxSharedData.heightHumanCrouching = SceneData.heightHumanCrouching;
        fxSharedData.rawImage = SceneData.rawImage;
        fxSharedData.fxCamera = fxCamera = SceneData.fxCamera;
        fxSharedData.postProcessLayer = SceneData.postProcessLayer;
        fxSharedData.postProcessVolume = SceneData.postProcessVolume;
        picture = fxCamera.GetComponent<RenderCameraToRawImage>();

        ReceiveMessage<XRSupportMessage>(OnArSessionChecked);
    }

    public void Update()
    {
        if (waitDue is { } due && Time.Now >= due)
        {
            waitDue = null;
            if (sharedPopups.WaitUI is { } popup)
            {
                popup.SetTitle("", localized: false);
                popup.SetMessage("", localized: false);
                popup.Open();
            }
        }

        // Not during a review, whose rays must keep the projection of its picture.
        if (viewModeSharedData.isActive && picture is { FitsScreen: false })
            picture.UpdateRenderTexture();
    }

    /// <summary>
    /// The loading popup that is still fading out stays as it was, so that one popup covers the whole start; else a wait popup
    /// shows if the news is slow.
    /// </summary>
    private void KeepLoadingPopup()
    {
        if (sharedPopups.LoadingUI is not { } loading || loading.IsClosed(includeTransition: false))
        {
            waitDue = Time.Now + WaitShownAfterSeconds;
            return;
        }

        // Every opening puts the ring back to zero and hides the message.
        loading.Open();
        loading.SetProgress(1);
        loading.SetMessage(ModelView.States.PrepareModelLoadingStateInstance.MessageTerm, localized: true);
        keptLoading = loading;
        AtExit(() => keptLoading?.Close());
    }

    private void OnArSessionChecked(XRSupportMessage message)
    {
        waitDue = null;
        keptLoading?.Close();
        keptLoading = null;
        sharedPopups.WaitUI?.Close();
        switch (message.arSessionAvailability)
        {
            case ArSessionAvailability.Unavailable:
                mainUI.Close();
                if (sharedPopups.SmallMessageUI is { } popup)
                    this.Ask(popup.WithTerms("AR/NotSupported/Title", "AR/NotSupported/Message"), onValid: () => { });
                Broadcast(new ArSessionMessage(ArSessionStatus.Unavailable));
                break;
            case ArSessionAvailability.NotNeccessary:
                Broadcast(new ArSessionMessage(ArSessionStatus.NotStarted));
                break;
            case ArSessionAvailability.Available:
                StartSearch();
                break;
            default:
                Log.Error("Should no go here");
                break;
        }
    }
}
