/*
 * Puts a yes-or-no question to the user and turns the reply into a change of state. The
 * constructor does all the setup: it fills the shared popup and waits for one of the two
 * callbacks, or confirms at once if there is no popup. A change of language leads to
 * Parent_ReloadState instead.
 */
using System.Reactive.Disposables;
using AppMobile.Messages;
using General.States;
using General.UI;
using Orvelle.States;
using Stage;

namespace Review.States;

public class AskLandmarkState : AbstractStateSceneData
{
    public Sprite? LandmarkPicto;
    public required SceneObject ConfirmState;
    public required SceneObject CancelState;
    public required SceneObject Parent_ReloadState;
}

/// <summary>Asks whether the user wants to mark a landmark; without the shared popup, the answer is yes.</summary>
public class AskLandmarkStateInstance : AbstractStateInstanceWithSceneData<AskLandmarkState>
{
    /// <summary>
    /// Stays null when no popup is shown, so OnAskConfirm has to allow for that.
    /// </summary>
    private CompositeDisposable? popup;

    public AskLandmarkStateInstance()
    {
        if (GetSharedData<SharedPopups>().ConfirmUI is { } confirmation)
        {
            confirmation.SetPicto(SceneData.LandmarkPicto);
            confirmation.SetTitle("Review/Landmark/AskTitle", localized: true);
            confirmation.SetMessage("Review/Landmark/AskMessage", localized: true, justified: false);
            popup = this.Ask(confirmation, OnAskConfirm, OnAskCancel);
        }
        else
            OnAskConfirm();

        ReceiveMessage<ReloadCultureMessage>(_ => ChangeState(SceneData.Parent_ReloadState));
    }

    private void OnAskConfirm()
    {
        popup?.Dispose();
        ChangeState(SceneData.ConfirmState);
    }

    private void OnAskCancel()
    {
        // The popup is shared, so this state ends its own question before it hands over.
        popup?.Dispose();
        ChangeState(SceneData.CancelState);
    }
}
