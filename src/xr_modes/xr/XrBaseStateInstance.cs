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
    private readonly SharedPopups sharedPopups = GetSharedData<SharedPopups>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly Camera fxCamera;
    private readonly RenderCameraToRawImage? picture;

    public XrBaseStateInstance()
    {
        mainUI.Close();
        if (sharedPopups.WaitUI is { } popup)
        {
            popup.SetTitle("", localized: false);
            popup.SetMessage("", localized: false);
            popup.Open();
        }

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
        // Not during a review, whose rays must keep the projection of its picture.
        if (viewModeSharedData.isActive && picture is { FitsScreen: false })
            picture.UpdateRenderTexture();
    }

    private void OnArSessionChecked(XRSupportMessage message)
    {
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
