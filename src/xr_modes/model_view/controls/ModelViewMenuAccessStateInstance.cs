/*
 * Keeps the main menu reachable during the 3D view and turns its clicks into a way out. A click on
 * an item with a target state is remembered and put to the user for confirmation; consent sends a
 * request to unload the model. The target is entered only when the message comes back that the
 * model is gone, so the remembered item links the two halves of the exchange.
 */
using General.States;
using General.UI;
using MainMenu.Messages;
using MainMenu.UI;
using ModelView.Messages;
using Notifications;
using Orvelle.States;
using ServicesLocal.Messages;
using Stage;

namespace ModelView.States;

public class ModelViewMenuAccessState : AbstractStateSceneData
{
    public required SceneObject ExploreState;
    public required SceneObject ProjectsState;
    public required SceneObject UserState;
    public required SceneObject HomeState;
    public required SceneObject MediaState;
}

/// <summary>Offers the main menu in the 3D view. An item that leaves it is confirmed, and followed once the model is unloaded.</summary>
public class ModelViewMenuAccessStateInstance : AbstractStateInstanceWithSceneData<ModelViewMenuAccessState>
{
    /// <summary>
    /// The item clicked last, kept from the click until the unload is done. None means that no
    /// departure is pending.
    /// </summary>
    private MenuId lastAction;
    private IDisposable? popup;

    public ModelViewMenuAccessStateInstance()
    {
        Broadcast(new ChangeMainMenuAccess(askOpen: true));
        AtExit(() => Broadcast(new ChangeMainMenuAccess(askOpen: false)));
        ReceiveMessage<AskMenuClick>(OnAskMenuClick);
        ReceiveMessage<ModelViewIsReadyToUnload>(OnModelViewIsReadyToUnload);
    }

    private static void ReportNoSuchScreen() => NotificationUtility.SendNotification(NotificationType.Error, "Error/NotImplemented");

    /// <summary>
    /// Null means that the item leads to no state outside the view, so a click on it asks for no
    /// unloading.
    /// </summary>
    private SceneObject? TargetOf(MenuId item) => item switch
    {
        MenuId.Map => SceneData.ExploreState,
        MenuId.Consultations => SceneData.ProjectsState,
        MenuId.MyAccount => SceneData.UserState,
        MenuId.ProjectDetail => SceneData.MediaState,
        MenuId.Home => SceneData.HomeState,
        _ => null,
    };

    private void OnAskMenuClick(AskMenuClick message)
    {
        lastAction = message.ActionMenuId;
        if (TargetOf(lastAction) is not null)
            AskToLeave();
        else if (lastAction is MenuId.Share)
            ReportNoSuchScreen();

        // Credits, help and terms are pages of the menu itself, which it shows over the view.
    }

    private void AskToLeave()
    {
        if (GetSharedData<SharedPopups>().ConfirmUI is not { } confirmation)
        {
            Log.Info("No popup available => unload is forced");
            OnAskValidConfirm();
            return;
        }

        // An earlier question is disposed before the next is asked, so a second click leaves only
        // the newest one held here.
        popup?.Dispose();
        popup = this.Ask(
            confirmation.WithTerms("ModelView/AskUnload/Title", "ModelView/AskUnload/Message"), OnAskValidConfirm, OnAskCancelConfirm);
    }

    private void OnAskValidConfirm() => SendMessage(new ModelViewAskUnload());

    /// <summary>
    /// Forgets the item, so that a later unload does not lead to a screen the user declined.
    /// </summary>
    private void OnAskCancelConfirm() => lastAction = MenuId.None;

    private void OnModelViewIsReadyToUnload(ModelViewIsReadyToUnload message)
    {
        // Read and cleared before the change, so that one choice is followed once.
        var chosen = lastAction;
        lastAction = MenuId.None;
        if (TargetOf(chosen) is not { } target)
        {
            ReportNoSuchScreen();
            return;
        }

        // Taken first: the change takes this state out of the machine, and its messages with it.
        var session = Factory.Root.Instance!;
        ChangeState(target);
        // Home also ends the user's session, and only after the change to its state has been asked
        // for.
        if (chosen == MenuId.Home)
            session.SendMessage(new UserLogout());
    }
}
