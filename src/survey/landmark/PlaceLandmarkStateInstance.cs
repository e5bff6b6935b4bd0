using AppMobile.Messages;
using General;
using Notifications;
using Orvelle.States;
using Orvelle.UI;
using Review.UI;
using Stage;

namespace Review.States;

public class PlaceLandmarkState : AbstractUserInterfaceStateSceneData<IPlaceLandmarkUI>
{
    public required SceneObject UploadLandmarkState;
    public required SceneObject CancelState;
    public required SceneObject Parent_ReloadState;
}

/// <summary>
/// A tap on the view puts the marker there, as the help says, and puts the help away if it is open. A tap where the view meets
/// neither the model nor its ground leaves the marker where it was, with a word, since the point would have no place in the
/// model.
/// </summary>
public class PlaceLandmarkStateInstance : AbstractUserInterfaceStateInstance<IPlaceLandmarkUI, PlaceLandmarkState>
{
    public const string PositionParameter = "Position";
    public const string NameParameter = "Name";

    public PlaceLandmarkStateInstance()
    {
        Touches.FingerDown += OnFingerDown;
        mainUI.AskOpenHelp += OnAskHelp;
        mainUI.AskCloseHelp += OnAskCloseHelp;
        mainUI.AskNext += OnAskNext;
        mainUI.AskCancel += OnAskCancel;
        AtExit(() =>
        {
            Touches.FingerDown -= OnFingerDown;
            mainUI.AskOpenHelp -= OnAskHelp;
            mainUI.AskCloseHelp -= OnAskCloseHelp;
            mainUI.AskNext -= OnAskNext;
            mainUI.AskCancel -= OnAskCancel;
        });
        ReceiveMessage<ReloadCultureMessage>(_ => ChangeState(SceneData.Parent_ReloadState));
    }

    private void OnFingerDown(Finger finger)
    {
        if (InputUtility.IsPointerOverUIObject(finger.ScreenPosition))
            return;

        if (mainUI.IsHelpOpened())
            mainUI.CloseHelp();

        var fraction = new Vector2(finger.ScreenPosition.x / Screen.Width, finger.ScreenPosition.y / Screen.Height);
        if (ViewpointRays.Meets(fraction))
            mainUI.MoveLandmarkAtPosition(fraction);
        else
            NotificationUtility.SendNotification(NotificationType.Warning, "Review/Landmark/OffModel");
    }

    private void OnAskHelp() => mainUI.OpenHelp();

    private void OnAskCloseHelp() => mainUI.CloseHelp();

    private void OnAskNext(Vector2 position, string name) => ChangeState(SceneData.UploadLandmarkState,
        StateChange.Parameters.Add(PositionParameter, position).Add(NameParameter, name));

    private void OnAskCancel() => ChangeState(SceneData.CancelState);
}
